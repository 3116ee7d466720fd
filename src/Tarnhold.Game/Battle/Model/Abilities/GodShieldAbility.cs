/*
 * Keeps the set of cohorts that are shielded at the moment. Form turns an engage or disengage
 * message into a context whose cohort is looked up in the given battle, and the ability adds or
 * removes that cohort. Contexts of another type, or without a cohort, leave the set as it is.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>GodShield: the shielded cohorts.</summary>
public sealed class GodShieldAbility : BaseAbility, IAbilityEngage, IAbilityDisengage
{
    public GodShieldAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.GodShield, id)
    {
    }

    public HashSet<Cohort> Cohorts { get; } = new();

    public void Engage(AbilityContext? context)
    {
        // A cohort shielded again while already in the set stays there once; entries do not count
        // engages, so one disengage ends the shield.
        if (context is GodShieldAbilityEngageContext { cohort: { } c })
            Cohorts.Add(c);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is GodShieldAbilityDisengageContext { cohort: { } c })
            Cohorts.Remove(c);
    }
}

/// <summary>A cohort is shielded.</summary>
public sealed class GodShieldAbilityEngageContext : AbilityContext
{
    public GodShieldAbilityEngageContext(Cohort? cohort, int coolDownFinishTick)
    {
        this.cohort = cohort;
        this.coolDownFinishTick = coolDownFinishTick;
    }

    public Cohort? cohort { get; }

    public int coolDownFinishTick { get; }
}

/// <summary>A cohort's shield is gone.</summary>
public sealed class GodShieldAbilityDisengageContext : AbilityContext
{
    public GodShieldAbilityDisengageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}

/// <summary>GodShield's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class GodShieldContexts
{
    /// <summary>
    /// Gives null for a message of another type, which Engage and Disengage then ignore.
    /// </summary>
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        GodShieldEngageMessage m => m.FormContext(battle),
        GodShieldDisengageMessage m => m.FormContext(battle),
        _ => null,
    };

    /// <summary>
    /// The cooldown tick is filled with 0 here, not taken from the message; Engage reads only the
    /// cohort.
    /// </summary>
    public static AbilityContext FormContext(this GodShieldEngageMessage m, Battle battle) =>
        new GodShieldAbilityEngageContext(AbilityLookups.Cohort(battle, m.CohortId), 0);

    public static AbilityContext FormContext(this GodShieldDisengageMessage m, Battle battle) =>
        new GodShieldAbilityDisengageContext(AbilityLookups.Cohort(battle, m.CohortId));
}
