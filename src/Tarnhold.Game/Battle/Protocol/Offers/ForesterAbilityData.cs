using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Forester; the entry's data bytes carry nothing the client uses.</summary>
public sealed record ForesterAbilityData() : BaseAbilityData(EAbilityType.Forester)
{
    public static ForesterAbilityData FromByteArray(byte[] bytes) => new();
}
