using System.Text;

namespace Tarnhold.Maps;

/// <summary>
/// The text form of a level's cell grid, kept readable in a diff.
/// Lines starting with '#' are comments. The first other line is "size W H"; then come exactly H
/// rows of exactly W characters. The first row is j = 0, the next j = 1 and so on; character k of
/// a row is the cell i = k. So reading the rows in file order gives index i + j × W.
/// One character per ground: '=' road, '.' field, '~' water, '^' rocks, '%' ravine.
/// </summary>
public static class CellGridFile
{
    public const int MaxSide = 4096;

    private const string Legend = "=.~^%";

    public static char ToChar(ECellGroundType ground)
    {
        int k = (int)ground;
        if (k < 0 || k >= Legend.Length)
            throw new ArgumentOutOfRangeException(nameof(ground), ground, "Unknown ground type");
        return Legend[k];
    }

    public static bool TryFromChar(char c, out ECellGroundType ground)
    {
        int k = Legend.IndexOf(c);
        ground = (ECellGroundType)Math.Max(k, 0);
        return k >= 0;
    }

    /// <summary>Reads a grid; any deviation from the format is an <see cref="InvalidDataException"/> naming the line.</summary>
    public static RawMapData Parse(string text, string sourceName)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        int n = 0;
        while (n < lines.Length && (lines[n].StartsWith('#') || lines[n].Length == 0))
            n++;
        if (n >= lines.Length)
            throw Fail(sourceName, n, "no \"size W H\" line");
        var head = lines[n].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (head.Length != 3 || head[0] != "size"
            || !int.TryParse(head[1], System.Globalization.NumberStyles.None, null, out int width)
            || !int.TryParse(head[2], System.Globalization.NumberStyles.None, null, out int height)
            || width < 1 || height < 1 || width > MaxSide || height > MaxSide)
            throw Fail(sourceName, n, "expected \"size W H\" with sides 1 to " + MaxSide);
        n++;
        var cells = new MapCell[width * height];
        for (int j = 0; j < height; j++, n++)
        {
            if (n >= lines.Length || (n == lines.Length - 1 && lines[n].Length == 0))
                throw Fail(sourceName, n, "grid has " + j + " rows, expected " + height);
            var row = lines[n];
            if (row.Length != width)
                throw Fail(sourceName, n, "row " + j + " has " + row.Length + " cells, expected " + width);
            for (int i = 0; i < width; i++)
            {
                if (!TryFromChar(row[i], out var ground))
                    throw Fail(sourceName, n, "unknown ground '" + row[i] + "' at column " + i);
                cells[i + j * width] = new MapCell(ground, new CellCoords(i, j));
            }
        }
        for (; n < lines.Length; n++)
        {
            if (lines[n].Length != 0)
                throw Fail(sourceName, n, "text after the last row");
        }
        return new RawMapData(width, height, cells);
    }

    /// <summary>Writes a grid in the form <see cref="Parse"/> reads, with a short header comment.</summary>
    public static string Write(int width, int height, ECellGroundType[] grounds, string title)
    {
        if (grounds.Length != width * height)
            throw new ArgumentException("Grid holds " + grounds.Length + " cells, expected " + width * height, nameof(grounds));
        var sb = new StringBuilder((width + 1) * (height + 4));
        sb.Append("# ").Append(title).Append('\n');
        sb.Append("# rows from j = 0 down the file; column k is i = k; index i + j * width\n");
        sb.Append("# = road  . field  ~ water  ^ rocks  % ravine\n");
        sb.Append("size ").Append(width).Append(' ').Append(height).Append('\n');
        for (int j = 0; j < height; j++)
        {
            for (int i = 0; i < width; i++)
                sb.Append(ToChar(grounds[i + j * width]));
            sb.Append('\n');
        }
        return sb.ToString();
    }

    private static InvalidDataException Fail(string source, int lineIndex, string what) =>
        new("Cell grid " + source + ", line " + (lineIndex + 1) + ": " + what);
}
