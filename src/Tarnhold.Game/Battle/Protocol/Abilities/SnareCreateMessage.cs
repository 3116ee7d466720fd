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
