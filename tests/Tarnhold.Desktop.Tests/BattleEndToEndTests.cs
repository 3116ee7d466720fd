/*
 * Runs the desktop program as its own process in demo mode and judges the battle by what it leaves
 * behind: a notes file and three screenshots. The notes give the player's colour and the pixel
 * positions of both towers and the cohort. The test then counts pixels of given colours around
 * those points before, during and after the capture. Dispose deletes the folder that holds the
 * output and the game data.
 */
using System.Globalization;

namespace Tarnhold.Desktop.Tests;

/// <summary>
/// The real window against the local servers: a scripted pointer drags from an own tower to the
/// nearest neutral tower; the screenshots show the map, the towers in their owners' colours, a
/// running cohort, and the target tower in the player's colour once taken.
/// </summary>
public sealed class BattleEndToEndTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-battle-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_dragged_path_sends_a_cohort_that_takes_the_neutral_tower()
    {
        var shots = Path.Combine(_folder, "shots");
        var (code, output) = await DesktopProcess.Run(TimeSpan.FromMinutes(3), "--data-dir", Path.Combine(_folder, "data"), "--battle-demo", shots);
        var notes = ReadNotes(Path.Combine(shots, "demo.txt"));
        // Checked before any note is looked up, because a missing key would throw and hide the
        // exit code and output.
        Assert.True(code == 0, "exit code " + code + ", notes " + string.Join("; ", notes) + ": " + output);
        Assert.Equal("true", notes["captured"]);
        var own = Colour(notes["own_color"]);

        var map = PngImage.Load(Path.Combine(shots, "map.png"));
        Assert.True(map.DistinctColours() > 20, "the map looks blank");
        // From the corner (0, 0) a radius of the longer side covers the whole image, so no pixel
        // near this colour may appear anywhere.
        Assert.Equal(0, Count(map, 0, 0, Math.Max(map.Width, map.Height), (255, 0, 255)));
        var (ox, oy) = Point(notes["own_tower"]);
        var (tx, ty) = Point(notes["target_tower"]);
        Assert.True(Count(map, ox, oy, 24, own) > 40, "the own tower is not in the player's colour");
        // Fewer than 10 such pixels now and more than 40 in the last screenshot show that the
        // tower changed colour in between.
        Assert.True(Count(map, tx, ty, 24, own) < 10, "the target tower is already in the player's colour");

        var running = PngImage.Load(Path.Combine(shots, "cohort.png"));
        var (cx, cy) = Point(notes["cohort"]);
        Assert.True(Count(running, cx, cy, 48, own) > 20, "no cohort plate in the player's colour near the running cohort");
        Assert.True(Count(running, cx, cy, 32, (201, 196, 184)) > 5, "no marching figures near the running cohort");

        var captured = PngImage.Load(Path.Combine(shots, "captured.png"));
        Assert.True(Count(captured, tx, ty, 24, own) > 40, "the taken tower is not in the player's colour");
    }

    private static Dictionary<string, string> ReadNotes(string path)
    {
        var notes = new Dictionary<string, string>();
        // A run that failed early may leave no file; empty notes let the exit code assertion
        // report it.
        if (!File.Exists(path))
            return notes;
        foreach (var line in File.ReadAllLines(path))
        {
            int eq = line.IndexOf('=');
            if (eq > 0)
                notes[line[..eq]] = line[(eq + 1)..];
        }
        return notes;
    }

    private static (int X, int Y) Point(string note)
    {
        var parts = note.Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes six hex digits without a leading '#': "ff8000" gives (255, 128, 0).
    /// </summary>
    private static (byte R, byte G, byte B) Colour(string hex) =>
        (Convert.ToByte(hex[..2], 16), Convert.ToByte(hex[2..4], 16), Convert.ToByte(hex[4..6], 16));

    /// <summary>Pixels of that colour within <paramref name="radius"/> of (x, y), y down from the top.</summary>
    private static int Count(PngImage image, int x, int y, int radius, (byte R, byte G, byte B) c)
    {
        int n = 0;
        // The area is a square cut off at the image's edges: away from them, radius 24 covers 48 ×
        // 48 = 2304 pixels.
        for (int yy = Math.Max(0, y - radius); yy < Math.Min(image.Height, y + radius); yy++)
            for (int xx = Math.Max(0, x - radius); xx < Math.Min(image.Width, x + radius); xx++)
                if (PngImage.Near(image[xx, yy], c.R, c.G, c.B, 10))
                    n++;
        return n;
    }
}
