using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered FightSpirit; the entry's data bytes carry nothing the client uses.</summary>
public sealed record FightSpiritAbilityData() : BaseAbilityData(EAbilityType.FightSpirit)
{
    public static FightSpiritAbilityData FromByteArray(byte[] bytes) => new();
}
