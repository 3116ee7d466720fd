using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Diplomacy: the cohorts that just won units over in a field fight, each for a few seconds.</summary>
public sealed class DiplomacyAbility : BaseAbility, IAbilityFire
{
    public DiplomacyAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Diplomacy, id)
    {
    }

    public HashSet<Cohort> cohorts { get; } = new();

    public void Fire(AbilityContext? context)
    {
        if (context is DiplomacyAbilityFireContext fire)
            Mark(cohorts, fire.toCohort, MarkDurationMs);
    }
}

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

/// <summary>Diplomacy's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class DiplomacyContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        DiplomacyFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this DiplomacyFireMessage m, Battle battle) =>
        new DiplomacyAbilityFireContext(AbilityLookups.FieldFight(battle, m.FightId), AbilityLookups.Cohort(battle, m.FromCohortId), AbilityLookups.Cohort(battle, m.ToCohortId), m.UnitsBonus);
}
