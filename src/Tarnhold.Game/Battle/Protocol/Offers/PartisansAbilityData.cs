using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Partisans; the entry's data bytes carry nothing the client uses.</summary>
public sealed record PartisansAbilityData() : BaseAbilityData(EAbilityType.Partisans)
{
    public static PartisansAbilityData FromByteArray(byte[] bytes) => new();
}
