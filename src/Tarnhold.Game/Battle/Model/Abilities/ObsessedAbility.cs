using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Obsessed: the side's obelisks show the mark while it holds the ability; spawn speeds are the server's.</summary>
public sealed class ObsessedAbility : TowerSpawnAbility
{
    public ObsessedAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Obsessed, id)
    {
    }
}

/// <summary>An obelisk spawns faster.</summary>
public sealed class ObsessedAbilityEngageContext : TowerSpawnSpeedContext<ObeliskTower>
{
    public ObsessedAbilityEngageContext(ObeliskTower obelisk, float spawnSpeed)
        : base(obelisk, spawnSpeed)
    {
    }

    public ObeliskTower obelisk => _tower;

    public float spawnSpeed => _spawnSpeed;
}

/// <summary>An obelisk's faster spawning ends.</summary>
public sealed class ObsessedAbilityDisengageContext : TowerSpawnSpeedContext<ObeliskTower>
{
    public ObsessedAbilityDisengageContext(ObeliskTower obelisk, float spawnSpeed)
        : base(obelisk, spawnSpeed)
    {
    }

    public ObeliskTower obelisk => _tower;

    public float spawnSpeed => _spawnSpeed;
}

/// <summary>New spawn speeds for several obelisks.</summary>
public sealed class ObsessedAbilityFireContext : TowerSpawnSpeedsContext<ObeliskTower>
{
    public ObsessedAbilityFireContext((ObeliskTower? obelisk, float speed)[] obeliskSpawnSpeeds)
        : base(obeliskSpawnSpeeds)
    {
    }

    public (ObeliskTower? obelisk, float speed)[] obeliskSpawnSpeeds => _spawnSpeeds;
}

/// <summary>Obsessed's contexts from its event messages, the ids resolved to this battle's objects.</summary>
public static class ObsessedContexts
{
    public static AbilityContext? Form(BaseAbilityMessage message, Battle battle) => message switch
    {
        ObsessedEngageMessage m => m.FormContext(battle),
        ObsessedDisengageMessage m => m.FormContext(battle),
        ObsessedFireMessage m => m.FormContext(battle),
        _ => null,
    };

    /// <summary>None when the obelisk is not on the map.</summary>
    public static AbilityContext? FormContext(this ObsessedEngageMessage m, Battle battle)
    {
        var obelisk = AbilityLookups.Obelisk(battle, m.ObeliskId);
        return obelisk == null ? null : new ObsessedAbilityEngageContext(obelisk, m.SpawnSpeed);
    }

    /// <summary>None when the obelisk is not on the map.</summary>
    public static AbilityContext? FormContext(this ObsessedDisengageMessage m, Battle battle)
    {
        var obelisk = AbilityLookups.Obelisk(battle, m.ObeliskId);
        return obelisk == null ? null : new ObsessedAbilityDisengageContext(obelisk, m.SpawnSpeed);
    }

    /// <summary>Every pair keeps its place; one whose id names nothing here has no object.</summary>
    public static AbilityContext FormContext(this ObsessedFireMessage m, Battle battle) =>
        new ObsessedAbilityFireContext(TowerSpawnSpeedsContext<ObeliskTower>.Resolve(m.ObeliskSpawnSpeeds, battle, AbilityLookups.Obelisk));
}
