namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Sapper was created; its payload is empty and nothing is read.</summary>
public sealed class SapperCreateMessage : BaseAbilityMessage
{
    public SapperCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Sapper, id)
    {
    }

    public static SapperCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Sapper engage payload: mine id.</summary>
public sealed class SapperEngageMessage : BaseAbilityMessage
{
    public SapperEngageMessage(WireId mineId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Sapper, id)
    {
        MineId = mineId;
    }

    public WireId MineId { get; }

    public static SapperEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Sapper engage");
        var mineId = r.ReadId();
        return new SapperEngageMessage(mineId, id);
    }
}

/// <summary>An offered Sapper; the entry's data bytes carry nothing the client uses.</summary>
public sealed record SapperAbilityData() : BaseAbilityData(EAbilityType.Sapper)
{
    public static SapperAbilityData FromByteArray(byte[] bytes) => new();
}
