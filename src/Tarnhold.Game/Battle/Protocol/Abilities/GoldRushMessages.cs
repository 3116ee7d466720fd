namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A GoldRush was created; its payload is empty and nothing is read.</summary>
public sealed class GoldRushCreateMessage : BaseAbilityMessage
{
    public GoldRushCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.GoldRush, id)
    {
    }

    public static GoldRushCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}

/// <summary>An offered GoldRush; the entry's data bytes carry nothing the client uses.</summary>
public sealed record GoldRushAbilityData() : BaseAbilityData(EAbilityType.GoldRush)
{
    public static GoldRushAbilityData FromByteArray(byte[] bytes) => new();
}
