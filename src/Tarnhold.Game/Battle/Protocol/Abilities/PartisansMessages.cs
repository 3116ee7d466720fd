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
public sealed class PartisansEngageMessage : BaseAbilityMessage
{
    public PartisansEngageMessage(WireId ambushId, float spawnSpeed, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Partisans, id)
    {
        AmbushId = ambushId;
        SpawnSpeed = spawnSpeed;
    }

    public WireId AmbushId { get; }

    public float SpawnSpeed { get; }

    public static PartisansEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Partisans engage");
        var ambushId = r.ReadId();
        var spawnSpeed = r.ReadFloat();
        return new PartisansEngageMessage(ambushId, spawnSpeed, id);
    }
}

/// <summary>The Partisans disengage payload: ambush id, spawn speed.</summary>
public sealed class PartisansDisengageMessage : BaseAbilityMessage
{
    public PartisansDisengageMessage(WireId ambushId, float spawnSpeed, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Partisans, id)
    {
        AmbushId = ambushId;
        SpawnSpeed = spawnSpeed;
    }

    public WireId AmbushId { get; }

    public float SpawnSpeed { get; }

    public static PartisansDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Partisans disengage");
        var ambushId = r.ReadId();
        var spawnSpeed = r.ReadFloat();
        return new PartisansDisengageMessage(ambushId, spawnSpeed, id);
    }
}

/// <summary>The Partisans fire payload: a count, then an ambush id and a spawn speed per entry.</summary>
public sealed class PartisansFireMessage : BaseAbilityMessage
{
    // A pair takes at least an empty string's length and a float.
    private const int MinPairBytes = 8;

    public PartisansFireMessage((WireId ambushId, float speed)[] ambushesSpawnSpeeds, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Partisans, id)
    {
        AmbushesSpawnSpeeds = ambushesSpawnSpeeds;
    }

    public (WireId ambushId, float speed)[] AmbushesSpawnSpeeds { get; }

    public static PartisansFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Partisans fire");
        var ambushesSpawnSpeeds = new (WireId, float)[r.ReadCount(MinPairBytes, "ambush spawn speeds")];
        for (int k = 0; k < ambushesSpawnSpeeds.Length; k++)
            ambushesSpawnSpeeds[k] = (r.ReadId(), r.ReadFloat());
        return new PartisansFireMessage(ambushesSpawnSpeeds, id);
    }
}

/// <summary>An offered Partisans; the entry's data bytes carry nothing the client uses.</summary>
public sealed record PartisansAbilityData() : BaseAbilityData(EAbilityType.Partisans)
{
    public static PartisansAbilityData FromByteArray(byte[] bytes) => new();
}
