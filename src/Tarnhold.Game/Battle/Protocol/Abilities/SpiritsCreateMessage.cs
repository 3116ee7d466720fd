namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Spirits was created; its payload is empty and nothing is read.</summary>
public sealed class SpiritsCreateMessage : BaseAbilityMessage
{
    public SpiritsCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Spirits, id)
    {
    }

    public static SpiritsCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
