using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered LuckyPari; the entry's data bytes carry nothing the client uses.</summary>
public sealed record LuckyPariAbilityData() : BaseAbilityData(EAbilityType.LuckyPari)
{
    public static LuckyPariAbilityData FromByteArray(byte[] bytes) => new();
}
