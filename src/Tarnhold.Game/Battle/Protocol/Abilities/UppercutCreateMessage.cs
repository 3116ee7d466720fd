namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Uppercut was created; its payload is empty and nothing is read.</summary>
public sealed class UppercutCreateMessage : BaseAbilityMessage
{
    public UppercutCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Uppercut, id)
    {
    }

    public static UppercutCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
