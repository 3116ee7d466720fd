using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>
/// Makes abilities and decodes their event payloads for the battle: one class per ability type
/// and one codec per ability and event name.
/// </summary>
public interface IBattleAbilities
{
    /// <summary>A new ability of the class for <paramref name="type"/>, or none when the client has no such class.</summary>
    BaseAbility? Create(EAbilityType type, BattlePlayer player, Battle battle, string id, byte[] payload);

    /// <summary>The context of one event, or none for an event name the type has no codec for.</summary>
    AbilityContext? DecodeEvent(EAbilityType type, string eventName, string id, byte[] payload, Battle battle);
}
