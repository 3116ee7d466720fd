/*
 * Paints one of three levels, picked by enum value, and returns its canvas with the tower sites.
 * Each recipe lays a base ground, adds water or islands, rocks and ravines, then lets SitePlanner
 * choose sites and join them with roads. Terrain must come before sites, because placement tests
 * the painted ground, and roads come last because they run between the sites. One seeded Random
 * feeds all these steps, so an added or reordered draw changes whatever follows it in that level.
 */
using Tarnhold.Maps;

namespace Tarnhold.MapGen;

/// <summary>The three levels: their sizes, seeds and the strokes that paint them.</summary>
internal static class LevelRecipes
{
    /// <summary>
    /// Each arm creates its own Random, so a level comes out the same whichever others are built
    /// before it.
    /// </summary>
    public static (LevelCanvas Canvas, List<TowerSite> Sites) Build(EMapLevelName level) => level switch
    {
        EMapLevelName.Main => Fields(new Random(20260101)),
        EMapLevelName.Oasis => Oasis(new Random(20260202)),
        EMapLevelName.Islands => Islands(new Random(20260303)),
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };

    /// <summary>Fields crossed by a river, with lakes, rock fields and a few ravines.</summary>
    private static (LevelCanvas, List<TowerSite>) Fields(Random rng)
    {
        var c = new LevelCanvas(206, 105, ECellGroundType.field);
        c.Meander(rng, 100, 0, 108, 104, 3, 12, ECellGroundType.water);
        // Next excludes its upper bound, so centres fall in columns 20..185 of 206 and rows 15..89
        // of 105. These limits are tied to the canvas size and must change with it.
        for (int k = 0; k < 3; k++)
            c.Blob(rng, rng.Next(20, 186), rng.Next(15, 90), rng.Next(4, 8), ECellGroundType.water);
        for (int k = 0; k < 9; k++)
            c.Blob(rng, rng.Next(10, 196), rng.Next(8, 97), rng.Next(3, 7), ECellGroundType.rocks, g => g == ECellGroundType.field);
        for (int k = 0; k < 4; k++)
        {
            int i = rng.Next(20, 186), j = rng.Next(15, 90);
            c.Meander(rng, i, j, i + rng.Next(-25, 26), j + rng.Next(-15, 16), 1, 3, ECellGroundType.ravine);
        }
        // The 22 towers include four start towers, so 18 are random; with 4 ambushes and 3
        // obelisks that makes 29 sites.
        var sites = SitePlanner.Place(c, rng, 22, 4, 3, (i, j) => c.Get(i, j) == ECellGroundType.field);
        SitePlanner.JoinWithRoads(c, rng, sites, 6);
        return (c, sites);
    }

    /// <summary>Sand (open field ground) around ponds, with rocky dunes and dry ravines.</summary>
    private static (LevelCanvas, List<TowerSite>) Oasis(Random rng)
    {
        var c = new LevelCanvas(214, 99, ECellGroundType.field);
        for (int k = 0; k < 8; k++)
            c.Blob(rng, rng.Next(20, 194), rng.Next(15, 84), rng.Next(3, 7), ECellGroundType.water);
        for (int k = 0; k < 12; k++)
            c.Blob(rng, rng.Next(8, 206), rng.Next(6, 93), rng.Next(2, 6), ECellGroundType.rocks, g => g == ECellGroundType.field);
        for (int k = 0; k < 3; k++)
        {
            int i = rng.Next(25, 189), j = rng.Next(15, 84);
            c.Meander(rng, i, j, i + rng.Next(-30, 31), j + rng.Next(-20, 21), 2, 4, ECellGroundType.ravine);
        }
        var sites = SitePlanner.Place(c, rng, 22, 4, 3, (i, j) => c.Get(i, j) == ECellGroundType.field);
        SitePlanner.JoinWithRoads(c, rng, sites, 5);
        return (c, sites);
    }

    /// <summary>Open water with islands of field; roads become causeways between the islands.</summary>
    private static (LevelCanvas, List<TowerSite>) Islands(Random rng)
    {
        var c = new LevelCanvas(214, 99, ECellGroundType.water);
        // Centres as fractions of the canvas size. The first four equal the start anchors in
        // SitePlanner.Place, which puts land where that search begins.
        double[,] isles =
        {
            { 0.1, 0.2 }, { 0.9, 0.8 }, { 0.1, 0.8 }, { 0.9, 0.2 }, { 0.5, 0.5 },
            { 0.3, 0.35 }, { 0.7, 0.65 }, { 0.32, 0.75 }, { 0.68, 0.25 },
        };
        for (int k = 0; k < isles.GetLength(0); k++)
            c.Blob(rng, c.Width * isles[k, 0], c.Height * isles[k, 1], rng.Next(13, 18), ECellGroundType.field);
        // Must follow the islands: the predicate accepts only field, and the base here is water.
        for (int k = 0; k < 10; k++)
            c.Blob(rng, rng.Next(10, 204), rng.Next(8, 91), rng.Next(2, 4), ECellGroundType.rocks, g => g == ECellGroundType.field);
        for (int k = 0; k < 2; k++)
        {
            int i = rng.Next(30, 184), j = rng.Next(20, 79);
            c.Meander(rng, i, j, i + rng.Next(-12, 13), j + rng.Next(-8, 9), 1, 2, ECellGroundType.ravine);
        }
        var sites = SitePlanner.Place(c, rng, 15, 3, 3, (i, j) => IsInland(c, i, j));
        SitePlanner.JoinWithRoads(c, rng, sites, 4);
        return (c, sites);
    }

    /// <summary>Field ground with field all round it, so a tower never sits on the shore line.</summary>
    private static bool IsInland(LevelCanvas c, int i, int j)
    {
        // Tests the 5 x 5 block around the cell. Inside runs before Get, so a neighbour off the
        // canvas rejects the cell without being read.
        for (int dj = -2; dj <= 2; dj++)
            for (int di = -2; di <= 2; di++)
                if (!c.Inside(i + di, j + dj) || c.Get(i + di, j + dj) != ECellGroundType.field)
                    return false;
        return true;
    }
}
