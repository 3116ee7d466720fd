using Tarnhold.Maps;
namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>A trap caught a cohort; these cells still hold traps.</summary>
public sealed class TrapsAbilityDisengageContext : AbilityContext
{
    public TrapsAbilityDisengageContext(CellCoords[] RestTrapCoords, Cohort? StunnedCohort)
    {
        this.RestTrapCoords = RestTrapCoords;
        this.StunnedCohort = StunnedCohort;
    }

    public CellCoords[] RestTrapCoords { get; }

    public Cohort? StunnedCohort { get; }
}
