namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Feat was created; its payload is empty and nothing is read.</summary>
public sealed class FeatCreateMessage : BaseAbilityMessage
{
    public FeatCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Feat, id)
    {
    }

    public static FeatCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
