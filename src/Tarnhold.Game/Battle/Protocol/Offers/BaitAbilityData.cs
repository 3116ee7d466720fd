using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Bait; the entry's data bytes carry nothing the client uses.</summary>
public sealed record BaitAbilityData() : BaseAbilityData(EAbilityType.Bait)
{
    public static BaitAbilityData FromByteArray(byte[] bytes) => new();
}
