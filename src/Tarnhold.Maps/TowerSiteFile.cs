/*
 * Reads and writes a level's tower sites as lines of text. Parse takes each line's words in order,
 * with k as the index of the next unread word, and stops with an InvalidDataException at the first
 * line that breaks the form. Write puts the words out in the same order.
 */
using System.Globalization;
using System.Text;

namespace Tarnhold.Maps;

/// <summary>
/// The text form of a level's tower sites, one site a line: "kind i j", then for an obelisk its kind
/// (Speed, SpawnSpeed or Attack), then "start" for a start tower. Lines starting with '#' are comments.
/// </summary>
public static class TowerSiteFile
{
    public static List<TowerSite> Parse(string text, string sourceName)
    {
        var sites = new List<TowerSite>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // NumberStyles.None allows digits only, so "-1" and "+3" are refused.
            if (parts.Length < 3 || (parts[0] != "tower" && parts[0] != "ambush" && parts[0] != "obelisk")
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int i)
                || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int j))
                throw Fail(sourceName, n, "expected \"tower|ambush|obelisk i j\"");
            int k = 3;
            // Towers and ambushes keep this value; Write leaves it out for them.
            var obelisk = EObeliskSubType.Speed;
            if (parts[0] == "obelisk")
            {
                // Enum.TryParse also accepts numbers, so "7" would parse; IsDefined refuses it.
                // Names must match in case.
                if (k >= parts.Length || !Enum.TryParse(parts[k], false, out obelisk) || !Enum.IsDefined(obelisk))
                    throw Fail(sourceName, n, "an obelisk needs its kind: Speed, SpawnSpeed or Attack");
                k++;
            }
            bool start = false;
            if (k < parts.Length && parts[k] == "start")
            {
                start = true;
                k++;
            }
            // "tower 3 4 start" leaves k at 4, the word count; in "tower 3 4 Speed" k stays at 3
            // and the fourth word is refused.
            if (k != parts.Length)
                throw Fail(sourceName, n, "unexpected \"" + parts[k] + "\"");
            sites.Add(new TowerSite(parts[0], new CellCoords(i, j), obelisk, start));
        }
        return sites;
    }

    /// <summary>
    /// Parse reads the result back only if the title is a single line, the kinds are the three
    /// known ones and no coordinate is negative.
    /// </summary>
    public static string Write(IReadOnlyList<TowerSite> sites, string title)
    {
        var sb = new StringBuilder();
        sb.Append("# ").Append(title).Append('\n');
        sb.Append("# kind i j [obelisk kind] [start]\n");
        foreach (var s in sites)
        {
            sb.Append(s.Kind).Append(' ').Append(s.Cell.i.ToString(CultureInfo.InvariantCulture))
                .Append(' ').Append(s.Cell.j.ToString(CultureInfo.InvariantCulture));
            if (s.Kind == "obelisk")
                sb.Append(' ').Append(s.ObeliskKind.ToString());
            if (s.IsStart)
                sb.Append(" start");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    private static InvalidDataException Fail(string source, int lineIndex, string what) =>
        new("Tower sites " + source + ", line " + (lineIndex + 1) + ": " + what);
}
