namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Partisans was created; its payload is empty and nothing is read.</summary>
public sealed class PartisansCreateMessage : BaseAbilityMessage
{
    public PartisansCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Partisans, id)
    {
    }

    public static PartisansCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
