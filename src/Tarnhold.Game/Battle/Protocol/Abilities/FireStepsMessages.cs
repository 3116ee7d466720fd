namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A FireSteps was created; its payload is empty and nothing is read.</summary>
public sealed class FireStepsCreateMessage : BaseAbilityMessage
{
    public FireStepsCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.FireSteps, id)
    {
    }

    public static FireStepsCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The FireSteps engage payload: cohort id, duration in ticks.</summary>
public sealed class FireStepsEngageMessage : BaseAbilityMessage
{
    public FireStepsEngageMessage(WireId cohortId, int durationTicks, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FireSteps, id)
    {
        CohortId = cohortId;
        DurationTicks = durationTicks;
    }

    public WireId CohortId { get; }

    public int DurationTicks { get; }

    public static FireStepsEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FireSteps engage");
        var cohortId = r.ReadId();
        var durationTicks = r.ReadInt();
        return new FireStepsEngageMessage(cohortId, durationTicks, id);
    }
}

/// <summary>The FireSteps disengage payload: cohort id.</summary>
public sealed class FireStepsDisengageMessage : BaseAbilityMessage
{
    public FireStepsDisengageMessage(WireId cohortId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FireSteps, id)
    {
        CohortId = cohortId;
    }

    public WireId CohortId { get; }

    public static FireStepsDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FireSteps disengage");
        var cohortId = r.ReadId();
        return new FireStepsDisengageMessage(cohortId, id);
    }
}

/// <summary>
/// The FireSteps fire payload: the end tick, a target kind, then a cohort id (kind 1) or a bait
/// bear's id (kind 2); another kind gives no message.
/// </summary>
public sealed class FireStepsFireMessage : BaseAbilityMessage
{
    public const byte CohortTarget = 1, BearTarget = 2;

    public FireStepsFireMessage(int endFiringTick, byte targetKind, WireId cohortId, int bearUniqueId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FireSteps, id)
    {
        EndFiringTick = endFiringTick;
        TargetKind = targetKind;
        CohortId = cohortId;
        BearUniqueId = bearUniqueId;
    }

    public int EndFiringTick { get; }

    /// <summary><see cref="CohortTarget"/> or <see cref="BearTarget"/>.</summary>
    public byte TargetKind { get; }

    /// <summary>The burning cohort, for a cohort target.</summary>
    public WireId CohortId { get; }

    /// <summary>The burning bait bear, for a bear target.</summary>
    public int BearUniqueId { get; }

    public static FireStepsFireMessage? FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FireSteps fire");
        int endTick = r.ReadInt();
        return r.ReadByte() switch
        {
            CohortTarget => new FireStepsFireMessage(endTick, CohortTarget, r.ReadId(), 0, id),
            BearTarget => new FireStepsFireMessage(endTick, BearTarget, default, r.ReadInt(), id),
            _ => null,
        };
    }
}

/// <summary>An offered FireSteps; the entry's data bytes carry nothing the client uses.</summary>
public sealed record FireStepsAbilityData() : BaseAbilityData(EAbilityType.FireSteps)
{
    public static FireStepsAbilityData FromByteArray(byte[] bytes) => new();
}
