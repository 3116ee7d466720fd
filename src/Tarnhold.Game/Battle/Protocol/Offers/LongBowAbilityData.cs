using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered LongBow; the entry's data bytes carry nothing the client uses.</summary>
public sealed record LongBowAbilityData() : BaseAbilityData(EAbilityType.LongBow)
{
    public static LongBowAbilityData FromByteArray(byte[] bytes) => new();
}
