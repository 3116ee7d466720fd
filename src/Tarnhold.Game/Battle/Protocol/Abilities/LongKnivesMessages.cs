/*
 * Holds LongKnives payloads as plain values: parsing takes no battle, and ambush ids stay
 * unresolved WireId values. Engage and disengage have the same layout and pass the same message
 * type and ability type to the base, so the class of the object is what tells them apart. The
 * create message and the offered data ignore their bytes.
 */
namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A LongKnives was created; its payload is empty and nothing is read.</summary>
public sealed class LongKnivesCreateMessage : BaseAbilityMessage
{
    public LongKnivesCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.LongKnives, id)
    {
    }

    /// <summary>
    /// The payload is not touched, so null, empty or longer input gives the same message; only the
    /// id matters.
    /// </summary>
    public static LongKnivesCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The LongKnives engage payload: ambush id, radius bonus.</summary>
public sealed class LongKnivesEngageMessage : BaseAbilityMessage
{
    public LongKnivesEngageMessage(WireId ambushId, float radiusBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.LongKnives, id)
    {
        AmbushId = ambushId;
        RadiusBonus = radiusBonus;
    }

    public WireId AmbushId { get; }

    public float RadiusBonus { get; }

    public static LongKnivesEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "LongKnives engage");
        // Reads follow the wire order, id and then float; swapping them would misread both values.
        var ambushId = r.ReadId();
        var radiusBonus = r.ReadFloat();
        return new LongKnivesEngageMessage(ambushId, radiusBonus, id);
    }
}

/// <summary>The LongKnives disengage payload: ambush id, radius bonus.</summary>
public sealed class LongKnivesDisengageMessage : BaseAbilityMessage
{
    public LongKnivesDisengageMessage(WireId ambushId, float radiusBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.LongKnives, id)
    {
        AmbushId = ambushId;
        RadiusBonus = radiusBonus;
    }

    public WireId AmbushId { get; }

    public float RadiusBonus { get; }

    public static LongKnivesDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "LongKnives disengage");
        // The same two reads as in the engage parser, differing only in the label given to the
        // reader.
        var ambushId = r.ReadId();
        var radiusBonus = r.ReadFloat();
        return new LongKnivesDisengageMessage(ambushId, radiusBonus, id);
    }
}

/// <summary>An offered LongKnives; the entry's data bytes carry nothing the client uses.</summary>
public sealed record LongKnivesAbilityData() : BaseAbilityData(EAbilityType.LongKnives)
{
    /// <summary>
    /// The bytes are not examined, so any input, null included, gives an equivalent record.
    /// </summary>
    public static LongKnivesAbilityData FromByteArray(byte[] bytes) => new();
}
