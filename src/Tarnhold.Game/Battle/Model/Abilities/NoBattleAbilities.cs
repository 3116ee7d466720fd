using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Model.Abilities;

/// <summary>Knows no ability: created abilities and their events are logged and left alone.</summary>
public sealed class NoBattleAbilities : IBattleAbilities
{
    public static readonly NoBattleAbilities Instance = new();

    public BaseAbility? Create(EAbilityType type, BattlePlayer player, Battle battle, string id, byte[] payload) => null;

    public AbilityContext? DecodeEvent(EAbilityType type, string eventName, string id, byte[] payload, Battle battle) => null;
}
