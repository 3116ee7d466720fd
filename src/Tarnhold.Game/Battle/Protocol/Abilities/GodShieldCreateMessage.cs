namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A GodShield was created; its payload is empty and nothing is read.</summary>
public sealed class GodShieldCreateMessage : BaseAbilityMessage
{
    public GodShieldCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.GodShield, id)
    {
    }

    public static GodShieldCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
