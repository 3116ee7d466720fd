using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Sapper; the entry's data bytes carry nothing the client uses.</summary>
public sealed record SapperAbilityData() : BaseAbilityData(EAbilityType.Sapper)
{
    public static SapperAbilityData FromByteArray(byte[] bytes) => new();
}
