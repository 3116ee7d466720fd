namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A FireSteps was created; its payload is empty and nothing is read.</summary>
public sealed class FireStepsCreateMessage : BaseAbilityMessage
{
    public FireStepsCreateMessage(string id)
        : base(EAbilityMessageType.Created, EAbilityType.FireSteps, id)
    {
    }

    public static FireStepsCreateMessage FromByteArray(string id, byte[] payload) => new(id);
}
