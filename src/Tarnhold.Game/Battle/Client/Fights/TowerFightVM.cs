using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>A siege on the map, on the tower's cell.</summary>
public sealed class TowerFightVM : ViewModelBase, IFightViewModel
{
    private readonly TowerFightView? view;

    public TowerFightVM(TowerFight fight, ResourcesManager resources, GameCore? gameCore)
        : base(null, gameCore)
    {
        TowerFight = fight;
        view = resources.InstantiateBattlePrefab<TowerFightView>();
        view?.SetPosition(fight.Tower.CellCoords.toVector2());
        Update();
    }

    public TowerFight TowerFight { get; }

    public TowerFightView? View => view;

    public override void Engage()
    {
        base.Engage();
        Update();
    }

    public void Update()
    {
        if (view == null || !view.IsAlive)
            return;
        var a = TowerFight.aCohort;
        var d = TowerFight.dCohort;
        if (a == null || d == null || a.Owner == null || d.Owner == null)
            return;
        if (a.State == ECohortState.Disposed || d.State == ECohortState.Disposed)
        {
            view.Context.Log.Info("Updated on icorrect tower fight!");
            return;
        }
        view.ACohortColor = a.Owner.PlayerColor;
        view.DCohortColor = d.Owner.PlayerColor;
        view.ACohortCount = a.UnitsCount;
        view.DCohortCount = d.UnitsCount;
        view.UpdateCounts();
    }

    public override void Disengage()
    {
        if (view != null && view.IsAlive)
        {
            view.FadeOutSound();
            view.DestroyAfter(PlatedFightView.SoundFadeSeconds);
        }
        base.Disengage();
    }

    // A siege shows no ability marks of its own.
    public void EnableAbilityAttacker(EAbilityType abilityType)
    {
    }

    public void EnableAbilityDefender(EAbilityType abilityType)
    {
    }
}
