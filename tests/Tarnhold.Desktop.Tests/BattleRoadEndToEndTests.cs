namespace Tarnhold.Desktop.Tests;

/// <summary>
/// The real window against the local servers, from the rewards of the first start through the
/// lobby's play button, matchmaking and the battle, the exit popup and the surrender to the result
/// table; each step leaves a screenshot.
/// </summary>
public sealed class BattleRoadEndToEndTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-road-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task The_play_button_leads_through_matchmaking_and_the_battle_to_the_result_table()
    {
        var shots = Path.Combine(_folder, "shots");
        var (code, output) = await DesktopProcess.Run(TimeSpan.FromMinutes(3), "--data-dir", Path.Combine(_folder, "data"), "--battle-road", shots);
        var notesPath = Path.Combine(shots, "road.txt");
        var notes = new Dictionary<string, string>();
        if (File.Exists(notesPath))
        {
            foreach (var line in File.ReadAllLines(notesPath))
            {
                int eq = line.IndexOf('=');
                if (eq > 0)
                    notes[line[..eq]] = line[(eq + 1)..];
            }
        }
        Assert.True(code == 0, "exit code " + code + ", notes " + string.Join("; ", notes) + ": " + output);

        // A new account's first start: three hours of offline gold, today's tile, a gold reward.
        Assert.Equal("30", notes["offline"]);
        Assert.Equal("True", notes["day"]);
        Assert.Equal("20", notes["reveal"]);
        Assert.Equal("True", notes["lobby"]);
        Assert.InRange(int.Parse(notes["timer"], System.Globalization.CultureInfo.InvariantCulture), 1, 64);
        Assert.Matches(@"^\d+\|\d+\|", notes["units"]);
        Assert.Equal("True|Surrender", notes["popup"]);
        Assert.Equal("True", notes["continued"]);
        Assert.Equal("True", notes["waiting"]);
        Assert.Equal("1", notes["first_place"]);
        foreach (var shot in new[] { "0a-offline-gold.png", "0b-day-reward.png", "0c-reveal.png", "1-lobby.png", "2-matchmaking.png", "3-battle.png", "3b-exit-popup.png", "4-result.png" })
        {
            var image = PngImage.Load(Path.Combine(shots, shot));
            Assert.True(image.DistinctColours() > 8, shot + " looks blank");
        }
    }
}
