namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Obsessed was created; its payload is empty and nothing is read.</summary>
public sealed class ObsessedCreateMessage : BaseAbilityMessage
{
    public ObsessedCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Obsessed, id)
    {
    }

    public static ObsessedCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Obsessed engage payload: obelisk id, spawn speed.</summary>
public sealed class ObsessedEngageMessage : TowerSpawnSpeedMessage
{
    public ObsessedEngageMessage(WireId obeliskId, float spawnSpeed, string id)
        : base(obeliskId, spawnSpeed, EAbilityType.Obsessed, id)
    {
    }

    public WireId ObeliskId => _towerId;

    public float SpawnSpeed => _spawnSpeed;

    public static ObsessedEngageMessage FromByteArray(string id, byte[] payload)
    {
        var (obeliskId, spawnSpeed) = ReadPayload(payload, "Obsessed engage");
        return new ObsessedEngageMessage(obeliskId, spawnSpeed, id);
    }
}

/// <summary>The Obsessed disengage payload: obelisk id, spawn speed.</summary>
public sealed class ObsessedDisengageMessage : TowerSpawnSpeedMessage
{
    public ObsessedDisengageMessage(WireId obeliskId, float spawnSpeed, string id)
        : base(obeliskId, spawnSpeed, EAbilityType.Obsessed, id)
    {
    }

    public WireId ObeliskId => _towerId;

    public float SpawnSpeed => _spawnSpeed;

    public static ObsessedDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var (obeliskId, spawnSpeed) = ReadPayload(payload, "Obsessed disengage");
        return new ObsessedDisengageMessage(obeliskId, spawnSpeed, id);
    }
}

/// <summary>The Obsessed fire payload: a count, then an obelisk id and a spawn speed per entry.</summary>
public sealed class ObsessedFireMessage : TowerSpawnSpeedsMessage
{
    public ObsessedFireMessage((WireId obeliskId, float speed)[] obeliskSpawnSpeeds, string id)
        : base(obeliskSpawnSpeeds, EAbilityType.Obsessed, id)
    {
    }

    public (WireId obeliskId, float speed)[] ObeliskSpawnSpeeds => _spawnSpeeds;

    public static ObsessedFireMessage FromByteArray(string id, byte[] payload) =>
        new(ReadPayload(payload, "Obsessed fire", "obelisk spawn speeds"), id);
}

/// <summary>An offered Obsessed; the entry's data bytes carry nothing the client uses.</summary>
public sealed record ObsessedAbilityData() : BaseAbilityData(EAbilityType.Obsessed)
{
    public static ObsessedAbilityData FromByteArray(byte[] bytes) => new();
}
