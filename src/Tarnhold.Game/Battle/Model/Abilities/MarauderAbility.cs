using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Marauder: the cohorts that just plundered, each for a few seconds; the side's towers show it meanwhile.</summary>
public sealed class MarauderAbility : BaseAbility, IAbilityFire
{
    public MarauderAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Marauder, id)
    {
    }

    public HashSet<Cohort> cohorts { get; } = new();

    public void Fire(AbilityContext? context)
    {
        if (context is MarauderAbilityFireContext fire)
            Mark(cohorts, fire.marauderCohort, MarkDurationMs);
    }
}

/// <summary>A cohort plundered units.</summary>
public sealed class MarauderAbilityFireContext : AbilityContext
{
    public MarauderAbilityFireContext(Cohort? marauderCohort, int unitsCount)
    {
        this.marauderCohort = marauderCohort;
        this.unitsCount = unitsCount;
    }

    public Cohort? marauderCohort { get; }

    public int unitsCount { get; }
}

/// <summary>Marauder's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class MarauderContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        MarauderFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this MarauderFireMessage m, Battle battle) =>
        new MarauderAbilityFireContext(AbilityLookups.Cohort(battle, m.CohortId), m.UnitsCount);
}
