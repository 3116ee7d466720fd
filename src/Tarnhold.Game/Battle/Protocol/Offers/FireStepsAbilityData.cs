using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Protocol.Offers;

/// <summary>An offered FireSteps; the entry's data bytes carry nothing the client uses.</summary>
public sealed record FireStepsAbilityData() : BaseAbilityData(EAbilityType.FireSteps)
{
    public static FireStepsAbilityData FromByteArray(byte[] bytes) => new();
}
