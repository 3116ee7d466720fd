/*
 * Ties an ambush fight in the model to its view. The constructor creates the view, places the
 * attacker, runs a first Update and starts the leap; later Updates copy owner colours and unit
 * counts across. The monument can be triggered by the view's OnCreateMonument event or by an
 * Update that finds the attacker disposed, and _monumentMade keeps it to one. Without a view the
 * fight shows nothing, and calls pass without effect on the map.
 */
using System.Numerics;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;
using EColor = Tarnhold.Engine.Rendering.Color;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>
/// An ambush fight on the map: the ambushers leap onto the victim, and where they fall they
/// leave one monument in their owner's colour, even when they were gone before the fight was seen.
/// </summary>
public sealed class AmbushFightVM : ViewModelBase, IFightViewModel
{
    private readonly ResourcesManager _resources;
    private readonly AmbushFightView? _view;
    private readonly EColor _monumentColor;
    private bool _monumentMade;

    public AmbushFightVM(AmbushFight fight, ResourcesManager resources, GameCore? gameCore)
        : base(null, gameCore)
    {
        AmbushFight = fight;
        _resources = resources;
        // Taken first: a fight whose attacker is already gone makes its monument in the first update.
        _monumentColor = fight.aCohort.Owner?.PlayerColor ?? Config.NEUTRAL_COLOR;
        _view = resources.InstantiateBattlePrefab<AmbushFightView>();
        if (_view == null)
            return;
        _view.SetPosition(fight.dCohort.RealCoords);
        _view.aCohortCountOld = fight.aCohort.UnitsCount;
        _view.dCohortCountOld = fight.dCohort.UnitsCount;
        _view.InitIndicators();
        // Must precede Update, which may create the monument at once and reads its place from the
        // attacker figure.
        _view.PlaceAttacker(new Vector3(fight.aCohort.RealCoords, 0f));
        Update();
        _view.SetCohorts(fight.aCohort.UnitsCount, fight.dCohort.UnitsCount);
        // Subscribed before the leap starts, so the event cannot be missed, and skipped if the
        // first Update has already made the monument.
        if (!_monumentMade)
            _view.OnCreateMonument += CreateMonument;
        _view.JumpToTarget(new Vector3(fight.aCohort.RealCoords, 0f), new Vector3(fight.dCohort.RealCoords, 0f),
            fight.AttackCohortJumpForwardSec, fight.AttackCohortJumpBackwardSec, fight.AttackCohortPreJumpSec);
    }

    public AmbushFight AmbushFight { get; }

    public AmbushFightView? View => _view;

    public bool MonumentMade => _monumentMade;

    public override void Engage()
    {
        base.Engage();
        Update();
    }

    public void Update()
    {
        if (_view == null || !_view.IsAlive)
            return;
        var a = AmbushFight.aCohort;
        var d = AmbushFight.dCohort;
        // Checked before the defender, so that the monument is still made when both cohorts are
        // gone. Either way the view keeps its last counts and colours.
        if (a.State == ECohortState.Disposed)
        {
            CreateMonument();
            _view.Context.Log.Info("Updated on incorrect ambush fight!");
            return;
        }
        if (d.State == ECohortState.Disposed)
        {
            _view.Context.Log.Info("Updated on incorrect ambush fight!");
            return;
        }
        // A cohort without an owner leaves the colour already in the view.
        if (a.Owner != null)
            _view.aCohortColor = a.Owner.PlayerColor;
        if (d.Owner != null)
            _view.dCohortColor = d.Owner.PlayerColor;
        _view.aCohortCount = a.UnitsCount;
        _view.dCohortCount = d.UnitsCount;
        _view.UpdateCounts();
    }

    /// <summary>The attacker is thrown back to where it started, over that many seconds.</summary>
    public void JumpBack(float jumpDurationSecs)
    {
        if (_view == null || !_view.IsAlive)
            return;
        // Cell indices serve directly as world coordinates: cell (3, 5) becomes the point (3, 5,
        // 0). The leap begins at the victim's present position.
        var start = AmbushFight.AttackCohortStartCell;
        _view.JumpBack(new Vector3(AmbushFight.dCohort.RealCoords, 0f), new Vector3(start.i, start.j, 0f), jumpDurationSecs);
    }

    /// <summary>One monument where the attacker figure stands, in the attacker's owner's colour.</summary>
    public void CreateMonument()
    {
        if (_view == null)
            return;
        // Removing a handler that was never added is harmless in C#, so this also works when the
        // first Update calls it before the subscription.
        _view.OnCreateMonument -= CreateMonument;
        if (_monumentMade)
            return;
        // Set before the prefab is made, so a failed creation is not tried again on later updates.
        _monumentMade = true;
        var monument = _resources.InstantiateBattlePrefab<MonumentOfCohortView>();
        if (monument == null)
            return;
        var at = _view.AttackerPosition;
        monument.SetPosition(new Vector2(at.X, at.Y));
        // The stored colour has channels up to 255 and the monument takes 0 to 1, so 51 becomes
        // 0.2. Alpha is fixed at 1.
        monument.Color = new EColor(_monumentColor.R / 255f, _monumentColor.G / 255f, _monumentColor.B / 255f, 1f);
    }

    public override void Disengage()
    {
        if (_view != null && _view.IsAlive)
        {
            // Unsubscribed before the view is destroyed, so that tearing the fight down cannot
            // leave a monument behind.
            _view.OnCreateMonument -= CreateMonument;
            _view.FadeOutSound();
            _view.DestroyObject();
        }
        base.Disengage();
    }

    /// <summary>
    /// The ability goes to both the fight indicator and the cohort indicator on the attacker's
    /// side, which have to be kept in step.
    /// </summary>
    public void EnableAbilityAttacker(EAbilityType abilityType)
    {
        _view?.AFightIndicator.AddAbility(abilityType);
        _view?.ACohortIndicator.AddAbility(abilityType);
    }

    public void EnableAbilityDefender(EAbilityType abilityType)
    {
        _view?.DFightIndicator.AddAbility(abilityType);
        _view?.DCohortIndicator.AddAbility(abilityType);
    }
}
