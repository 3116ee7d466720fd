namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A LuckyPari was created; its payload is empty and nothing is read.</summary>
public sealed class LuckyPariCreateMessage : BaseAbilityMessage
{
    public LuckyPariCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.LuckyPari, id)
    {
    }

    public static LuckyPariCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
