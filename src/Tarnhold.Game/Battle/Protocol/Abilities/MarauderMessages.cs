namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Marauder was created; its payload is empty and nothing is read.</summary>
public sealed class MarauderCreateMessage : BaseAbilityMessage
{
    public MarauderCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Marauder, id)
    {
    }

    public static MarauderCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Marauder fire payload: cohort id, units increase.</summary>
public sealed class MarauderFireMessage : BaseAbilityMessage
{
    public MarauderFireMessage(WireId cohortId, int unitsCount, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Marauder, id)
    {
        CohortId = cohortId;
        UnitsCount = unitsCount;
    }

    public WireId CohortId { get; }

    public int UnitsCount { get; }

    public static MarauderFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Marauder fire");
        var cohortId = r.ReadId();
        var unitsCount = r.ReadInt();
        return new MarauderFireMessage(cohortId, unitsCount, id);
    }
}

/// <summary>An offered Marauder; the entry's data bytes carry nothing the client uses.</summary>
public sealed record MarauderAbilityData() : BaseAbilityData(EAbilityType.Marauder)
{
    public static MarauderAbilityData FromByteArray(byte[] bytes) => new();
}
