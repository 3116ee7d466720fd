using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Uppercut; the entry's data bytes carry nothing the client uses.</summary>
public sealed record UppercutAbilityData() : BaseAbilityData(EAbilityType.Uppercut)
{
    public static UppercutAbilityData FromByteArray(byte[] bytes) => new();
}
