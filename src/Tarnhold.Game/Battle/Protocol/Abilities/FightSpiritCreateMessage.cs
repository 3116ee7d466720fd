namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A FightSpirit was created; its payload is empty and nothing is read.</summary>
public sealed class FightSpiritCreateMessage : BaseAbilityMessage
{
    public FightSpiritCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.FightSpirit, id)
    {
    }

    public static FightSpiritCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
