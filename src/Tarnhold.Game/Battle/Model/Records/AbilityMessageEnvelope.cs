using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Records;

/// <summary>
/// The head of an ability message: its kind, the ability state byte, the ability type byte, the
/// ability's id and, for an event, the event name; the rest is the payload for the ability's codec.
/// </summary>
public sealed class AbilityMessageEnvelope
{
    private AbilityMessageEnvelope(EAbilityMessageType messageType, byte state, byte abilityType, string abilityId, string? eventName, byte[] payload)
    {
        MessageType = messageType;
        State = state;
        AbilityType = abilityType;
        AbilityId = abilityId;
        EventName = eventName;
        Payload = payload;
    }

    public EAbilityMessageType MessageType { get; }
    public byte State { get; }
    public byte AbilityType { get; }
    public string AbilityId { get; }
    public string? EventName { get; }
    public byte[] Payload { get; }

    public static AbilityMessageEnvelope FromByteArray(byte[] bytes)
    {
        var r = new RecordReader(bytes, "Ability message");
        var kind = (EAbilityMessageType)r.ReadByte();
        byte state = r.ReadByte();
        byte type = r.ReadByte();
        string id = r.ReadString();
        string? eventName = kind == EAbilityMessageType.EventOccured ? r.ReadString() : null;
        return new AbilityMessageEnvelope(kind, state, type, id, eventName, r.ReadBytes(r.Remaining));
    }
}
