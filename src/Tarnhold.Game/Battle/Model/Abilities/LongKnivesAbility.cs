using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>LongKnives: the factor the side's marked ambushes draw their radius with; the last engage wins.</summary>
public sealed class LongKnivesAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAmbushRadiusAbility
{
    public LongKnivesAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.LongKnives, id)
    {
    }

    public float RadiusMultiplayer { get; private set; } = 1f;

    public void Engage(AbilityContext? context)
    {
        if (context is LongKnivesAbilityEngageContext engage)
            RadiusMultiplayer = engage.radiusBonus;
    }

    /// <summary>Nothing to undo: an ambush that loses the mark draws its radius with 1 again.</summary>
    public void Disengage(AbilityContext? context)
    {
    }
}

/// <summary>An ambush's radius grows by a factor.</summary>
public sealed class LongKnivesAbilityEngageContext : AbilityContext
{
    public LongKnivesAbilityEngageContext(AmbushTower? tower, float radiusBonus)
    {
        this.tower = tower;
        this.radiusBonus = radiusBonus;
    }

    public AmbushTower? tower { get; }

    public float radiusBonus { get; }
}

/// <summary>An ambush's radius bonus ends.</summary>
public sealed class LongKnivesAbilityDisengageContext : AbilityContext
{
    public LongKnivesAbilityDisengageContext(AmbushTower? tower, float radiusBonus)
    {
        this.tower = tower;
        this.radiusBonus = radiusBonus;
    }

    public AmbushTower? tower { get; }

    public float radiusBonus { get; }
}

/// <summary>LongKnives' contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class LongKnivesContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        LongKnivesEngageMessage m => m.FormContext(battle),
        LongKnivesDisengageMessage m => m.FormContext(battle),
        _ => null,
    };

    public static AbilityContext FormContext(this LongKnivesEngageMessage m, Battle battle) =>
        new LongKnivesAbilityEngageContext(AbilityLookups.Ambush(battle, m.AmbushId), m.RadiusBonus);

    public static AbilityContext FormContext(this LongKnivesDisengageMessage m, Battle battle) =>
        new LongKnivesAbilityDisengageContext(AbilityLookups.Ambush(battle, m.AmbushId), m.RadiusBonus);
}
