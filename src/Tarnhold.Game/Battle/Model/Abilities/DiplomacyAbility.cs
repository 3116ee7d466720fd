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
