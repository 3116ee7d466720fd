/*
 * Decodes a FightSpirit fire event into two cohorts, parent and child, both looked up in the same
 * battle, and passes them in that order to the fire context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The FightSpirit fire payload: parent cohort id, child cohort id.</summary>
public sealed class FightSpiritFireMessage : BaseAbilityMessage
{
    public FightSpiritFireMessage(Cohort? parent, Cohort? child, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.FightSpirit, id)
    {
        Parent = parent;
        Child = child;
    }

    public Cohort? Parent { get; }

    public Cohort? Child { get; }

    public static FightSpiritFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "FightSpirit fire");
        // Parent must be read before child: both are plain ids, so swapping the reads would still
        // decode but exchange the roles.
        var parent = AbilityLookups.Cohort(battle, r.ReadId());
        var child = AbilityLookups.Cohort(battle, r.ReadId());
        return new FightSpiritFireMessage(parent, child, id);
    }

    public AbilityContext FormContext() => new FightSpiritAbilityFireContext(Parent, Child);
}
