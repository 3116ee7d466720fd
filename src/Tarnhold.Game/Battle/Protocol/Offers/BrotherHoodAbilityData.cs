using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered BrotherHood; the entry's data bytes carry nothing the client uses.</summary>
public sealed record BrotherHoodAbilityData() : BaseAbilityData(EAbilityType.BrotherHood)
{
    public static BrotherHoodAbilityData FromByteArray(byte[] bytes) => new();
}
