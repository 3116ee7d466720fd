/*
 * Holds a level as a flat, row-by-row array of ground types and paints strokes over it. The
 * strokes write through Set, which drops cells outside the grid, so a shape may run over the
 * border. Later strokes cover earlier ones, except where Blob is given a filter, so the order of
 * calls shapes the level. Blob and Meander draw from the caller's Random, and one more or one
 * fewer draw changes whatever is painted from it afterwards.
 */
using Tarnhold.Maps;

namespace Tarnhold.MapGen;

/// <summary>A mutable level grid with the painting strokes the level recipes use.</summary>
internal sealed class LevelCanvas
{
    public LevelCanvas(int width, int height, ECellGroundType fill)
    {
        Width = width;
        Height = height;
        Cells = new ECellGroundType[width * height];
        Array.Fill(Cells, fill);
    }

    public int Width { get; }
    public int Height { get; }
    public ECellGroundType[] Cells { get; }

    public bool Inside(int i, int j) => i >= 0 && j >= 0 && i < Width && j < Height;

    /// <summary>
    /// Does no bounds check: with Width 10, Get(3, 2) reads index 23, but Get(10, 2) reads index
    /// 30, which is cell (0, 3). Call Inside first when the cell may be outside.
    /// </summary>
    public ECellGroundType Get(int i, int j) => Cells[i + j * Width];

    public void Set(int i, int j, ECellGroundType g)
    {
        if (Inside(i, j))
            Cells[i + j * Width] = g;
    }

    /// <summary>A round-ish blob whose edge wobbles, so lakes and rock fields do not look stamped.</summary>
    public void Blob(Random rng, double ci, double cj, double radius, ECellGroundType g, Func<ECellGroundType, bool>? onlyOver = null)
    {
        double p1 = rng.NextDouble() * Math.PI * 2, p2 = rng.NextDouble() * Math.PI * 2;
        // Whole wave counts make the edge meet itself where the angle jumps from pi to -pi; a
        // fraction would leave a notch there.
        int k1 = 2 + rng.Next(3), k2 = 4 + rng.Next(3);
        // The two waves add at most 0.2 + 0.1, so the box reaches 1.3 radii. A radius of 10 gives
        // an edge between 7 and 13.
        int r = (int)Math.Ceiling(radius * 1.3);
        for (int dj = -r; dj <= r; dj++)
        {
            for (int di = -r; di <= r; di++)
            {
                int i = (int)ci + di, j = (int)cj + dj;
                if (!Inside(i, j))
                    continue;
                double a = Math.Atan2(dj, di);
                double edge = radius * (1 + 0.2 * Math.Sin(k1 * a + p1) + 0.1 * Math.Sin(k2 * a + p2));
                if (di * di + dj * dj <= edge * edge && (onlyOver == null || onlyOver(Get(i, j))))
                    Set(i, j, g);
            }
        }
    }

    /// <summary>A wandering line of the given width from one point toward another (rivers, ravines).</summary>
    public void Meander(Random rng, double i0, double j0, double i1, double j1, int width, double wander, ECellGroundType g)
    {
        double len = Math.Sqrt((i1 - i0) * (i1 - i0) + (j1 - j0) * (j1 - j0));
        // About two steps per cell of length, and at least one, since t divides by steps.
        int steps = Math.Max(1, (int)(len * 2));
        // The unit vector across the line: from (0, 0) to (10, 0) it is (0, 1), so the offset
        // moves j only.
        double ni = -(j1 - j0) / len, nj = (i1 - i0) / len;
        double offset = 0, drift = 0;
        for (int s = 0; s <= steps; s++)
        {
            double t = (double)s / steps;
            // The random part changes the drift, not the position, so bends build up gradually: at
            // most 0.3 of drift and 0.5 of a cell per step.
            drift += (rng.NextDouble() - 0.5) * 0.6;
            drift = Math.Clamp(drift, -1, 1);
            offset = Math.Clamp(offset + drift * 0.5, -wander, wander);
            // Zero at both ends and 1 halfway, so the line meets its end points however far it has
            // wandered.
            double taper = Math.Sin(Math.PI * t);
            double pi = i0 + (i1 - i0) * t + ni * offset * taper;
            double pj = j0 + (j1 - j0) * t + nj * offset * taper;
            Square((int)pi, (int)pj, width, g);
        }
    }

    /// <summary>A road from cell to cell: a 4-connected line, so a cohort never has to cut a corner.</summary>
    public void Road(CellCoords a, CellCoords b)
    {
        int i = a.i, j = a.j;
        int di = Math.Abs(b.i - i), dj = -Math.Abs(b.j - j);
        int si = i < b.i ? 1 : -1, sj = j < b.j ? 1 : -1;
        int err = di + dj;
        Set(i, j, ECellGroundType.road);
        while (i != b.i || j != b.j)
        {
            // Bresenham's line, but painting after each single-axis move. From (0, 0) to (2, 1) it
            // paints (0, 0), (1, 0), (1, 1), (2, 1).
            int e2 = 2 * err;
            if (e2 >= dj)
            {
                err += dj;
                i += si;
                Set(i, j, ECellGroundType.road);
            }
            // The move along i may just have reached b; another along j would overshoot it.
            if (e2 <= di && (i != b.i || j != b.j))
            {
                err += di;
                j += sj;
                Set(i, j, ECellGroundType.road);
            }
        }
    }

    public void Square(int ci, int cj, int size, ECellGroundType g)
    {
        // An even size leans toward higher indices: 3 covers -1 to 1, 4 covers -1 to 2.
        int lo = -(size - 1) / 2, hi = size / 2;
        for (int dj = lo; dj <= hi; dj++)
            for (int di = lo; di <= hi; di++)
                Set(ci + di, cj + dj, g);
    }

    /// <summary>
    /// Scans the whole grid at each call, so the result counts only cells still showing this ground
    /// after later strokes.
    /// </summary>
    public int Count(ECellGroundType g)
    {
        int n = 0;
        foreach (var c in Cells)
            if (c == g)
                n++;
        return n;
    }
}
