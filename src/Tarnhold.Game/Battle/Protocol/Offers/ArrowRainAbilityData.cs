using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered ArrowRain; the entry's data bytes carry nothing the client uses.</summary>
public sealed record ArrowRainAbilityData() : BaseAbilityData(EAbilityType.ArrowRain)
{
    public static ArrowRainAbilityData FromByteArray(byte[] bytes) => new();
}
