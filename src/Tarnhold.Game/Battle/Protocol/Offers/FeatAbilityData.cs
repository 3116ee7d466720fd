using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Feat; the entry's data bytes carry nothing the client uses.</summary>
public sealed record FeatAbilityData() : BaseAbilityData(EAbilityType.Feat)
{
    public static FeatAbilityData FromByteArray(byte[] bytes) => new();
}
