/*
 * Holds the BrotherHood messages and the offered ability in a form that needs no battle to parse.
 * The engage and disengage parsers read a cohort id and then a float through AbilityPayloadReader,
 * and keep the id as a WireId for a later lookup.
 */
namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A BrotherHood was created; its payload is empty and nothing is read.</summary>
public sealed class BrotherHoodCreateMessage : BaseAbilityMessage
{
    public BrotherHoodCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.BrotherHood, id)
    {
    }

    /// <summary>
    /// The payload is not touched, so null or unexpected bytes cannot make this fail.
    /// </summary>
    public static BrotherHoodCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The BrotherHood engage payload: cohort id, disappear time.</summary>
public sealed class BrotherHoodEngageMessage : BaseAbilityMessage
{
    public BrotherHoodEngageMessage(WireId cohortId, float disappearTime, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.BrotherHood, id)
    {
        CohortId = cohortId;
        DisappearTime = disappearTime;
    }

    /// <summary>
    /// A slice of the payload array and not a decoded string, so the array must stay unchanged
    /// while the id is in use.
    /// </summary>
    public WireId CohortId { get; }

    public float DisappearTime { get; }

    /// <summary>
    /// An id of 5 bytes makes the smallest valid payload 13 bytes: 4 for the length, 5 for the id
    /// and 4 for the float.
    /// </summary>
    public static BrotherHoodEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "BrotherHood engage");
        var cohortId = r.ReadId();
        var disappearTime = r.ReadFloat();
        return new BrotherHoodEngageMessage(cohortId, disappearTime, id);
    }
}

/// <summary>The BrotherHood disengage payload: cohort id, appear time.</summary>
public sealed class BrotherHoodDisengageMessage : BaseAbilityMessage
{
    public BrotherHoodDisengageMessage(WireId cohortId, float appearTime, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.BrotherHood, id)
    {
        CohortId = cohortId;
        AppearTime = appearTime;
    }

    public WireId CohortId { get; }

    public float AppearTime { get; }

    /// <summary>
    /// Same layout as engage, so the bytes alone can't tell the two events apart; the caller has to
    /// choose the parser.
    /// </summary>
    public static BrotherHoodDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "BrotherHood disengage");
        var cohortId = r.ReadId();
        var appearTime = r.ReadFloat();
        return new BrotherHoodDisengageMessage(cohortId, appearTime, id);
    }
}

/// <summary>An offered BrotherHood; the entry's data bytes carry nothing the client uses.</summary>
public sealed record BrotherHoodAbilityData() : BaseAbilityData(EAbilityType.BrotherHood)
{
    public static BrotherHoodAbilityData FromByteArray(byte[] bytes) => new();
}
