using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Snare; the entry's data bytes carry nothing the client uses.</summary>
public sealed record SnareAbilityData() : BaseAbilityData(EAbilityType.Snare)
{
    public static SnareAbilityData FromByteArray(byte[] bytes) => new();
}
