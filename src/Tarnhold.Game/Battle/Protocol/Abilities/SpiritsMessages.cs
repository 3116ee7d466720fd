/*
 * Parses the Spirits ability's messages without needing a battle. Each event's FromByteArray reads
 * its payload front to back through an AbilityPayloadReader and keeps object ids as WireId values,
 * so finding the tower or cohort is left to the code that receives the message. Engage, disengage
 * and fire share the same message and ability type, so those two values alone cannot tell them
 * apart.
 */
namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Spirits was created; its payload is empty and nothing is read.</summary>
public sealed class SpiritsCreateMessage : BaseAbilityMessage
{
    public SpiritsCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Spirits, id)
    {
    }

    /// <summary>
    /// The payload parameter is ignored, so even a payload with bytes in it yields a valid message.
    /// </summary>
    public static SpiritsCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Spirits engage payload: tower id, radius, start angle, speed.</summary>
public sealed class SpiritsEngageMessage : BaseAbilityMessage
{
    public SpiritsEngageMessage(WireId towerId, float radius, float startAngle, float speed, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Spirits, id)
    {
        TowerId = towerId;
        Radius = radius;
        StartAngle = startAngle;
        Speed = speed;
    }

    /// <summary>
    /// Holds the id's undecoded bytes; nothing here checks that such a tower exists.
    /// </summary>
    public WireId TowerId { get; }

    public float Radius { get; }

    public float StartAngle { get; }

    public float Speed { get; }

    public static SpiritsEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Spirits engage");
        // The id comes first and varies in length, so the three floats have no fixed offsets and
        // can only be read after it, in this order.
        var towerId = r.ReadId();
        var radius = r.ReadFloat();
        var startAngle = r.ReadFloat();
        var speed = r.ReadFloat();
        return new SpiritsEngageMessage(towerId, radius, startAngle, speed, id);
    }
}

/// <summary>The Spirits disengage payload: tower id.</summary>
public sealed class SpiritsDisengageMessage : BaseAbilityMessage
{
    public SpiritsDisengageMessage(WireId towerId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Spirits, id)
    {
        TowerId = towerId;
    }

    public WireId TowerId { get; }

    public static SpiritsDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Spirits disengage");
        // The reader was given the name "Spirits disengage" to tell this payload from the engage
        // one, which also begins with a tower id.
        var towerId = r.ReadId();
        return new SpiritsDisengageMessage(towerId, id);
    }
}

/// <summary>The Spirits fire payload: cohort id, spirited.</summary>
public sealed class SpiritsFireMessage : BaseAbilityMessage
{
    public SpiritsFireMessage(WireId spiritedCohortId, bool isSpirited, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Spirits, id)
    {
        SpiritedCohortId = spiritedCohortId;
        IsSpirited = isSpirited;
    }

    public WireId SpiritedCohortId { get; }

    public bool IsSpirited { get; }

    public static SpiritsFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Spirits fire");
        var spiritedCohortId = r.ReadId();
        var isSpirited = r.ReadBool();
        return new SpiritsFireMessage(spiritedCohortId, isSpirited, id);
    }
}

/// <summary>An offered Spirits; the entry's data bytes carry nothing the client uses.</summary>
public sealed record SpiritsAbilityData() : BaseAbilityData(EAbilityType.Spirits)
{
    /// <summary>
    /// Ignores the bytes; as the record has no properties of its own, two offers parsed from
    /// different bytes compare equal.
    /// </summary>
    public static SpiritsAbilityData FromByteArray(byte[] bytes) => new();
}
