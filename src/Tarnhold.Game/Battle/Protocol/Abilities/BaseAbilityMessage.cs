namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>
/// Base of every ability codec: the message kind, the ability and its server id. A codec's
/// fields are the payload's values as read, with the objects it names kept as their ids.
/// </summary>
public abstract class BaseAbilityMessage
{
    protected BaseAbilityMessage(EAbilityMessageType messageType, EAbilityType type, string id)
    {
        MessageType = messageType;
        Type = type;
        Id = id;
    }

    public EAbilityMessageType MessageType { get; }

    public EAbilityState State => EAbilityState.Active;

    public EAbilityType Type { get; }

    public string Id { get; }
}
