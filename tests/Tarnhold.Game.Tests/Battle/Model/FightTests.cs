/*
 * Covers the three kinds of fight record: field, tower and ambush. WithCohorts supplies the
 * cohorts and towers, the byte builders write records in wire order, and Add and Set feed them to
 * the battle. The tests check how names are resolved to objects, which states may follow End, and
 * that bad records leave nothing behind. Finished fights are removed on a tick, not at the moment
 * their state changes, and the tests of End depend on that gap.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class FightTests
{
    /// <summary>
    /// Tower t1 is left without a garrison and t2 holds g2, while r1 and r2 run in the open. The
    /// tower fight test needs both cases. The caller owns the arena and must dispose it.
    /// </summary>
    private static Arena WithCohorts()
    {
        var a = new Arena(ECellGroundType.road, null,
            Records.Tower("tower", "t1", 5, 5, "p1"),
            Records.Tower("tower", "t2", 15, 5, "p2"));
        a.Runner("r1", "p1", 10, new Vector2(10, 10));
        a.Runner("r2", "p2", 10, new Vector2(11, 10));
        a.Add(EModelType.Cohort, "g2", Records.Cohort(ECohortState.InTower, "p2", "t2", 4));
        return a;
    }

    private static byte[] FieldFight(EFightState state, string attacker, string defender) =>
        Wire.Record().Byte((byte)state).Str(attacker).Str(defender).Bytes;

    private static byte[] TowerFight(EFightState state, string attacker, string defender, string item) =>
        Wire.Record().Byte((byte)state).Str(attacker).Str(defender).Str(item).Bytes;

    /// <summary>
    /// After the two names come the times before the leap, forward and back, then the start
    /// position. State and visual state are raw bytes here so that a test can pass values outside
    /// the enums.
    /// </summary>
    private static byte[] AmbushFight(byte state, byte visual, string attacker, string defender, float x, float y) =>
        Wire.Record().Byte(state).Byte(visual).Str(attacker).Str(defender).Float(0.5f).Float(0.25f).Float(0.75f).Vec2(x, y).Bytes;

    [Fact]
    public void AFieldFightAtEndStaysEndWhoeverWritesIt()
    {
        using var a = WithCohorts();
        a.Add(EModelType.FieldFight, "f1", FieldFight(EFightState.Process, "r1", "r2"));
        var fight = a.Battle.FieldFights[0];
        Assert.Same(a.Cohort("r1"), fight.aCohort);
        Assert.Same(a.Cohort("r2"), fight.dCohort);

        a.Set(EModelType.FieldFight, "f1", "state", w => w.TByte((byte)EFightState.End));
        // End is final for a field fight: neither a later record nor a direct write to the
        // property can bring it back. The fight stays in the list until the next tick removes it.
        a.Set(EModelType.FieldFight, "f1", "state", w => w.TByte((byte)EFightState.Process));
        fight.state = EFightState.Start;
        Assert.Equal(EFightState.End, fight.state);

        a.Ticks(1);
        Assert.Empty(a.Battle.FieldFights);
        Assert.False(a.Battle.IsModelExist("f1"));
    }

    [Fact]
    public void ATowerFightBackInProcessBeforeTheTickIsKept()
    {
        using var a = WithCohorts();
        a.Add(EModelType.TowerFight, "f1", TowerFight(EFightState.Process, "r1", "g2", "t2"));

        a.Set(EModelType.TowerFight, "f1", "state", w => w.TByte((byte)EFightState.End));
        // Unlike a field fight, a tower fight may leave End again. Removal looks at the state when
        // the tick runs, so a return to Process in time keeps the fight.
        a.Set(EModelType.TowerFight, "f1", "state", w => w.TByte((byte)EFightState.Process));
        a.Ticks(1);

        Assert.Single(a.Battle.TowerFights);
        Assert.Equal(EFightState.Process, a.Battle.TowerFights[0].state);
    }

    [Fact]
    public void ATowerFightDefendsWithTheItemsGarrisonWhateverTheRecordNames()
    {
        using var a = WithCohorts();
        // The record names r1 as defender, but t1 has no garrison, so the defender is null. In the
        // second record r2 is named and g2, standing in t2, is used instead.
        a.Add(EModelType.TowerFight, "f1", TowerFight(EFightState.Start, "r2", "r1", "t1"));
        a.Add(EModelType.TowerFight, "f2", TowerFight(EFightState.Start, "r1", "r2", "t2"));

        Assert.Equal(2, a.Battle.TowerFights.Count);
        Assert.Null(a.Battle.TowerFights[0].dCohort);
        Assert.Same(a.Cohort("g2"), a.Battle.TowerFights[1].dCohort);
        Assert.Same(a.Item<Tower>("t2"), a.Battle.TowerFights[1].Tower);
        // Being named as attacker does not change the cohort's own state.
        Assert.Equal(ECohortState.Running, a.Cohort("r1").State);
    }

    /// <summary>
    /// Each row has exactly one unknown name, so each lookup is tested alone. The property is
    /// public because xUnit requires that of member data.
    /// </summary>
    public static TheoryData<EModelType, byte[]> FightsNamingTheUnknown => new()
    {
        { EModelType.FieldFight, FieldFight(EFightState.Start, "r1", "ghost") },
        { EModelType.TowerFight, TowerFight(EFightState.Start, "r1", "g2", "nowhere") },
        { EModelType.TowerFight, TowerFight(EFightState.Start, "ghost", "g2", "t2") },
        { EModelType.AmbushFight, AmbushFight(0, 0, "ghost", "r2", 1, 1) },
    };

    [Theory]
    [MemberData(nameof(FightsNamingTheUnknown))]
    public void AFightNamingSomethingUnknownIsNotCreated(EModelType type, byte[] record)
    {
        using var a = WithCohorts();
        // An unknown name is not an error here: the record is dropped without an exception, unlike
        // an invalid state byte, which throws.
        a.Add(type, "f1", record);

        Assert.False(a.Battle.IsModelExist("f1"));
        Assert.Empty(a.Battle.FieldFights);
        Assert.Empty(a.Battle.TowerFights);
        Assert.Empty(a.Battle.AmbushFights);
    }

    [Fact]
    public void AnAmbushFightKeepsItsLeapTimingAndItsTruncatedStartCell()
    {
        using var a = WithCohorts();
        // The start cell is cut toward zero: -0.7 becomes 0, where rounding down would give -1,
        // and 3.9 becomes 3.
        a.Add(EModelType.AmbushFight, "f1", AmbushFight(1, 1, "g2", "r1", -0.7f, 3.9f));

        var fight = a.Battle.AmbushFights[0];
        Assert.Equal(new CellCoords(0, 3), fight.AttackCohortStartCell);
        Assert.Equal((0.5f, 0.25f, 0.75f), (fight.AttackCohortPreJumpSec, fight.AttackCohortJumpForwardSec, fight.AttackCohortJumpBackwardSec));
        Assert.Equal(EFightVisualState.Process, fight.visualState);

        a.Set(EModelType.AmbushFight, "f1", "visualState", w => w.TByte(0));
        Assert.Equal(EFightVisualState.Idle, fight.visualState);
    }

    [Fact]
    public void StateBytesOutsideTheirStatesAreRejected()
    {
        using var a = WithCohorts();
        Assert.Throws<InvalidDataException>(() => a.Add(EModelType.FieldFight, "f9", FieldFight((EFightState)5, "r1", "r2")));
        Assert.Throws<InvalidDataException>(() => a.Add(EModelType.AmbushFight, "f8", AmbushFight(0, 2, "g2", "r1", 1, 1)));
        Assert.False(a.Battle.IsModelExist("f9"));

        a.Add(EModelType.TowerFight, "f1", TowerFight(EFightState.Process, "r1", "g2", "t2"));
        Assert.Throws<InvalidDataException>(() => a.Set(EModelType.TowerFight, "f1", "state", w => w.TByte(9)));
        // A state must come as a byte, so an int is refused for its kind. After both refusals the
        // fight is still in Process.
        Assert.Throws<InvalidDataException>(() => a.Set(EModelType.TowerFight, "f1", "state", w => w.TInt(4)));
        Assert.Equal(EFightState.Process, a.Battle.TowerFights[0].state);
    }
}
