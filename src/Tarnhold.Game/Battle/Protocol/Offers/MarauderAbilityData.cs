using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Marauder; the entry's data bytes carry nothing the client uses.</summary>
public sealed record MarauderAbilityData() : BaseAbilityData(EAbilityType.Marauder)
{
    public static MarauderAbilityData FromByteArray(byte[] bytes) => new();
}
