namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Bait was created; nothing is read.</summary>
public sealed class BaitCreateMessage : BaseAbilityMessage
{
    public BaitCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Bait, id)
    {
    }

    public static BaitCreateMessage FromByteArray(string id) => new(id);
}
