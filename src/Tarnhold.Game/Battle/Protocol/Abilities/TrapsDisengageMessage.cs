/*
 * Turns the bytes of a Traps disengage event into a context for the battle model: FromByteArray
 * reads the cells, resolves the cohort id against the given battle, and FormContext passes both
 * on.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Battle.Protocol.Abilities;

/// <summary>The Traps disengage payload: the cells still trapped, then the stunned cohort's id.</summary>
public sealed class TrapsDisengageMessage : BaseAbilityMessage
{
    public TrapsDisengageMessage(CellCoords[] restTrapCoords, Cohort? stunnedCohort, string id)
        : base(EAbilityMessageType.EventOccured, EAbilityType.Traps, id)
    {
        RestTrapCoords = restTrapCoords;
        StunnedCohort = stunnedCohort;
    }

    public CellCoords[] RestTrapCoords { get; }

    public Cohort? StunnedCohort { get; }

    public static TrapsDisengageMessage FromByteArray(string id, BattleModel battle, byte[] payload)
    {
        var r = new AbilityPayloadReader(payload, "Traps disengage");
        var cells = r.ReadCells();
        // The id is read here, after the cells, because the cell list varies in length and the id
        // starts where it ends.
        return new TrapsDisengageMessage(cells, AbilityLookups.Cohort(battle, r.ReadId()), id);
    }

    public AbilityContext FormContext() => new TrapsAbilityDisengageContext(RestTrapCoords, StunnedCohort);
}
