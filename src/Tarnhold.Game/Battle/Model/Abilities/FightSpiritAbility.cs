using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>FightSpirit: a cohort and the child it split off, each marked for a few seconds.</summary>
public sealed class FightSpiritAbility : BaseAbility, IAbilityFire
{
    public FightSpiritAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.FightSpirit, id)
    {
    }

    public HashSet<Cohort> Cohorts { get; } = new();

    public void Fire(AbilityContext? context)
    {
        if (context is not FightSpiritAbilityFireContext fire)
            return;
        Mark(Cohorts, fire.child, MarkDurationMs);
        Mark(Cohorts, fire.parent, MarkDurationMs);
    }
}
