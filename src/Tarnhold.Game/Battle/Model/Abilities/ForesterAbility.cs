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
        if (context is ForesterAbilityEngageContext { cohort: { } c })
            cohorts.Add(c);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is ForesterAbilityDisengageContext { cohort: { } c })
            cohorts.Remove(c);
    }
}
