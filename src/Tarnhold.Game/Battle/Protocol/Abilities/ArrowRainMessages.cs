namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A ArrowRain was created; its payload is empty and nothing is read.</summary>
public sealed class ArrowRainCreateMessage : BaseAbilityMessage
{
    public ArrowRainCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.ArrowRain, id)
    {
    }

    public static ArrowRainCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>The ArrowRain engage payload: tower id.</summary>
public sealed class ArrowRainEngageMessage : BaseAbilityMessage
{
    public ArrowRainEngageMessage(WireId towerId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.ArrowRain, id)
    {
        TowerId = towerId;
    }

    public WireId TowerId { get; }

    public static ArrowRainEngageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "ArrowRain engage");
        var towerId = r.ReadId();
        return new ArrowRainEngageMessage(towerId, id);
    }
}

/// <summary>The ArrowRain disengage payload: tower id.</summary>
public sealed class ArrowRainDisengageMessage : BaseAbilityMessage
{
    public ArrowRainDisengageMessage(WireId towerId, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.ArrowRain, id)
    {
        TowerId = towerId;
    }

    public WireId TowerId { get; }

    public static ArrowRainDisengageMessage FromByteArray(string id, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "ArrowRain disengage");
        var towerId = r.ReadId();
        return new ArrowRainDisengageMessage(towerId, id);
    }
}

/// <summary>An offered ArrowRain; the entry's data bytes carry nothing the client uses.</summary>
public sealed record ArrowRainAbilityData() : BaseAbilityData(EAbilityType.ArrowRain)
{
    public static ArrowRainAbilityData FromByteArray(byte[] bytes) => new();
}
