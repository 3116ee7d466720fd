using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Battle.Model.Records;

/// <summary>Typed reads of update values, where a value of the wrong kind fails the message.</summary>
public static class PacketValues
{
    /// <summary>The next value as a <typeparamref name="T"/>; anything else is an <see cref="InvalidDataException"/>.</summary>
    public static T Require<T>(Packet packet, string key)
    {
        if (!packet.ReadValue<T>(out var value))
            throw new InvalidDataException("Update \"" + key + "\" needs a " + typeof(T).Name + " value");
        return value;
    }
}
