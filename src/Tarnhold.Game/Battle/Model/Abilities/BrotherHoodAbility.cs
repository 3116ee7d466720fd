using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>BrotherHood: the cohorts the server put under the ability, marked with them and with the items they hold.</summary>
public sealed class BrotherHoodAbility : BaseAbility, IAbilityEngage, IAbilityDisengage
{
    public BrotherHoodAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.BrotherHood, id)
    {
    }

    public HashSet<Cohort> cohorts { get; } = new();

    public void Engage(AbilityContext? context)
    {
        if (context is BrotherHoodAbilityEngageContext { cohort: { } c })
            cohorts.Add(c);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is BrotherHoodAbilityDisengageContext { cohort: { } c })
            cohorts.Remove(c);
    }
}

/// <summary>A cohort comes under BrotherHood; the disappear time is the server's and unused here.</summary>
public sealed class BrotherHoodAbilityEngageContext : AbilityContext
{
    public BrotherHoodAbilityEngageContext(Cohort? cohort, float disappearTime)
    {
        this.cohort = cohort;
        this.disappearTime = disappearTime;
    }

    public Cohort? cohort { get; }

    public float disappearTime { get; }
}

/// <summary>A cohort leaves BrotherHood.</summary>
public sealed class BrotherHoodAbilityDisengageContext : AbilityContext
{
    public BrotherHoodAbilityDisengageContext(Cohort? cohort, float appearTime)
    {
        this.cohort = cohort;
        this.appearTime = appearTime;
    }

    public Cohort? cohort { get; }

    public float appearTime { get; }
}

/// <summary>BrotherHood's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class BrotherHoodContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        BrotherHoodEngageMessage m => m.FormContext(battle),
        BrotherHoodDisengageMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this BrotherHoodEngageMessage m, Battle battle) =>
        new BrotherHoodAbilityEngageContext(AbilityLookups.Cohort(battle, m.CohortId), m.DisappearTime);

    public static AbilityContext FormContext(this BrotherHoodDisengageMessage m, Battle battle) =>
        new BrotherHoodAbilityDisengageContext(AbilityLookups.Cohort(battle, m.CohortId), m.AppearTime);
}
