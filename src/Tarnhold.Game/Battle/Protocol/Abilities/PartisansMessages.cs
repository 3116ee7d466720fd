namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Partisans was created; its payload is empty and nothing is read.</summary>
public sealed class PartisansCreateMessage : BaseAbilityMessage
{
    public PartisansCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Partisans, id)
    {
    }

    public static PartisansCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Partisans engage payload: ambush id, spawn speed.</summary>
public sealed class PartisansEngageMessage : TowerSpawnSpeedMessage
{
    public PartisansEngageMessage(WireId ambushId, float spawnSpeed, string id)
        : base(ambushId, spawnSpeed, EAbilityType.Partisans, id)
    {
    }

    public WireId AmbushId => _towerId;

    public float SpawnSpeed => _spawnSpeed;

    public static PartisansEngageMessage FromByteArray(string id, byte[] payload)
    {
        var (ambushId, spawnSpeed) = ReadPayload(payload, "Partisans engage");
        return new PartisansEngageMessage(ambushId, spawnSpeed, id);
    }
}

/// <summary>The Partisans disengage payload: ambush id, spawn speed.</summary>
public sealed class PartisansDisengageMessage : TowerSpawnSpeedMessage
{
    public PartisansDisengageMessage(WireId ambushId, float spawnSpeed, string id)
        : base(ambushId, spawnSpeed, EAbilityType.Partisans, id)
    {
    }

    public WireId AmbushId => _towerId;

    public float SpawnSpeed => _spawnSpeed;

    public static PartisansDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var (ambushId, spawnSpeed) = ReadPayload(payload, "Partisans disengage");
        return new PartisansDisengageMessage(ambushId, spawnSpeed, id);
    }
}

/// <summary>The Partisans fire payload: a count, then an ambush id and a spawn speed per entry.</summary>
public sealed class PartisansFireMessage : TowerSpawnSpeedsMessage
{
    public PartisansFireMessage((WireId ambushId, float speed)[] ambushesSpawnSpeeds, string id)
        : base(ambushesSpawnSpeeds, EAbilityType.Partisans, id)
    {
    }

    public (WireId ambushId, float speed)[] AmbushesSpawnSpeeds => _spawnSpeeds;

    public static PartisansFireMessage FromByteArray(string id, byte[] payload) =>
        new(ReadPayload(payload, "Partisans fire", "ambush spawn speeds"), id);
}

/// <summary>An offered Partisans; the entry's data bytes carry nothing the client uses.</summary>
public sealed record PartisansAbilityData() : BaseAbilityData(EAbilityType.Partisans)
{
    public static PartisansAbilityData FromByteArray(byte[] bytes) => new();
}
