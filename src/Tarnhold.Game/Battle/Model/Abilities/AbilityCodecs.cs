using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// The battle's ability classes and codecs, by the two tables: a created message makes the class
/// of its type after its create payload decodes; an event goes to the codec of its type and exact
/// event name, and its message becomes the context the ability takes.
/// </summary>
public sealed class AbilityCodecs : IBattleAbilities
{
    public static readonly AbilityCodecs Instance = new();

    public BaseAbility? Create(EAbilityType type, BattlePlayer player, Battle battle, string id, byte[] payload)
    {
        var row = AbilityRegistry.Row(type);
        if (row == null || DecodeCreate(type, id, payload) == null)
            return null;
        return row.Make(player, battle, id);
    }

    /// <summary>The create message of a type; only Diplomacy's reads anything (a float nothing uses).</summary>
    public static BaseAbilityMessage? DecodeCreate(EAbilityType type, string id, byte[] payload) =>
        AbilityCodecTable.Row(type)?.Create(id, payload);

    /// <summary>The context of one event, or none where the codec gives no message, the type has no codec for the name or the message names nothing to act on.</summary>
    public AbilityContext? DecodeEvent(EAbilityType type, string eventName, string id, byte[] payload, Battle battle)
    {
        var codec = AbilityCodecTable.Row(type)?.Event(eventName);
        var message = codec?.Invoke(id, payload);
        if (message == null)
            return null;
        return AbilityRegistry.Row(type)?.FormContext(message, battle);
    }
}
