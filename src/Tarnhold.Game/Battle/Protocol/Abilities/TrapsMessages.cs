using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Traps was created; its payload is empty and nothing is read.</summary>
public sealed class TrapsCreateMessage : BaseAbilityMessage
{
    public TrapsCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Traps, id)
    {
    }

    public static TrapsCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Traps engage payload: a count of 2D vectors, each a trap's cell.</summary>
public sealed class TrapsEngageMessage : BaseAbilityMessage
{
    public TrapsEngageMessage(CellCoords[] trapsCoords, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Traps, id)
    {
        TrapsCoords = trapsCoords;
    }

    public CellCoords[] TrapsCoords { get; }

    public static TrapsEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Traps engage");
        var trapsCoords = r.ReadCells();
        return new TrapsEngageMessage(trapsCoords, id);
    }
}

/// <summary>The Traps disengage payload: the cells still trapped, then the stunned cohort's id.</summary>
public sealed class TrapsDisengageMessage : BaseAbilityMessage
{
    public TrapsDisengageMessage(CellCoords[] restTrapCoords, WireId stunnedCohortId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Traps, id)
    {
        RestTrapCoords = restTrapCoords;
        StunnedCohortId = stunnedCohortId;
    }

    public CellCoords[] RestTrapCoords { get; }

    public WireId StunnedCohortId { get; }

    public static TrapsDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Traps disengage");
        var restTrapCoords = r.ReadCells();
        var stunnedCohortId = r.ReadId();
        return new TrapsDisengageMessage(restTrapCoords, stunnedCohortId, id);
    }
}

/// <summary>An offered Traps; the entry's data bytes carry nothing the client uses.</summary>
public sealed record TrapsAbilityData() : BaseAbilityData(EAbilityType.Traps)
{
    public static TrapsAbilityData FromByteArray(byte[] bytes) => new();
}
