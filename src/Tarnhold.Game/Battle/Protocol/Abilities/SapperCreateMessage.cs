namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Sapper was created; its payload is empty and nothing is read.</summary>
public sealed class SapperCreateMessage : BaseAbilityMessage
{
    public SapperCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.Sapper, id)
    {
    }

    public static SapperCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
