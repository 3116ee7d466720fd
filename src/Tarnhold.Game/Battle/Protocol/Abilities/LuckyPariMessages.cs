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

/// <summary>An offered LuckyPari; the entry's data bytes carry nothing the client uses.</summary>
public sealed record LuckyPariAbilityData() : BaseAbilityData(EAbilityType.LuckyPari)
{
    public static LuckyPariAbilityData FromByteArray(byte[] bytes) => new();
}
