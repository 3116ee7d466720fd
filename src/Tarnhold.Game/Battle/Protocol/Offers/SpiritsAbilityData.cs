using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Spirits; the entry's data bytes carry nothing the client uses.</summary>
public sealed record SpiritsAbilityData() : BaseAbilityData(EAbilityType.Spirits)
{
    public static SpiritsAbilityData FromByteArray(byte[] bytes) => new();
}
