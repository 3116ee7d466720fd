using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Traps; the entry's data bytes carry nothing the client uses.</summary>
public sealed record TrapsAbilityData() : BaseAbilityData(EAbilityType.Traps)
{
    public static TrapsAbilityData FromByteArray(byte[] bytes) => new();
}
