namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A LongKnives was created; its payload is empty and nothing is read.</summary>
public sealed class LongKnivesCreateMessage : BaseAbilityMessage
{
    public LongKnivesCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.LongKnives, id)
    {
    }

    public static LongKnivesCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
