/*
 * Parses a Snare fire payload, a single id, into a message that holds the matching ambush fight of
 * the battle and can form an ability context from it.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Snare fire payload: ambush fight id.</summary>
public sealed class SnareFireMessage : BaseAbilityMessage
{
    public SnareFireMessage(AmbushFight? fight, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Snare, id)
    {
        Fight = fight;
    }

    public AmbushFight? Fight { get; }

    public static SnareFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Snare fire");
        var fight = AbilityLookups.AmbushFight(battle, r.ReadId());
        return new SnareFireMessage(fight, id);
    }

    /// <summary>
    /// Fight may be null here, since the parser keeps whatever the lookup returned; the context is
    /// created either way.
    /// </summary>
    public AbilityContext FormContext() => new SnareAbilityFireContext(Fight);
}
