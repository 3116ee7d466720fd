/*
 * Parses a Diplomacy fire event by resolving two cohorts and a field fight against the battle,
 * then keeping the units bonus as read. FormContext passes them to the model, with the fight
 * first.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Diplomacy fire payload: source cohort id, target cohort id, field fight id, units bonus.</summary>
public sealed class DiplomacyFireMessage : BaseAbilityMessage
{
    public DiplomacyFireMessage(Cohort? fromCohort, Cohort? toCohort, Fight? fight, int unitsBonus, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Diplomacy, id)
    {
        FromCohort = fromCohort;
        ToCohort = toCohort;
        Fight = fight;
        UnitsBonus = unitsBonus;
    }

    public Cohort? FromCohort { get; }

    public Cohort? ToCohort { get; }

    public Fight? Fight { get; }

    public int UnitsBonus { get; }

    public static DiplomacyFireMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Diplomacy fire");
        // The source comes before the target on the wire. Both are cohort ids, so swapping these
        // reads would still parse but reverse the roles.
        var fromCohort = AbilityLookups.Cohort(battle, r.ReadId());
        var toCohort = AbilityLookups.Cohort(battle, r.ReadId());
        var fight = AbilityLookups.FieldFight(battle, r.ReadId());
        var unitsBonus = r.ReadInt();
        return new DiplomacyFireMessage(fromCohort, toCohort, fight, unitsBonus, id);
    }

    /// <summary>
    /// The cohorts and the fight may each be null here and are passed on unchecked.
    /// </summary>
    public AbilityContext FormContext() => new DiplomacyAbilityFireContext(Fight, FromCohort, ToCohort, UnitsBonus);
}
