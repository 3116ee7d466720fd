namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A FastBoots was created; its payload is empty and nothing is read.</summary>
public sealed class FastBootsCreateMessage : BaseAbilityMessage
{
    public FastBootsCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.FastBoots, id)
    {
    }

    public static FastBootsCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
