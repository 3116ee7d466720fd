namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A FastBoots was created; its payload is empty and nothing is read.</summary>
public sealed class FastBootsCreateMessage : BaseAbilityMessage
{
    public FastBootsCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.FastBoots, id)
    {
    }

    public static FastBootsCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The FastBoots engage payload: cohort id.</summary>
public sealed class FastBootsEngageMessage : BaseAbilityMessage
{
    public FastBootsEngageMessage(WireId cohortId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FastBoots, id)
    {
        CohortId = cohortId;
    }

    public WireId CohortId { get; }

    public static FastBootsEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FastBoots engage");
        var cohortId = r.ReadId();
        return new FastBootsEngageMessage(cohortId, id);
    }
}

/// <summary>The FastBoots disengage payload: cohort id.</summary>
public sealed class FastBootsDisengageMessage : BaseAbilityMessage
{
    public FastBootsDisengageMessage(WireId cohortId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FastBoots, id)
    {
        CohortId = cohortId;
    }

    public WireId CohortId { get; }

    public static FastBootsDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FastBoots disengage");
        var cohortId = r.ReadId();
        return new FastBootsDisengageMessage(cohortId, id);
    }
}

/// <summary>The FastBoots fire payload: a count of cohort ids, the ids, then the rocks, water and field factors.</summary>
public sealed class FastBootsFireMessage : BaseAbilityMessage
{
    // Each id takes at least its length.
    private const int MinIdBytes = 4;

    public FastBootsFireMessage(WireId[] cohortIds, float rocks, float water, float field, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FastBoots, id)
    {
        CohortIds = cohortIds;
        Rocks = rocks;
        Water = water;
        Field = field;
    }

    public WireId[] CohortIds { get; }

    public float Rocks { get; }

    public float Water { get; }

    public float Field { get; }

    public static FastBootsFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FastBoots fire");
        var cohortIds = new WireId[r.ReadCount(MinIdBytes, "cohort ids")];
        for (int k = 0; k < cohortIds.Length; k++)
            cohortIds[k] = r.ReadId();
        var rocks = r.ReadFloat();
        var water = r.ReadFloat();
        var field = r.ReadFloat();
        return new FastBootsFireMessage(cohortIds, rocks, water, field, id);
    }
}

/// <summary>An offered FastBoots; the entry's data bytes carry nothing the client uses.</summary>
public sealed record FastBootsAbilityData() : BaseAbilityData(EAbilityType.FastBoots)
{
    public static FastBootsAbilityData FromByteArray(byte[] bytes) => new();
}
