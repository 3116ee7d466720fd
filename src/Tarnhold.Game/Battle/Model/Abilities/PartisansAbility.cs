using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Partisans: the side's ambushes show the mark while it holds the ability; spawn speeds are the server's.</summary>
public sealed class PartisansAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public PartisansAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Partisans, id)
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

/// <summary>An ambush spawns partisans at a speed.</summary>
public sealed class PartisansAbilityEngageContext : AbilityContext
{
    public PartisansAbilityEngageContext(AmbushTower Ambush, float SpawnSpeed)
    {
        this.Ambush = Ambush;
        this.SpawnSpeed = SpawnSpeed;
    }

    public AmbushTower Ambush { get; }

    public float SpawnSpeed { get; }
}

/// <summary>An ambush stops spawning partisans.</summary>
public sealed class PartisansAbilityDisengageContext : AbilityContext
{
    public PartisansAbilityDisengageContext(AmbushTower Ambush, float SpawnSpeed)
    {
        this.Ambush = Ambush;
        this.SpawnSpeed = SpawnSpeed;
    }

    public AmbushTower Ambush { get; }

    public float SpawnSpeed { get; }
}

/// <summary>New spawn speeds for several ambushes.</summary>
public sealed class PartisansAbilityFireContext : AbilityContext
{
    public PartisansAbilityFireContext((AmbushTower? ambush, float speed)[] AmbushesSpawnSpeeds)
    {
        this.AmbushesSpawnSpeeds = AmbushesSpawnSpeeds;
    }

    public (AmbushTower? ambush, float speed)[] AmbushesSpawnSpeeds { get; }
}

/// <summary>Partisans' contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class PartisansContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        PartisansEngageMessage m => m.FormContext(battle),
        PartisansDisengageMessage m => m.FormContext(battle),
        PartisansFireMessage m => m.FormContext(battle),
        _ => null,
    };

    /// <summary>None when the ambush is not on the map.</summary>
    public static AbilityContext? FormContext(this PartisansEngageMessage m, Battle battle)
    {
        var ambush = AbilityLookups.Ambush(battle, m.AmbushId);
        return ambush == null ? null : new PartisansAbilityEngageContext(ambush, m.SpawnSpeed);
    }

    /// <summary>None when the ambush is not on the map.</summary>
    public static AbilityContext? FormContext(this PartisansDisengageMessage m, Battle battle)
    {
        var ambush = AbilityLookups.Ambush(battle, m.AmbushId);
        return ambush == null ? null : new PartisansAbilityDisengageContext(ambush, m.SpawnSpeed);
    }

    /// <summary>Every pair keeps its place; one whose id names nothing here has no object.</summary>
    public static AbilityContext FormContext(this PartisansFireMessage m, Battle battle)
    {
        var pairs = new (AmbushTower? ambush, float speed)[m.AmbushesSpawnSpeeds.Length];
        for (int k = 0; k < pairs.Length; k++)
            pairs[k] = (AbilityLookups.Ambush(battle, m.AmbushesSpawnSpeeds[k].ambushId), m.AmbushesSpawnSpeeds[k].speed);
        return new PartisansAbilityFireContext(pairs);
    }
}
