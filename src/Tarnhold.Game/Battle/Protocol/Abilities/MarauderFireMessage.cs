/*
 * Parses a Marauder fire payload, resolves the cohort id against the battle, and offers the result
 * as an ability context. The cohort reference and the unit count pass through unchanged from
 * parser to context.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Marauder fire payload: cohort id, units increase.</summary>
public sealed class MarauderFireMessage : BaseAbilityMessage
{
    public MarauderFireMessage(Cohort? cohort, int unitsCount, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Marauder, id)
    {
        Cohort = cohort;
        UnitsCount = unitsCount;
    }

    public Cohort? Cohort { get; }

    public int UnitsCount { get; }

    public static MarauderFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Marauder fire");
        var cohort = AbilityLookups.Cohort(battle, r.ReadId());
        // The count is a signed integer taken as it arrives, with no range check here. It is read
        // and kept even when the cohort lookup gave null.
        var unitsCount = r.ReadInt();
        return new MarauderFireMessage(cohort, unitsCount, id);
    }

    public AbilityContext FormContext() => new MarauderAbilityFireContext(Cohort, UnitsCount);
}
