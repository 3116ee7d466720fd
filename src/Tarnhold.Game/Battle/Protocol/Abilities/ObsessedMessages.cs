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
public sealed class ObsessedEngageMessage : BaseAbilityMessage
{
    public ObsessedEngageMessage(WireId obeliskId, float spawnSpeed, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Obsessed, id)
    {
        ObeliskId = obeliskId;
        SpawnSpeed = spawnSpeed;
    }

    public WireId ObeliskId { get; }

    public float SpawnSpeed { get; }

    public static ObsessedEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Obsessed engage");
        var obeliskId = r.ReadId();
        var spawnSpeed = r.ReadFloat();
        return new ObsessedEngageMessage(obeliskId, spawnSpeed, id);
    }
}

/// <summary>The Obsessed disengage payload: obelisk id, spawn speed.</summary>
public sealed class ObsessedDisengageMessage : BaseAbilityMessage
{
    public ObsessedDisengageMessage(WireId obeliskId, float spawnSpeed, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Obsessed, id)
    {
        ObeliskId = obeliskId;
        SpawnSpeed = spawnSpeed;
    }

    public WireId ObeliskId { get; }

    public float SpawnSpeed { get; }

    public static ObsessedDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Obsessed disengage");
        var obeliskId = r.ReadId();
        var spawnSpeed = r.ReadFloat();
        return new ObsessedDisengageMessage(obeliskId, spawnSpeed, id);
    }
}

/// <summary>The Obsessed fire payload: a count, then an obelisk id and a spawn speed per entry.</summary>
public sealed class ObsessedFireMessage : BaseAbilityMessage
{
    // A pair takes at least an empty string's length and a float.
    private const int MinPairBytes = 8;

    public ObsessedFireMessage((WireId obeliskId, float speed)[] obeliskSpawnSpeeds, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Obsessed, id)
    {
        ObeliskSpawnSpeeds = obeliskSpawnSpeeds;
    }

    public (WireId obeliskId, float speed)[] ObeliskSpawnSpeeds { get; }

    public static ObsessedFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Obsessed fire");
        var obeliskSpawnSpeeds = new (WireId, float)[r.ReadCount(MinPairBytes, "obelisk spawn speeds")];
        for (int k = 0; k < obeliskSpawnSpeeds.Length; k++)
            obeliskSpawnSpeeds[k] = (r.ReadId(), r.ReadFloat());
        return new ObsessedFireMessage(obeliskSpawnSpeeds, id);
    }
}

/// <summary>An offered Obsessed; the entry's data bytes carry nothing the client uses.</summary>
public sealed record ObsessedAbilityData() : BaseAbilityData(EAbilityType.Obsessed)
{
    public static ObsessedAbilityData FromByteArray(byte[] bytes) => new();
}
