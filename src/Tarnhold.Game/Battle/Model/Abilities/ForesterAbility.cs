/*
 * Keeps the set of cohorts currently under forest cover, driven by engage and disengage events.
 * Form picks the context for a message and resolves its cohort id through AbilityLookups against
 * the given battle; Engage then adds that cohort to the set and Disengage removes it. Both ignore
 * a null context, a context of another type and one without a cohort.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Forester: the cohorts walking under the forest's cover.</summary>
public sealed class ForesterAbility : BaseAbility, IAbilityEngage, IAbilityDisengage
{
    public ForesterAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Forester, id)
    {
    }

    public HashSet<Cohort> cohorts { get; } = new();

    public void Engage(AbilityContext? context)
    {
        // The pattern needs both the right type and a non-null cohort. Engaging the same cohort
        // twice keeps one entry, so a single disengage clears it.
        if (context is ForesterAbilityEngageContext { cohort: { } c })
            cohorts.Add(c);
    }

    public void Disengage(AbilityContext? context)
    {
        // Removing a cohort that never engaged changes nothing.
        if (context is ForesterAbilityDisengageContext { cohort: { } c })
            cohorts.Remove(c);
    }
}

/// <summary>A cohort goes into the forest.</summary>
public sealed class ForesterAbilityEngageContext : AbilityContext
{
    public ForesterAbilityEngageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}

/// <summary>A cohort comes out of the forest.</summary>
public sealed class ForesterAbilityDisengageContext : AbilityContext
{
    public ForesterAbilityDisengageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}

/// <summary>Forester's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class ForesterContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        ForesterEngageMessage m => m.FormContext(battle),
        ForesterDisengageMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this ForesterEngageMessage m, Battle battle) =>
        new ForesterAbilityEngageContext(AbilityLookups.Cohort(battle, m.CohortId));

    public static AbilityContext FormContext(this ForesterDisengageMessage m, Battle battle) =>
        new ForesterAbilityDisengageContext(AbilityLookups.Cohort(battle, m.CohortId));
}
