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
