using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>A field fight on the map, midway between the two cohorts where they met.</summary>
public sealed class FieldFightVM : ViewModelBase, IFightViewModel
{
    private readonly FieldFightView? view;

    public FieldFightVM(Fight fight, ResourcesManager resources, GameCore? gameCore)
        : base(null, gameCore)
    {
        Fight = fight;
        view = resources.InstantiateBattlePrefab<FieldFightView>();
        view?.SetPosition((fight.aCohort.RealCoords + fight.dCohort.RealCoords) / 2f);
    }

    public Fight Fight { get; }

    public FieldFightView? View => view;

    public override void Engage()
    {
        base.Engage();
        Update();
    }

    public void Update()
    {
        if (view == null || !view.IsAlive)
            return;
        var a = Fight.aCohort;
        var d = Fight.dCohort;
        if (a.State == ECohortState.Disposed || d.State == ECohortState.Disposed)
        {
            view.Context.Log.Info("Update on incorrect fight!");
            return;
        }
        if (a.Owner != null)
            view.ACohortColor = a.Owner.PlayerColor;
        if (d.Owner != null)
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

    public void EnableAbilityAttacker(EAbilityType abilityType) => view?.AIndicator.AddAbility(abilityType);

    public void EnableAbilityDefender(EAbilityType abilityType) => view?.DIndicator.AddAbility(abilityType);
}
