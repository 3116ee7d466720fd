using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered GodShield; the entry's data bytes carry nothing the client uses.</summary>
public sealed record GodShieldAbilityData() : BaseAbilityData(EAbilityType.GodShield)
{
    public static GodShieldAbilityData FromByteArray(byte[] bytes) => new();
}
