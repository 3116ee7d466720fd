namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Forester was created; its payload is empty and nothing is read.</summary>
public sealed class ForesterCreateMessage : BaseAbilityMessage
{
    public ForesterCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Forester, id)
    {
    }

    public static ForesterCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
