namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>A Diplomacy was created; its payload holds one float that nothing uses.</summary>
public sealed class DiplomacyCreateMessage : BaseAbilityMessage
{
    public DiplomacyCreateMessage(float diplomacyValue, string id)
        : base(EAbilityMessageType.Created, EAbilityType.Diplomacy, id)
    {
        DiplomacyValue = diplomacyValue;
    }

    public float DiplomacyValue { get; }

    public static DiplomacyCreateMessage FromByteArray(string id, byte[] payload) =>
        new(new AbilityPayloadReader(payload, "Diplomacy create").ReadFloat(), id);
}
