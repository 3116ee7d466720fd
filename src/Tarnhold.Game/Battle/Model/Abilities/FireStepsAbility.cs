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
