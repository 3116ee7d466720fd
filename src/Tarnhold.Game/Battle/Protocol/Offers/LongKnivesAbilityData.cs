using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered LongKnives; the entry's data bytes carry nothing the client uses.</summary>
public sealed record LongKnivesAbilityData() : BaseAbilityData(EAbilityType.LongKnives)
{
    public static LongKnivesAbilityData FromByteArray(byte[] bytes) => new();
}
