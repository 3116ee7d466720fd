using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Diplomacy; the entry's data bytes carry nothing the client uses.</summary>
public sealed record DiplomacyAbilityData() : BaseAbilityData(EAbilityType.Diplomacy)
{
    public static DiplomacyAbilityData FromByteArray(byte[] bytes) => new();
}
