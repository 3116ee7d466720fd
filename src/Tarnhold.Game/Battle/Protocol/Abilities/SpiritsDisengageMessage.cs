/*
 * Parses a Spirits disengage payload, a single id, into a message that holds the battle's tower
 * and can form an ability context from it.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Spirits disengage payload: tower id.</summary>
public sealed class SpiritsDisengageMessage : BaseAbilityMessage
{
    public SpiritsDisengageMessage(Tower? tower, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Spirits, id)
    {
        Tower = tower;
    }

    public Tower? Tower { get; }

    public static SpiritsDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Spirits disengage");
        // The lookup runs once, at parse time. A null result is kept in Tower and reaches the
        // context through FormContext.
        var tower = AbilityLookups.Tower(battle, r.ReadId());
        return new SpiritsDisengageMessage(tower, id);
    }

    public AbilityContext FormContext() => new SpiritsAbilityDisengageContext(Tower);
}
