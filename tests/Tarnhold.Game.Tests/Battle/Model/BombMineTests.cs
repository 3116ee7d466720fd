/*
 * Checks how bombs and mines are read from their records, changed by key updates and removed by
 * ticks. Bomb and Mine write the record bytes, Arena delivers them to a battle, and the tests read
 * the resulting objects. The order of the writes is the record layout, so it must match what the
 * model reads.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class BombMineTests
{
    private static byte[] Bomb(string owner, float x, float y, bool fired = false) =>
        Wire.Record().Float(2.5f).Vec2(3.7f, 4.2f).Vec2(x, y).Str(owner).Int(120).Bool(fired).Bool(true).Int(100).Int(110).Bytes;

    private static byte[] Mine(string owner, string parent, bool visible, bool fired = false) =>
        Wire.Record().Float(1.5f).Float(3f).Bool(false).Vec2(1, 1).Vec2(6.9f, 7.1f).Str(owner).Str(parent)
            .Int(300).Bool(fired).Bool(false).Bool(visible).Bytes;

    [Fact]
    public void ABombLandsInTheTruncatedCellAndKeepsItsRecord()
    {
        using var a = new Arena();
        a.Add(EModelType.Bomb, "b1", Bomb("p1", 12.9f, -0.4f));

        var bomb = a.Battle.Bombs[0];
        // Coordinates are cut towards zero: 12.9 becomes 12 and -0.4 becomes 0, where rounding
        // down would give -1 and a cell off the map.
        Assert.Equal(new CellCoords(12, 0), bomb.EndCellCoords);
        Assert.Equal(new CellCoords(3, 4), bomb.StartCellCoords);
        Assert.Same(a.Player("p1"), bomb.Owner);
        Assert.Equal((100, 110, 120, 2.5f, true), (bomb.SpawnTick, bomb.ThrowEndTick, bomb.EndTick, bomb.CellRadius, bomb.ExcludeOwner));

        a.Set(EModelType.Bomb, "b1", "endTick", w => w.TInt(130));
        Assert.Equal(130, bomb.EndTick);
    }

    /// <summary>
    /// Player p1 is the local one, so its mine shows even though the record says hidden. Other
    /// owners, including "null" and an unknown id, follow the record.
    /// </summary>
    [Theory]
    [InlineData("p1", false, true)]
    [InlineData("p2", false, false)]
    [InlineData("p2", true, true)]
    [InlineData("null", false, false)]
    [InlineData("ghost", true, true)]
    public void AMineIsAlwaysShownToTheLocalPlayerAndOtherwiseFollowsItsRecord(string owner, bool recordVisible, bool visible)
    {
        using var a = new Arena();
        // The cohort must exist before the mine, whose record names it as parent by id.
        a.Runner("r1", "p2", 5, new Vector2(6, 7));
        a.Add(EModelType.Mine, "m1", Mine(owner, "r1", recordVisible));

        var mine = a.Battle.Mines[0];
        Assert.Equal(visible, mine.IsVisible);
        Assert.Same(a.Cohort("r1"), mine.parentCohort);
        Assert.Equal(new CellCoords(6, 7), mine.EndCellCoords);
        // A mine's record carries no such ticks, so both stay 0.
        Assert.Equal((0, 0), (mine.SpawnTick, mine.ThrowEndTick));

        a.Set(EModelType.Mine, "m1", "isVisible", w => w.TBool(true));
        Assert.True(mine.IsVisible);
    }

    [Fact]
    public void AnUpdateSentAsABombNeverReachesAMineOfThatId()
    {
        using var a = new Arena();
        a.Add(EModelType.Mine, "m1", Mine("p2", "null", false));

        // The id matches but the type does not, so the update must be ignored.
        a.Set(EModelType.Bomb, "m1", "isVisible", w => w.TBool(true));
        Assert.False(a.Battle.Mines[0].IsVisible);

        a.Set(EModelType.Mine, "m1", "isVisible", w => w.TBool(true));
        Assert.True(a.Battle.Mines[0].IsVisible);
    }

    [Fact]
    public void BombsAndMinesGoAtTheTickAfterTheyFired()
    {
        using var a = new Arena();
        a.Add(EModelType.Bomb, "b1", Bomb("p1", 1, 1));
        a.Add(EModelType.Mine, "m1", Mine("p2", "null", true));
        a.Add(EModelType.Mine, "m2", Mine("p2", "null", true, fired: true));

        a.Set(EModelType.Bomb, "b1", "fired", w => w.TBool(true));
        a.Set(EModelType.Mine, "m1", "isActivated", w => w.TBool(true));
        a.Set(EModelType.Mine, "m1", "fired", w => w.TBool(true));
        Assert.Single(a.Battle.Bombs);
        a.Ticks(1);

        Assert.Empty(a.Battle.Bombs);
        Assert.False(a.Battle.IsModelExist("b1"));
        // Mine m2 goes because its record already said fired; m1 stays, although it was sent a
        // fired update.
        Assert.Equal(["m1"], a.Battle.Mines.Select(m => m.Id));
        Assert.True(a.Battle.Mines[0].IsActivated);
        Assert.False(a.Battle.IsModelExist("m2"));
    }
}
