namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Marauder was created; its payload is empty and nothing is read.</summary>
public sealed class MarauderCreateMessage : BaseAbilityMessage
{
    public MarauderCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Marauder, id)
    {
    }

    public static MarauderCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
