namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Snare was created; its payload is empty and nothing is read.</summary>
public sealed class SnareCreateMessage : BaseAbilityMessage
{
    public SnareCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Snare, id)
    {
    }

    public static SnareCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The Snare fire payload: ambush fight id.</summary>
public sealed class SnareFireMessage : BaseAbilityMessage
{
    public SnareFireMessage(WireId fightId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Snare, id)
    {
        FightId = fightId;
    }

    public WireId FightId { get; }

    public static SnareFireMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Snare fire");
        var fightId = r.ReadId();
        return new SnareFireMessage(fightId, id);
    }
}

/// <summary>An offered Snare; the entry's data bytes carry nothing the client uses.</summary>
public sealed record SnareAbilityData() : BaseAbilityData(EAbilityType.Snare)
{
    public static SnareAbilityData FromByteArray(byte[] bytes) => new();
}
