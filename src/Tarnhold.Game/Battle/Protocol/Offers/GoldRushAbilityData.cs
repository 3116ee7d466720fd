using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered GoldRush; the entry's data bytes carry nothing the client uses.</summary>
public sealed record GoldRushAbilityData() : BaseAbilityData(EAbilityType.GoldRush)
{
    public static GoldRushAbilityData FromByteArray(byte[] bytes) => new();
}
