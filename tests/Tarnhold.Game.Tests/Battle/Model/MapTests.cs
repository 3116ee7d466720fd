using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class MapTests
{
    private static RawMapData Grid(int width, int height)
    {
        var cells = new MapCell[width * height];
        for (int k = 0; k < cells.Length; k++)
            cells[k] = new MapCell((ECellGroundType)(k % 5), new CellCoords(k % width, k / width));
        return new RawMapData(width, height, cells);
    }

    private static BattleFixture WithSmallMap(params byte[][] towers)
    {
        var f = new BattleFixture(_ => Grid(40, 10));
        f.Deliver(Records.SetupMessage([
            (EModelType.Player, "p0", Records.Player(EPlayerType.Neutral)),
            (EModelType.Player, "p1", Records.Player(EPlayerType.RealPlayer, "self-uid")),
            (EModelType.Map, "m", Records.Map(1, 40, 10, null, towers)),
        ]));
        return f;
    }

    [Theory]
    [InlineData(3, 2, 83)]
    [InlineData(-1, 0, 0)]
    [InlineData(40, 0, 40)]
    [InlineData(39, 9, 399)]
    [InlineData(50, 50, 399)]
    public void ACellIsFoundByItsIndexClampedIntoTheGrid(int i, int j, int index)
    {
        using var f = WithSmallMap();
        var cell = f.Battle.Map!.GetCellAt(new CellCoords(i, j));

        Assert.Equal(new CellCoords(index % 40, index / 40), cell.coords);
    }

    [Fact]
    public void TowerLookupsByCellAndRadius()
    {
        using var f = WithSmallMap(
            Records.Tower("tower", "t1", 5, 5, "p0"),
            Records.Tower("ambush", "a1", 5, 5, "p0"),
            Records.Tower("obelisk", "o1", 20, 5, "p1", obeliskKind: 2),
            Records.Tower("obelisk", "o2", 30, 5, "p1", obeliskKind: 3),
            Records.Tower("tower", "t2", 10, 2, "p1"));
        var map = f.Battle.Map!;

        Assert.Equal(["t1", "t2"], map.Towers.Select(t => t.Id));
        Assert.Equal("a1", Assert.Single(map.Ambushes).Id);
        Assert.Equal("o1", Assert.Single(map.Obelisks).Id);
        Assert.Equal("t1", map.GetTowerObjectAtCellCoords(new CellCoords(5, 5))?.Id);
        Assert.Null(map.GetTowerObjectAtCellCoords(new CellCoords(5, 6)));
        Assert.Null(map.GetTowerAt(new CellCoords(11, 3), 0));
        Assert.Equal("t2", map.GetTowerAt(new CellCoords(11, 3), 1.5f)?.Id);
        Assert.Equal("o1", map.GetTowerAt(new CellCoords(20, 5), 0)?.Id);
        Assert.Equal(2f, map.GetNearestBaseTower(new CellCoords(22, 5)));
    }

    [Fact]
    public void AMapWithoutTowersIsNoDistanceFromAnything()
    {
        using var f = WithSmallMap();
        Assert.Equal(0f, f.Battle.Map!.GetNearestBaseTower(new CellCoords(3, 3)));
        Assert.Null(f.Battle.Map.GetTowerAt(new CellCoords(3, 3), 100));
    }

    [Fact]
    public void ATowerOfAnUnknownOwnerRefusesTheMap()
    {
        using var f = WithSmallMap(Records.Tower("tower", "t1", 5, 5, "p0"), Records.Tower("tower", "t2", 6, 6, "ghost"));
        Assert.Null(f.Battle.Map);
        Assert.False(f.Battle.IsModelExist("t1"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void OnlyThreeLevelsHaveGrids(int level)
    {
        Assert.Throws<InvalidOperationException>(() => EntityLoader.LoadSurfacePreMade(level, false));
    }
}
