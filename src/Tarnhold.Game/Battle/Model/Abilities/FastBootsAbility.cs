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

    public HashSet<Cohort> Cohorts { get; } = new();

    public void Engage(AbilityContext? context)
    {
        if (context is FastBootsAbilityEngageContext { cohort: { } c })
            Cohorts.Add(c);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is FastBootsAbilityDisengageContext { cohort: { } c })
            Cohorts.Remove(c);
    }

    public void Fire(AbilityContext? context)
    {
        if (context is not FastBootsAbilityFireContext fire)
            return;
        var speeds = _player.SpeedOnGround;
        speeds[ECellGroundType.rocks] = fire.rocks;
        speeds[ECellGroundType.water] = fire.water;
        speeds[ECellGroundType.field] = fire.field;
        foreach (var c in fire.cohorts)
        {
            if (c != null)
                Cohorts.Add(c);
        }
    }
}
