/*
 * Supplies a field fight's two cohorts, its map position and its ability marks to the shared
 * plated view-model, which does the updating and the removal.
 */
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>A field fight on the map, midway between the two cohorts where they met.</summary>
public sealed class FieldFightVM : PlatedFightVM<FieldFightView>
{
    /// <summary>
    /// Both cohorts must exist already, as their midpoint is read here: (2, 4) and (6, 8) put the
    /// view at (4, 6).
    /// </summary>
    public FieldFightVM(Fight fight, ResourcesManager resources, GameCore? gameCore)
        : base(resources, gameCore, (fight.aCohort.RealCoords + fight.dCohort.RealCoords) / 2f)
    {
        Fight = fight;
    }

    public Fight Fight { get; }

    protected override Cohort? Attacker => Fight.aCohort;

    protected override Cohort? Defender => Fight.dCohort;

    protected override string GoneCohortLine => "Update on incorrect fight!";

    /// <summary>
    /// Without a view the mark is dropped.
    /// </summary>
    public override void EnableAbilityAttacker(EAbilityType abilityType) => View?.AIndicator.AddAbility(abilityType);

    public override void EnableAbilityDefender(EAbilityType abilityType) => View?.DIndicator.AddAbility(abilityType);
}
