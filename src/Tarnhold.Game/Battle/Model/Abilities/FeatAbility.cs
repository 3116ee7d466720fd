using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Feat: its bomb is a model object of its own, so the fire event changes nothing here.</summary>
public sealed class FeatAbility : BaseAbility, IAbilityFire
{
    public FeatAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Feat, id)
    {
    }

    public void Fire(AbilityContext? context)
    {
    }
}

/// <summary>A Feat bomb was thrown; the bomb is a model object of its own.</summary>
public sealed class FeatAbilityFireContext : AbilityContext
{
    public FeatAbilityFireContext(AbilityBomb? bomb, Battle battle)
    {
        this.bomb = bomb;
        this.battle = battle;
    }

    public AbilityBomb? bomb { get; }

    public Battle battle { get; }
}

/// <summary>Feat's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class FeatContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        FeatFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this FeatFireMessage m, Battle battle) =>
        new FeatAbilityFireContext(AbilityLookups.Bomb(battle, m.BombId), battle);
}
