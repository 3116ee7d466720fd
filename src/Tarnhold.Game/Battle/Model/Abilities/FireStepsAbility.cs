using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// FireSteps: the cohorts leaving fire on the ground behind them, how long that fire lasts, and
/// the cohorts (or bait bears) burning until the server's end tick.
/// </summary>
public sealed class FireStepsAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public FireStepsAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.FireSteps, id)
    {
    }

    public HashSet<Cohort> Cohorts { get; } = new();

    public HashSet<Cohort> BurnCohorts { get; } = new();

    /// <summary>How long a patch of fire behind a cohort lasts, in ms; the last engage wins.</summary>
    public float fireDurationMs { get; private set; }

    public void Engage(AbilityContext? context)
    {
        if (context is not FireStepsAbilityEngageContext engage)
            return;
        if (engage.cohort != null)
            Cohorts.Add(engage.cohort);
        fireDurationMs = engage.fireDurationMs;
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is FireStepsAbilityDisengageContext { cohort: { } c })
            Cohorts.Remove(c);
    }

    /// <summary>
    /// A cohort burns until about the server's end tick, measured from our own tick count: a
    /// past end tick still shows the flames for 1 ms, the current one not at all.
    /// </summary>
    public void Fire(AbilityContext? context)
    {
        switch (context)
        {
            case FireStepsAbilityCohortFireContext cohortFire:
                int ms = (int)(Config.TickInterval * (cohortFire.EndFiringTick - _battle.TickCount) * 1000f);
                Mark(BurnCohorts, cohortFire.cohort, ms < 0 ? 1 : ms);
                break;
            case FireStepsAbilityBearFireContext bearFire:
                _battle.BaitBears.GetBearByUniqueId(bearFire.bearUniqueId)?.BurnUntilTick(bearFire.EndFiringTick);
                break;
        }
    }
}

/// <summary>A cohort starts leaving fire behind for a while.</summary>
public sealed class FireStepsAbilityEngageContext : AbilityContext
{
    public FireStepsAbilityEngageContext(Cohort? cohort, int fireDurationMs)
    {
        this.cohort = cohort;
        this.fireDurationMs = fireDurationMs;
    }

    public Cohort? cohort { get; }

    public int fireDurationMs { get; }
}

/// <summary>A cohort stops leaving fire behind.</summary>
public sealed class FireStepsAbilityDisengageContext : AbilityContext
{
    public FireStepsAbilityDisengageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}

/// <summary>Something caught fire until a server tick.</summary>
public abstract class FireStepsAbilityFireContext : AbilityContext
{
    protected FireStepsAbilityFireContext(int EndFiringTick)
    {
        this.EndFiringTick = EndFiringTick;
    }

    public int EndFiringTick { get; }
}

/// <summary>A cohort burns until a server tick.</summary>
public sealed class FireStepsAbilityCohortFireContext : FireStepsAbilityFireContext
{
    public FireStepsAbilityCohortFireContext(int EndFiringTick, Cohort? cohort)
        : base(EndFiringTick)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}

/// <summary>A bait bear burns until a server tick.</summary>
public sealed class FireStepsAbilityBearFireContext : FireStepsAbilityFireContext
{
    public FireStepsAbilityBearFireContext(int EndFiringTick, int bearUniqueId)
        : base(EndFiringTick)
    {
        this.bearUniqueId = bearUniqueId;
    }

    public int bearUniqueId { get; }
}

/// <summary>FireSteps' contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class FireStepsContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        FireStepsEngageMessage m => m.FormContext(battle),
        FireStepsDisengageMessage m => m.FormContext(battle),
        FireStepsFireMessage m => m.FormContext(battle),
        _ => null,
    };

    /// <summary>The duration in ms: ticks × the tick interval × 1000 in single precision, truncated.</summary>
    public static AbilityContext FormContext(this FireStepsEngageMessage m, Battle battle) =>
        new FireStepsAbilityEngageContext(AbilityLookups.Cohort(battle, m.CohortId), (int)(Config.TickInterval * m.DurationTicks * 1000f));

    public static AbilityContext FormContext(this FireStepsDisengageMessage m, Battle battle) =>
        new FireStepsAbilityDisengageContext(AbilityLookups.Cohort(battle, m.CohortId));

    public static AbilityContext FormContext(this FireStepsFireMessage m, Battle battle) => m.TargetKind == FireStepsFireMessage.CohortTarget
        ? new FireStepsAbilityCohortFireContext(m.EndFiringTick, AbilityLookups.Cohort(battle, m.CohortId))
        : new FireStepsAbilityBearFireContext(m.EndFiringTick, m.BearUniqueId);
}
