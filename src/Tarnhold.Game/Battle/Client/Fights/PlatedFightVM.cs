using System.Numerics;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>
/// What a field fight and a siege share: the plated view placed once where the fight stands, each
/// side's colour and count written to it on every update, and the long fight sound faded out when the
/// fight ends. A fight shows no ability marks unless it overrides the two ability calls.
/// </summary>
public abstract class PlatedFightVM<TView> : ViewModelBase, IFightViewModel
    where TView : PlatedFightView
{
    private readonly TView? _view;

    protected PlatedFightVM(ResourcesManager resources, GameCore? gameCore, Vector2 position)
        : base(null, gameCore)
    {
        _view = resources.InstantiateBattlePrefab<TView>();
        _view?.SetPosition(position);
    }

    public TView? View => _view;

    /// <summary>The attacking cohort, or null where the fight has none yet.</summary>
    protected abstract Cohort? Attacker { get; }

    /// <summary>The defending cohort, or null where the fight has none yet.</summary>
    protected abstract Cohort? Defender { get; }

    /// <summary>The line logged when an update finds one side's cohort already gone.</summary>
    protected abstract string GoneCohortLine { get; }

    public override void Engage()
    {
        base.Engage();
        Update();
    }

    public void Update()
    {
        if (_view == null || !_view.IsAlive)
            return;
        var a = Attacker;
        var d = Defender;
        if (a == null || d == null || !ShowsSides(a, d))
            return;
        if (a.State == ECohortState.Disposed || d.State == ECohortState.Disposed)
        {
            _view.Context.Log.Info(GoneCohortLine);
            return;
        }
        if (a.Owner != null)
            _view.ACohortColor = a.Owner.PlayerColor;
        if (d.Owner != null)
            _view.DCohortColor = d.Owner.PlayerColor;
        _view.ACohortCount = a.UnitsCount;
        _view.DCohortCount = d.UnitsCount;
        _view.UpdateCounts();
    }

    public override void Disengage()
    {
        if (_view != null && _view.IsAlive)
        {
            _view.FadeOutSound();
            _view.DestroyAfter(PlatedFightView.SoundFadeSeconds);
        }
        base.Disengage();
    }

    public virtual void EnableAbilityAttacker(EAbilityType abilityType)
    {
    }

    public virtual void EnableAbilityDefender(EAbilityType abilityType)
    {
    }

    /// <summary>False where the fight is not ready to be shown with these two sides.</summary>
    protected virtual bool ShowsSides(Cohort attacker, Cohort defender) => true;
}
