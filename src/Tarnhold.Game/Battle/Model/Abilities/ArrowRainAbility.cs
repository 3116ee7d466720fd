/*
 * Turns arrow rain messages into contexts and switches the ArrowRain ability of a tower on or off.
 * ArrowRainContexts.Form picks a context by message type, with the tower looked up in the battle's
 * map, or null if the id is not found. ArrowRainAbility takes that context in Engage or Disengage
 * and calls the tower. An unknown tower passes through the forming step and is reported only by
 * the ability, as an exception.
 */
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>ArrowRain: shows the arrow rain on a tower while the server keeps it going.</summary>
public sealed class ArrowRainAbility : BaseAbility, IAbilityEngage, IAbilityDisengage
{
    public ArrowRainAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.ArrowRain, id)
    {
    }

    public void Engage(AbilityContext? context)
    {
        // Null or a context of another type is passed over, but an engage context without a tower
        // throws before anything is enabled.
        if (context is ArrowRainAbilityEngageContext engage)
            (engage.tower ?? throw NoTower("engaged")).EnableAbility(EAbilityType.ArrowRain);
    }

    public void Disengage(AbilityContext? context)
    {
        if (context is ArrowRainAbilityDisengageContext disengage)
            (disengage.tower ?? throw NoTower("disengaged")).DisableAbility(EAbilityType.ArrowRain);
    }

    /// <summary>
    /// Builds the exception without throwing it, so that callers can use it in a throw expression
    /// after the null check.
    /// </summary>
    private InvalidDataException NoTower(string what) => new("ArrowRain " + Id + " " + what + " without a known tower");
}

/// <summary>A tower starts an arrow rain.</summary>
public sealed class ArrowRainAbilityEngageContext : AbilityContext
{
    public ArrowRainAbilityEngageContext(Tower? tower)
    {
        this.tower = tower;
    }

    public Tower? tower { get; }
}

/// <summary>A tower's arrow rain ends.</summary>
public sealed class ArrowRainAbilityDisengageContext : AbilityContext
{
    public ArrowRainAbilityDisengageContext(Tower? tower)
    {
        this.tower = tower;
    }

    public Tower? tower { get; }
}

/// <summary>ArrowRain's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class ArrowRainContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        ArrowRainEngageMessage m => m.FormContext(battle),
        ArrowRainDisengageMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this ArrowRainEngageMessage m, Battle battle) =>
        new ArrowRainAbilityEngageContext(AbilityLookups.Tower(battle, m.TowerId));

    public static AbilityContext FormContext(this ArrowRainDisengageMessage m, Battle battle) =>
        new ArrowRainAbilityDisengageContext(AbilityLookups.Tower(battle, m.TowerId));
}
