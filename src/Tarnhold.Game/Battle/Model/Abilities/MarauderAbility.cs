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
