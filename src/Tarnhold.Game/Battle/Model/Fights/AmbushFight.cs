/*
 * Holds one ambush fight: two cohorts, a fight state, a visual state, three jump times and the
 * attacking cohort's start cell. FromByteArray builds it from a record, looking both cohorts up in
 * the battle by id. UpdateData then changes only the two states, one key per packet; the rest is
 * fixed at creation.
 */
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Model;

/// <summary>An ambush's garrison leaping on a passing cohort.</summary>
public class AmbushFight : BaseModel
{
    public AmbushFight(string id, Cohort aCohort, Cohort dCohort, EFightState state, EFightVisualState visualState)
        : base(id)
    {
        this.aCohort = aCohort;
        this.dCohort = dCohort;
        this.state = state;
        this.visualState = visualState;
    }

    public Cohort aCohort { get; }

    public Cohort dCohort { get; }

    public EFightState state { get; set; }

    public EFightVisualState visualState { get; set; }

    public float AttackCohortPreJumpSec { get; init; }

    public float AttackCohortJumpForwardSec { get; init; }

    public float AttackCohortJumpBackwardSec { get; init; }

    public CellCoords AttackCohortStartCell { get; init; }

    public static AmbushFight? FromByteArray(string id, byte[] record, Battle battle)
    {
        var r = new RecordReader(record, "Ambush fight " + id);
        var state = FightStates.Read(r);
        var visual = FightStates.ReadVisual(r);
        var a = battle.FindCohort(r.ReadString());
        var d = battle.FindCohort(r.ReadString());
        // Three floats of the same type in a row: swapping two reads would still parse and
        // silently mix up the jump times.
        float pre = r.ReadFloat(), forward = r.ReadFloat(), backward = r.ReadFloat();
        var start = new CellCoords(r.ReadVector2());
        // Either cohort id being unknown gives null, not an exception, so callers must handle a
        // missing fight.
        if (a == null || d == null)
            return null;
        return new AmbushFight(id, a, d, state, visual)
        {
            AttackCohortPreJumpSec = pre,
            AttackCohortJumpForwardSec = forward,
            AttackCohortJumpBackwardSec = backward,
            AttackCohortStartCell = start,
        };
    }

    public virtual void UpdateData(Packet packet, Battle battle)
    {
        if (!packet.ReadString(out var key))
            return;
        // An unknown state byte throws before the assignment, so the old state stays.
        if (key == "state")
            state = FightStates.Require(packet, key);
        else if (key == "visualState")
            visualState = FightStates.RequireVisual(packet, key);
    }
}
