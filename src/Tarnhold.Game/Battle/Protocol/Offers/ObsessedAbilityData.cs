using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered Obsessed; the entry's data bytes carry nothing the client uses.</summary>
public sealed record ObsessedAbilityData() : BaseAbilityData(EAbilityType.Obsessed)
{
    public static ObsessedAbilityData FromByteArray(byte[] bytes) => new();
}
