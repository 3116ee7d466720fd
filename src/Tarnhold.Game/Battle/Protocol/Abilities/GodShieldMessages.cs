namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A GodShield was created; its payload is empty and nothing is read.</summary>
public sealed class GodShieldCreateMessage : BaseAbilityMessage
{
    public GodShieldCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.GodShield, id)
    {
    }

    public static GodShieldCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The GodShield engage payload: cohort id.</summary>
public sealed class GodShieldEngageMessage : BaseAbilityMessage
{
    public GodShieldEngageMessage(WireId cohortId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.GodShield, id)
    {
        CohortId = cohortId;
    }

    public WireId CohortId { get; }

    public static GodShieldEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "GodShield engage");
        var cohortId = r.ReadId();
        return new GodShieldEngageMessage(cohortId, id);
    }
}

/// <summary>The GodShield disengage payload: cohort id.</summary>
public sealed class GodShieldDisengageMessage : BaseAbilityMessage
{
    public GodShieldDisengageMessage(WireId cohortId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.GodShield, id)
    {
        CohortId = cohortId;
    }

    public WireId CohortId { get; }

    public static GodShieldDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "GodShield disengage");
        var cohortId = r.ReadId();
        return new GodShieldDisengageMessage(cohortId, id);
    }
}

/// <summary>An offered GodShield; the entry's data bytes carry nothing the client uses.</summary>
public sealed record GodShieldAbilityData() : BaseAbilityData(EAbilityType.GodShield)
{
    public static GodShieldAbilityData FromByteArray(byte[] bytes) => new();
}
