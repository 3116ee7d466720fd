using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered FastBoots; the entry's data bytes carry nothing the client uses.</summary>
public sealed record FastBootsAbilityData() : BaseAbilityData(EAbilityType.FastBoots)
{
    public static FastBootsAbilityData FromByteArray(byte[] bytes) => new();
}
