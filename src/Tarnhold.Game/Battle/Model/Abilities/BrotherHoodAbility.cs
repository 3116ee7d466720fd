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
