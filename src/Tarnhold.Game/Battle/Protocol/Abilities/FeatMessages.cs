namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Feat was created; its payload is empty and nothing is read.</summary>
public sealed class FeatCreateMessage : BaseAbilityMessage
{
    public FeatCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Feat, id)
    {
    }

    public static FeatCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Feat fire payload: the bomb's id.</summary>
public sealed class FeatFireMessage : BaseAbilityMessage
{
    public FeatFireMessage(WireId bombId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Feat, id)
    {
        BombId = bombId;
    }

    public WireId BombId { get; }

    public static FeatFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Feat fire");
        var bombId = r.ReadId();
        return new FeatFireMessage(bombId, id);
    }
}

/// <summary>An offered Feat; the entry's data bytes carry nothing the client uses.</summary>
public sealed record FeatAbilityData() : BaseAbilityData(EAbilityType.Feat)
{
    public static FeatAbilityData FromByteArray(byte[] bytes) => new();
}
