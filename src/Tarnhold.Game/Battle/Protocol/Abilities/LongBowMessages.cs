namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A LongBow was created; its payload is empty and nothing is read.</summary>
public sealed class LongBowCreateMessage : BaseAbilityMessage
{
    public LongBowCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.LongBow, id)
    {
    }

    public static LongBowCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The LongBow engage payload: tower id, distance bonus.</summary>
public sealed class LongBowEngageMessage : BaseAbilityMessage
{
    public LongBowEngageMessage(WireId towerId, float distanceBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.LongBow, id)
    {
        TowerId = towerId;
        DistanceBonus = distanceBonus;
    }

    public WireId TowerId { get; }

    public float DistanceBonus { get; }

    public static LongBowEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "LongBow engage");
        var towerId = r.ReadId();
        var distanceBonus = r.ReadFloat();
        return new LongBowEngageMessage(towerId, distanceBonus, id);
    }
}

/// <summary>The LongBow disengage payload: tower id, distance bonus.</summary>
public sealed class LongBowDisengageMessage : BaseAbilityMessage
{
    public LongBowDisengageMessage(WireId towerId, float distanceBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.LongBow, id)
    {
        TowerId = towerId;
        DistanceBonus = distanceBonus;
    }

    public WireId TowerId { get; }

    public float DistanceBonus { get; }

    public static LongBowDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "LongBow disengage");
        var towerId = r.ReadId();
        var distanceBonus = r.ReadFloat();
        return new LongBowDisengageMessage(towerId, distanceBonus, id);
    }
}

/// <summary>The LongBow fire payload: a count, then a tower id and a distance bonus per entry.</summary>
public sealed class LongBowFireMessage : BaseAbilityMessage
{
    // A pair takes at least an empty string's length and a float.
    private const int MinPairBytes = 8;

    public LongBowFireMessage((WireId towerId, float bonus)[] towersDistanceBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.LongBow, id)
    {
        TowersDistanceBonus = towersDistanceBonus;
    }

    public (WireId towerId, float bonus)[] TowersDistanceBonus { get; }

    public static LongBowFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "LongBow fire");
        var towersDistanceBonus = new (WireId, float)[r.ReadCount(MinPairBytes, "tower bonuses")];
        for (int k = 0; k < towersDistanceBonus.Length; k++)
            towersDistanceBonus[k] = (r.ReadId(), r.ReadFloat());
        return new LongBowFireMessage(towersDistanceBonus, id);
    }
}

/// <summary>An offered LongBow; the entry's data bytes carry nothing the client uses.</summary>
public sealed record LongBowAbilityData() : BaseAbilityData(EAbilityType.LongBow)
{
    public static LongBowAbilityData FromByteArray(byte[] bytes) => new();
}
