/*
 * Builds the packets by which the tests create abilities and send them events. Play and Send wrap
 * a payload with Created or Event, put it in the AbilityInfo envelope and hand it to the battle at
 * once, so its effects and exceptions reach the caller directly.
 */
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Abilities;

/// <summary>Ability messages as the server sends them: the envelope inside an AbilityInfo message.</summary>
internal static class AbilityMessages
{
    /// <summary>
    /// The first byte tells the two blocks apart: 0 creates an ability, 1 reports an event, which
    /// also carries its name before the payload.
    /// </summary>
    public static Wire Created(string player, EAbilityType type, string id, byte[]? payload = null) =>
        Envelope(player, Wire.Record().Byte(0).Byte(0).Byte((byte)type).Str(id).Raw(payload ?? []));

    public static Wire Event(string player, EAbilityType type, string id, string eventName, byte[] payload) =>
        Envelope(player, Wire.Record().Byte(1).Byte(0).Byte((byte)type).Str(id).Str(eventName).Raw(payload));

    /// <summary>Creates the ability for the player and returns the instance the player holds.</summary>
    public static BaseAbility Play(Arena a, string player, EAbilityType type, string id)
    {
        // Diplomacy's create message needs a float; the other types get an empty payload.
        a.Battle.HandleServerMessage(Created(player, type, id, type == EAbilityType.Diplomacy ? Wire.Record().Float(1f).Bytes : null).ToPacket());
        return a.Player(player).AbilityContainer.GetById(id) ?? throw new InvalidOperationException("no ability " + id);
    }

    public static void Send(Arena a, string player, EAbilityType type, string id, string eventName, Wire payload) =>
        a.Battle.HandleServerMessage(Event(player, type, id, eventName, payload.Bytes).ToPacket());

    private static Wire Envelope(string player, Wire block) =>
        Wire.Tagged().TByte(Records.AbilityInfo).TStr(player).TBlock(block.Bytes);
}
