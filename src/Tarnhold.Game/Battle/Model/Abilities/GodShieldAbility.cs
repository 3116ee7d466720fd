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
        if (context is GodShieldAbilityEngageContext { cohort: { } c })
            Cohorts.Add(c);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is GodShieldAbilityDisengageContext { cohort: { } c })
            Cohorts.Remove(c);
    }
}
