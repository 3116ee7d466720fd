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

/// <summary>A cohort split off a fresh child cohort.</summary>
public sealed class FightSpiritAbilityFireContext : AbilityContext
{
    public FightSpiritAbilityFireContext(Cohort? parent, Cohort? child)
    {
        this.parent = parent;
        this.child = child;
    }

    public Cohort? parent { get; }

    public Cohort? child { get; }
}

/// <summary>FightSpirit's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class FightSpiritContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        FightSpiritFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this FightSpiritFireMessage m, Battle battle) =>
        new FightSpiritAbilityFireContext(AbilityLookups.Cohort(battle, m.ParentId), AbilityLookups.Cohort(battle, m.ChildId));
}
