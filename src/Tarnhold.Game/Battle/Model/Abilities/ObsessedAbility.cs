using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Obsessed: the side's obelisks show the mark while it holds the ability; spawn speeds are the server's.</summary>
public sealed class ObsessedAbility : BaseAbility, IAbilityEngage, IAbilityDisengage, IAbilityFire
{
    public ObsessedAbility(BattlePlayer player, Battle battle, string id)
        : base(player, battle, EAbilityType.Obsessed, id)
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

/// <summary>An obelisk spawns faster.</summary>
public sealed class ObsessedAbilityEngageContext : AbilityContext
{
    public ObsessedAbilityEngageContext(ObeliskTower obelisk, float spawnSpeed)
    {
        this.obelisk = obelisk;
        this.spawnSpeed = spawnSpeed;
    }

    public ObeliskTower obelisk { get; }

    public float spawnSpeed { get; }
}

/// <summary>An obelisk's faster spawning ends.</summary>
public sealed class ObsessedAbilityDisengageContext : AbilityContext
{
    public ObsessedAbilityDisengageContext(ObeliskTower obelisk, float spawnSpeed)
    {
        this.obelisk = obelisk;
        this.spawnSpeed = spawnSpeed;
    }

    public ObeliskTower obelisk { get; }

    public float spawnSpeed { get; }
}

/// <summary>New spawn speeds for several obelisks.</summary>
public sealed class ObsessedAbilityFireContext : AbilityContext
{
    public ObsessedAbilityFireContext((ObeliskTower? obelisk, float speed)[] obeliskSpawnSpeeds)
    {
        this.obeliskSpawnSpeeds = obeliskSpawnSpeeds;
    }

    public (ObeliskTower? obelisk, float speed)[] obeliskSpawnSpeeds { get; }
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
    public static AbilityContext FormContext(this ObsessedFireMessage m, Battle battle)
    {
        var pairs = new (ObeliskTower? obelisk, float speed)[m.ObeliskSpawnSpeeds.Length];
        for (int k = 0; k < pairs.Length; k++)
            pairs[k] = (AbilityLookups.Obelisk(battle, m.ObeliskSpawnSpeeds[k].obeliskId), m.ObeliskSpawnSpeeds[k].speed);
        return new ObsessedAbilityFireContext(pairs);
    }
}
