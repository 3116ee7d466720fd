using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Feat; the entry's data bytes carry nothing the client uses.</summary>
public sealed record FeatAbilityData() : BaseAbilityData(EAbilityType.Feat)
{
    public static FeatAbilityData FromByteArray(byte[] bytes) => new();
}
