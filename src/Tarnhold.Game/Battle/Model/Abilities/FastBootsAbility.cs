/*
 * Turns FastBoots event messages into contexts and applies them to one player's battle state. Form
 * picks the FormContext overload by message type, which resolves cohort ids through
 * AbilityLookups; the resulting context is what Engage, Disengage or Fire accepts. All three work
 * on the same Cohorts set, and Fire also writes the player's ground speeds. Each ignores a null
 * context or one of another kind.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// FastBoots: the cohorts in boots, and on fire the side's speed factors on rocks, water and
/// field, which stay for the rest of the battle.
/// </summary>
public sealed class FastBootsAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public FastBootsAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.FastBoots, id)
    {
    }

    /// <summary>
    /// A set, so a cohort named by both an engage and a fire is held once, and a single disengage
    /// removes it.
    /// </summary>
    public HashSet<Cohort> Cohorts { get; } = new();

    public void Engage(AbilityContext? context)
    {
        if (context is FastBootsAbilityEngageContext { cohort: { } c })
            Cohorts.Add(c);
    }

    public void Disengage(AbilityContext? context)
    {
        // Only the mark goes; the speed factors written by Fire are left as they are.
        if (context is FastBootsAbilityDisengageContext { cohort: { } c })
            Cohorts.Remove(c);
    }

    public void Fire(AbilityContext? context)
    {
        if (context is not FastBootsAbilityFireContext fire)
            return;
        // The factors are assigned, not multiplied in, so a second fire replaces the first: rocks
        // 0.5 and then 0.8 leaves 0.8, not 0.4. They are set even when the cohort list is empty.
        var speeds = _player.SpeedOnGround;
        speeds[ECellGroundType.rocks] = fire.rocks;
        speeds[ECellGroundType.water] = fire.water;
        speeds[ECellGroundType.field] = fire.field;
        foreach (var c in fire.cohorts)
        {
            // An entry is null when its id gave no cohort; skipping it still lets the others in.
            if (c != null)
                Cohorts.Add(c);
        }
    }
}

/// <summary>A cohort gets fast boots.</summary>
public sealed class FastBootsAbilityEngageContext : AbilityContext
{
    public FastBootsAbilityEngageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}

/// <summary>A cohort loses its fast boots.</summary>
public sealed class FastBootsAbilityDisengageContext : AbilityContext
{
    public FastBootsAbilityDisengageContext(Cohort? cohort)
    {
        this.cohort = cohort;
    }

    public Cohort? cohort { get; }
}

/// <summary>The side's ground factors change and its cohorts get fast boots.</summary>
public sealed class FastBootsAbilityFireContext : AbilityContext
{
    public FastBootsAbilityFireContext(Cohort?[] cohorts, float rocks, float water, float field)
    {
        this.cohorts = cohorts;
        this.rocks = rocks;
        this.water = water;
        this.field = field;
    }

    public Cohort?[] cohorts { get; }

    public float rocks { get; }

    public float water { get; }

    public float field { get; }
}

/// <summary>FastBoots' contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class FastBootsContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        FastBootsEngageMessage m => m.FormContext(battle),
        FastBootsDisengageMessage m => m.FormContext(battle),
        FastBootsFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this FastBootsEngageMessage m, Battle battle) =>
        new FastBootsAbilityEngageContext(AbilityLookups.Cohort(battle, m.CohortId));

    public static AbilityContext FormContext(this FastBootsDisengageMessage m, Battle battle) =>
        new FastBootsAbilityDisengageContext(AbilityLookups.Cohort(battle, m.CohortId));

    public static AbilityContext FormContext(this FastBootsFireMessage m, Battle battle)
    {
        // One slot per id in message order, with nulls kept: three ids whose second finds no
        // cohort give a length of 3, and Fire then adds two.
        var cohorts = new Cohort?[m.CohortIds.Length];
        for (int k = 0; k < cohorts.Length; k++)
            cohorts[k] = AbilityLookups.Cohort(battle, m.CohortIds[k]);
        return new FastBootsAbilityFireContext(cohorts, m.Rocks, m.Water, m.Field);
    }
}
