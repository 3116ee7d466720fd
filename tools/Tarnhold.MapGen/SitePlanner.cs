/*
 * Chooses site cells on a painted canvas and draws the roads between them. Place returns a list
 * that starts with the four start towers, and each random site is checked against those already in
 * it. JoinWithRoads takes that list, builds a shortest spanning tree by straight-line distance,
 * adds loops and paints the result. Both draw from the caller's Random, so the order of calls
 * affects the outcome.
 */
using Tarnhold.Maps;

namespace Tarnhold.MapGen;

/// <summary>
/// Places tower sites on a level and joins them with roads. Start towers sit near the four
/// corners (two-player battles use the first two, which face each other across the map); the
/// rest are spread by rejection sampling, clear of the map edge where the storm closes in.
/// </summary>
internal static class SitePlanner
{
    /// <summary>
    /// Sites keep to columns 12..Width-13 and the matching rows, for example 12..193 on a canvas
    /// 206 wide.
    /// </summary>
    public const int EdgeMargin = 12;
    /// <summary>
    /// Applies to random sites, measured in cells against sites of whatever kind; a distance of
    /// exactly 13 is accepted.
    /// </summary>
    public const double MinSpacing = 13;

    public static List<TowerSite> Place(LevelCanvas canvas, Random rng, int towers, int ambushes, int obelisks, Func<int, int, bool> isLand)
    {
        var sites = new List<TowerSite>();
        // On a 206 x 105 canvas the first two anchors become (20, 21) and (185, 84), at opposite
        // corners. Row order sets the order in the list.
        double[,] anchors = { { 0.1, 0.2 }, { 0.9, 0.8 }, { 0.1, 0.8 }, { 0.9, 0.2 } };
        for (int a = 0; a < 4; a++)
        {
            var cell = NearestLand(canvas, (int)(canvas.Width * anchors[a, 0]), (int)(canvas.Height * anchors[a, 1]), isLand);
            sites.Add(new TowerSite("tower", cell, EObeliskSubType.Speed, true));
        }
        AddRandom(canvas, rng, sites, towers - 4, "tower", isLand);
        AddRandom(canvas, rng, sites, ambushes, "ambush", isLand);
        AddRandom(canvas, rng, sites, obelisks, "obelisk", isLand);
        return sites;
    }

    /// <summary>Roads along a spanning tree of the sites, plus a few loops so there is more than one way round.</summary>
    public static void JoinWithRoads(LevelCanvas canvas, Random rng, List<TowerSite> sites, int extraLoops)
    {
        // At least one site is needed, since best[0] is set unconditionally.
        int n = sites.Count;
        var inTree = new bool[n];
        var best = new double[n];
        var from = new int[n];
        Array.Fill(best, double.MaxValue);
        best[0] = 0;
        var edges = new List<(int A, int B)>();
        for (int step = 0; step < n; step++)
        {
            // Prim's algorithm: take the site outside the tree that lies closest to it. Site 0
            // goes first with distance 0 and, as the root, adds no edge; ties go to the lower
            // index.
            int pick = -1;
            for (int k = 0; k < n; k++)
                if (!inTree[k] && (pick < 0 || best[k] < best[pick]))
                    pick = k;
            inTree[pick] = true;
            if (step > 0)
                edges.Add((from[pick], pick));
            for (int k = 0; k < n; k++)
            {
                double d = Distance(sites[pick].Cell, sites[k].Cell);
                if (!inTree[k] && d < best[k])
                {
                    best[k] = d;
                    from[k] = pick;
                }
            }
        }
        for (int e = 0; e < extraLoops; e++)
        {
            // Links a random site to the nearest one it has no edge to, checking both directions
            // because edges are stored one way round. If it is already joined to all others, b
            // stays -1 and the loop is dropped, so extraLoops is an upper limit.
            int a = rng.Next(n);
            int b = -1;
            for (int k = 0; k < n; k++)
            {
                if (k == a || edges.Contains((a, k)) || edges.Contains((k, a)))
                    continue;
                if (b < 0 || Distance(sites[a].Cell, sites[k].Cell) < Distance(sites[a].Cell, sites[b].Cell))
                    b = k;
            }
            if (b >= 0)
                edges.Add((a, b));
        }
        foreach (var (a, b) in edges)
        {
            // A bend half way keeps the roads from all running dead straight.
            var p = sites[a].Cell;
            var q = sites[b].Cell;
            // The midpoint shifts by -3..3 on each axis and is clamped one cell inside the border.
            var mid = new CellCoords(
                Math.Clamp((p.i + q.i) / 2 + rng.Next(-3, 4), 1, canvas.Width - 2),
                Math.Clamp((p.j + q.j) / 2 + rng.Next(-3, 4), 1, canvas.Height - 2));
            canvas.Road(p, mid);
            canvas.Road(mid, q);
        }
        foreach (var s in sites)
            canvas.Square(s.Cell.i, s.Cell.j, 3, ECellGroundType.road);
    }

    private static void AddRandom(LevelCanvas canvas, Random rng, List<TowerSite> sites, int count, string kind, Func<int, int, bool> isLand)
    {
        int placed = 0;
        // The cap ends the search on a crowded level; the check below then throws rather than
        // return too few sites.
        for (int tries = 0; placed < count && tries < 20000; tries++)
        {
            var c = new CellCoords(rng.Next(EdgeMargin, canvas.Width - EdgeMargin), rng.Next(EdgeMargin, canvas.Height - EdgeMargin));
            if (!isLand(c.i, c.j) || TooClose(sites, c))
                continue;
            // Cycles 0, 1, 2 and restarts with each call, whatever the kind.
            var obelisk = (EObeliskSubType)(placed % 3);
            sites.Add(new TowerSite(kind, c, obelisk, false));
            placed++;
        }
        if (placed < count)
            throw new InvalidOperationException("Could place only " + placed + " of " + count + " " + kind + " sites");
    }

    private static bool TooClose(List<TowerSite> sites, CellCoords c)
    {
        foreach (var s in sites)
            if (Distance(s.Cell, c) < MinSpacing)
                return true;
        return false;
    }

    private static CellCoords NearestLand(LevelCanvas canvas, int ci, int cj, Func<int, int, bool> isLand)
    {
        // Grows a square up to 39 cells out, so nearness is the larger of the two offsets: (3, 3)
        // is found before (0, 4), though it is farther in a straight line.
        for (int r = 0; r < 40; r++)
            for (int dj = -r; dj <= r; dj++)
                for (int di = -r; di <= r; di++)
                {
                    int i = ci + di, j = cj + dj;
                    if (i >= EdgeMargin && j >= EdgeMargin && i < canvas.Width - EdgeMargin && j < canvas.Height - EdgeMargin && isLand(i, j))
                        return new CellCoords(i, j);
                }
        throw new InvalidOperationException("No land near (" + ci + ", " + cj + ")");
    }

    public static double Distance(CellCoords a, CellCoords b)
    {
        double di = a.i - b.i, dj = a.j - b.j;
        return Math.Sqrt(di * di + dj * dj);
    }
}
