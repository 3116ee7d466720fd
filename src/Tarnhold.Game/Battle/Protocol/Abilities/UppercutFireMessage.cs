/*
 * Turns the bytes of an Uppercut fire event into a context for the battle model: FromByteArray
 * resolves the fight id against the given battle and reads the defeat flag, and FormContext passes
 * both on.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Uppercut fire payload: ambush fight id, defeated (only the byte 1 is true).</summary>
public sealed class UppercutFireMessage : BaseAbilityMessage
{
    public UppercutFireMessage(AmbushFight? fight, bool isUppercuttedDefeated, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Uppercut, id)
    {
        Fight = fight;
        IsUppercuttedDefeated = isUppercuttedDefeated;
    }

    /// <summary>
    /// May be null, and FormContext does not check it, so the context can carry a defeat flag with
    /// no fight.
    /// </summary>
    public AmbushFight? Fight { get; }

    public bool IsUppercuttedDefeated { get; }

    public static UppercutFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Uppercut fire");
        var fight = AbilityLookups.AmbushFight(battle, r.ReadId());
        var isUppercuttedDefeated = r.ReadBool();
        return new UppercutFireMessage(fight, isUppercuttedDefeated, id);
    }

    public AbilityContext FormContext() => new UppercutAbilityFireContext(Fight, IsUppercuttedDefeated);
}
