namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Traps was created; its payload is empty and nothing is read.</summary>
public sealed class TrapsCreateMessage : BaseAbilityMessage
{
    public TrapsCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Traps, id)
    {
    }

    public static TrapsCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
