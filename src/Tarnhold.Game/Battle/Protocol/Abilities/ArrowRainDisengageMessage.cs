/*
 * Turns the payload of an ArrowRain disengage event into a message holding the tower that its id
 * names in the battle, and that message into a context for the model. The lookup happens while
 * parsing, so FormContext needs no battle.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The ArrowRain disengage payload: tower id.</summary>
public sealed class ArrowRainDisengageMessage : BaseAbilityMessage
{
    public ArrowRainDisengageMessage(Tower? tower, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.ArrowRain, id)
    {
        Tower = tower;
    }

    /// <summary>
    /// Null is accepted here and reaches the context unchanged.
    /// </summary>
    public Tower? Tower { get; }

    public static ArrowRainDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "ArrowRain disengage");
        var tower = AbilityLookups.Tower(battle, r.ReadId());
        return new ArrowRainDisengageMessage(tower, id);
    }

    public AbilityContext FormContext() => new ArrowRainAbilityDisengageContext(Tower);
}
