using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Snare: the server decides the snared fight; nothing is kept here.</summary>
public sealed class SnareAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public SnareAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Snare, id)
    {
    }

    public void Engage(AbilityContext? context)
    {
    }

    public void Disengage(AbilityContext? context)
    {
    }

    public void Fire(AbilityContext? context)
    {
    }
}

/// <summary>An ambush fight was snared.</summary>
public sealed class SnareAbilityFireContext : AbilityContext
{
    public SnareAbilityFireContext(AmbushFight? fight)
    {
        this.fight = fight;
    }

    public AmbushFight? fight { get; }
}

/// <summary>Snare's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class SnareContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        SnareFireMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this SnareFireMessage m, Battle battle) =>
        new SnareAbilityFireContext(AbilityLookups.AmbushFight(battle, m.FightId));
}
