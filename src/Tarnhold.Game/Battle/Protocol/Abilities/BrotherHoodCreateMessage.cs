namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A BrotherHood was created; its payload is empty and nothing is read.</summary>
public sealed class BrotherHoodCreateMessage : BaseAbilityMessage
{
    public BrotherHoodCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.BrotherHood, id)
    {
    }

    public static BrotherHoodCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
