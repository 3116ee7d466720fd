namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Diplomacy turned units of one cohort to another in a field fight.</summary>
public sealed class DiplomacyAbilityFireContext : AbilityContext
{
    public DiplomacyAbilityFireContext(Fight? fight, Cohort? fromCohort, Cohort? toCohort, int unitsBonus)
    {
        this.fight = fight;
        this.fromCohort = fromCohort;
        this.toCohort = toCohort;
        this.unitsBonus = unitsBonus;
    }

    public Fight? fight { get; }

    public Cohort? fromCohort { get; }

    public Cohort? toCohort { get; }

    public int unitsBonus { get; }
}
