/*
 * Checks the level data, both as shipped and as text formats. The first test loads each level's
 * grid and tower sites and verifies the rules they must satisfy together, such as sites standing
 * on road. The others parse small texts, compare the results with the writers' output, and check
 * that broken input is refused with a message that says where.
 */
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class LevelDataTests
{
    [Theory]
    [InlineData(0, 206, 105, ECellGroundType.field)]
    [InlineData(1, 214, 99, ECellGroundType.field)]
    [InlineData(2, 214, 99, ECellGroundType.water)]
    public void EachShippedLevelHasItsSizeAndUsableTowerSites(int level, int width, int height, ECellGroundType mostly)
    {
        var grid = EntityLoader.LoadSurfacePreMade(level, false);
        Assert.Equal((width, height), (grid.width, grid.height));
        Assert.Equal(width * height, grid.cells.Length);
        // Cells are stored row by row, so the index is i + j × width; for level 0 this is 7 + 3 ×
        // 206 = 625.
        Assert.Equal(new CellCoords(7, 3), grid.cells[7 + 3 * width].coords);

        // One slot for each ground type, indexed by its enum value; a value above 4 would fail
        // with an index error.
        var counts = new int[5];
        foreach (var c in grid.cells)
            counts[(int)c.groundType]++;
        Assert.Equal((int)mostly, Array.IndexOf(counts, counts.Max()));
        Assert.All(counts, n => Assert.True(n > 0));

        var sites = EntityLoader.LoadTowerSites(level);
        Assert.True(sites.Count(s => s.IsStart) == 4);
        Assert.Contains(sites, s => s.Kind == "ambush");
        Assert.Contains(sites, s => s.Kind == "obelisk");
        Assert.Equal(sites.Count, sites.Select(s => s.Cell).Distinct().Count());
        Assert.All(sites, s =>
        {
            // Sites keep 10 cells away from every edge; for the width of 206 that allows i from 10
            // to 195.
            Assert.InRange(s.Cell.i, 10, width - 11);
            Assert.InRange(s.Cell.j, 10, height - 11);
            Assert.Equal(ECellGroundType.road, grid.cells[s.Cell.i + s.Cell.j * width].groundType);
        });
    }

    [Fact]
    public void AGridReadsRowsFromTheTopOfTheFileAsJFromZero()
    {
        var text = "# a comment\nsize 3 2\n=.~\n^%=\n";
        var grid = CellGridFile.Parse(text, "test");

        Assert.Equal(
            [ECellGroundType.road, ECellGroundType.field, ECellGroundType.water, ECellGroundType.rocks, ECellGroundType.ravine, ECellGroundType.road],
            grid.cells.Select(c => c.groundType));
        // Index 4 in a grid 3 wide is column 1 of row 1, so the second text line is j = 1.
        Assert.Equal(new CellCoords(1, 1), grid.cells[4].coords);
        // The writer puts three lines before the size line, and these are skipped. The rest must
        // match the input without its comment, including the final line break.
        Assert.Equal(text.Replace("# a comment\n", ""), string.Join('\n', CellGridFile.Write(3, 2, grid.cells.Select(c => c.groundType).ToArray(), "t").Split('\n').Skip(3)));
    }

    /// <summary>
    /// Rows and columns in the messages count from zero: "row 1" is the second row, and the x in
    /// "=x~" is at column 1.
    /// </summary>
    [Theory]
    [InlineData("", "no \"size W H\" line")]
    [InlineData("size 3\n", "expected \"size W H\"")]
    [InlineData("size 3 2\n=.~\n", "grid has 1 rows, expected 2")]
    [InlineData("size 3 2\n=.~\n=.\n", "row 1 has 2 cells, expected 3")]
    [InlineData("size 3 1\n=x~\n", "unknown ground 'x' at column 1")]
    [InlineData("size 3 1\n=.~\n...\n", "text after the last row")]
    [InlineData("size 99999 1\n", "sides 1 to 4096")]
    public void ABrokenGridIsRefusedWithItsLine(string text, string message)
    {
        var ex = Assert.Throws<InvalidDataException>(() => CellGridFile.Parse(text, "lvl"));
        Assert.Contains(message, ex.Message);
        Assert.StartsWith("Cell grid lvl, line ", ex.Message);
    }

    [Fact]
    public void TowerSitesReadBack()
    {
        var sites = new List<TowerSite>
        {
            new("tower", new CellCoords(20, 21), EObeliskSubType.Speed, true),
            new("obelisk", new CellCoords(5, 6), EObeliskSubType.SpawnSpeed, false),
            new("ambush", new CellCoords(7, 8), EObeliskSubType.Speed, false),
        };
        // Order matters as well as content: the sites must read back in the order they were
        // written.
        Assert.Equal(sites, TowerSiteFile.Parse(TowerSiteFile.Write(sites, "t"), "t"));
        Assert.Throws<InvalidDataException>(() => TowerSiteFile.Parse("obelisk 3 4\n", "t"));
        Assert.Throws<InvalidDataException>(() => TowerSiteFile.Parse("castle 3 4\n", "t"));
    }
}
