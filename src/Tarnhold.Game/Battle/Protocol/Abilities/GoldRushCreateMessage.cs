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
