namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Forester was created; its payload is empty and nothing is read.</summary>
public sealed class ForesterCreateMessage : BaseAbilityMessage
{
    public ForesterCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Forester, id)
    {
    }

    public static ForesterCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Forester engage payload: cohort id.</summary>
public sealed class ForesterEngageMessage : BaseAbilityMessage
{
    public ForesterEngageMessage(WireId cohortId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Forester, id)
    {
        CohortId = cohortId;
    }

    public WireId CohortId { get; }

    public static ForesterEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Forester engage");
        var cohortId = r.ReadId();
        return new ForesterEngageMessage(cohortId, id);
    }
}

/// <summary>The Forester disengage payload: cohort id.</summary>
public sealed class ForesterDisengageMessage : BaseAbilityMessage
{
    public ForesterDisengageMessage(WireId cohortId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Forester, id)
    {
        CohortId = cohortId;
    }

    public WireId CohortId { get; }

    public static ForesterDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Forester disengage");
        var cohortId = r.ReadId();
        return new ForesterDisengageMessage(cohortId, id);
    }
}

/// <summary>An offered Forester; the entry's data bytes carry nothing the client uses.</summary>
public sealed record ForesterAbilityData() : BaseAbilityData(EAbilityType.Forester)
{
    public static ForesterAbilityData FromByteArray(byte[] bytes) => new();
}
