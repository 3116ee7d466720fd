/*
 * Reads a player id and one length-prefixed block from an ability message, decodes the block into
 * an envelope, and then either gives that player a new ability or passes an event to one already
 * held. Events find their ability by id, so its creation must have been applied first. Bad input
 * throws InvalidDataException, which OnSocketMessage turns into a warning.
 */
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Model.Records;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model;

// Ability messages: a player's ability is created, or one of its events is delivered.
public sealed partial class Battle
{
    private void OnAbilityInfo(Packet packet)
    {
        if (!packet.ReadString(out var playerId))
            return;
        var block = ReadBlock(packet, "Ability message");
        var player = FindPlayer(playerId);
        if (player == null)
            return;
        var message = AbilityMessageEnvelope.FromByteArray(block);
        if (message.MessageType == EAbilityMessageType.Created)
            CreateAbility(player, message);
        else if (message.MessageType == EAbilityMessageType.EventOccured)
            DeliverAbilityEvent(player, message);
    }

    private void CreateAbility(BattlePlayer player, AbilityMessageEnvelope message)
    {
        // Checked before the cast, because casting a number to an enum does not test its range.
        // Bait is the upper bound, so a type numbered above it is refused until this test changes.
        if (message.AbilityType > (byte)EAbilityType.Bait)
            throw new InvalidDataException("Ability type " + message.AbilityType + " is unknown");
        var type = (EAbilityType)message.AbilityType;
        var ability = Services.Abilities.Create(type, player, this, message.AbilityId, message.Payload);
        // A type in range but without a class is only logged: nothing is stored or announced.
        if (ability == null)
        {
            _log.Warning("Ability " + type + " " + message.AbilityId + " of " + player.Id + " has no class here");
            return;
        }
        player.TryAddAbility(ability);
        _log.Warning("ABILITY:" + ability.GetType().Name);
        OnAbilityAdded?.Invoke(ability);
    }

    private void DeliverAbilityEvent(BattlePlayer player, AbilityMessageEnvelope message)
    {
        string name = message.EventName ?? string.Empty;
        // Other names are dropped before the lookup, so they do not throw even when the ability id
        // is unknown.
        if (name != "fire" && name != "engage" && name != "disengage")
            return;
        var ability = player.AbilityContainer.GetById(message.AbilityId)
            ?? throw new InvalidDataException("Player " + player.Id + " holds no ability " + message.AbilityId);
        // The held ability's own type picks the decoder, not the type in the envelope.
        var context = Services.Abilities.DecodeEvent(ability.Type, name, message.AbilityId, message.Payload, this);
        // A case needs both the name and the matching interface; an ability without that interface
        // falls to the default and throws.
        switch (name)
        {
            case "fire" when ability is IAbilityFire fire:
                fire.Fire(context);
                break;
            case "engage" when ability is IAbilityEngage engage:
                engage.Engage(context);
                break;
            case "disengage" when ability is IAbilityDisengage disengage:
                disengage.Disengage(context);
                break;
            default:
                throw new InvalidDataException(ability.GetType().Name + " takes no \"" + name + "\" event");
        }
    }
}
