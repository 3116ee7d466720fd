namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A FightSpirit was created; its payload is empty and nothing is read.</summary>
public sealed class FightSpiritCreateMessage : BaseAbilityMessage
{
    public FightSpiritCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.FightSpirit, id)
    {
    }

    public static FightSpiritCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The FightSpirit fire payload: parent cohort id, child cohort id.</summary>
public sealed class FightSpiritFireMessage : BaseAbilityMessage
{
    public FightSpiritFireMessage(WireId parentId, WireId childId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FightSpirit, id)
    {
        ParentId = parentId;
        ChildId = childId;
    }

    public WireId ParentId { get; }

    public WireId ChildId { get; }

    public static FightSpiritFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FightSpirit fire");
        var parentId = r.ReadId();
        var childId = r.ReadId();
        return new FightSpiritFireMessage(parentId, childId, id);
    }
}

/// <summary>An offered FightSpirit; the entry's data bytes carry nothing the client uses.</summary>
public sealed record FightSpiritAbilityData() : BaseAbilityData(EAbilityType.FightSpirit)
{
    public static FightSpiritAbilityData FromByteArray(byte[] bytes) => new();
}
