using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Partisans: the side's ambushes show the mark while it holds the ability; spawn speeds are the server's.</summary>
public sealed class PartisansAbility : TowerSpawnAbility
{
    public PartisansAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Partisans, id)
    {
    }
}

/// <summary>An ambush spawns partisans at a speed.</summary>
public sealed class PartisansAbilityEngageContext : TowerSpawnSpeedContext<AmbushTower>
{
    public PartisansAbilityEngageContext(AmbushTower Ambush, float SpawnSpeed)
        : base(Ambush, SpawnSpeed)
    {
    }

    public AmbushTower Ambush => _tower;

    public float SpawnSpeed => _spawnSpeed;
}

/// <summary>An ambush stops spawning partisans.</summary>
public sealed class PartisansAbilityDisengageContext : TowerSpawnSpeedContext<AmbushTower>
{
    public PartisansAbilityDisengageContext(AmbushTower Ambush, float SpawnSpeed)
        : base(Ambush, SpawnSpeed)
    {
    }

    public AmbushTower Ambush => _tower;

    public float SpawnSpeed => _spawnSpeed;
}

/// <summary>New spawn speeds for several ambushes.</summary>
public sealed class PartisansAbilityFireContext : TowerSpawnSpeedsContext<AmbushTower>
{
    public PartisansAbilityFireContext((AmbushTower? ambush, float speed)[] AmbushesSpawnSpeeds)
        : base(AmbushesSpawnSpeeds)
    {
    }

    public (AmbushTower? ambush, float speed)[] AmbushesSpawnSpeeds => _spawnSpeeds;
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
    public static AbilityContext FormContext(this PartisansFireMessage m, Battle battle) =>
        new PartisansAbilityFireContext(TowerSpawnSpeedsContext<AmbushTower>.Resolve(m.AmbushesSpawnSpeeds, battle, AbilityLookups.Ambush));
}
