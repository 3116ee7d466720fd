namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A LongBow was created; its payload is empty and nothing is read.</summary>
public sealed class LongBowCreateMessage : BaseAbilityMessage
{
    public LongBowCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.LongBow, id)
    {
    }

    public static LongBowCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
