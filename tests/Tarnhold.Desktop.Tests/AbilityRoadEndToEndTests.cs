namespace Tarnhold.Desktop.Tests;

/// <summary>
/// The real window against the local servers: an ability offer appears in the battle, the first
/// card is pressed, the choice reaches the server, the ability shows in the strip and its effect
/// shows on the player's garrison.
/// </summary>
public sealed class AbilityRoadEndToEndTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-abilities-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task An_offered_ability_is_chosen_shown_in_the_strip_and_changes_the_battle()
    {
        var shots = Path.Combine(_folder, "shots");
        var (code, output) = await DesktopProcess.Run(TimeSpan.FromMinutes(3), "--data-dir", Path.Combine(_folder, "data"), "--ability-road", shots);
        var notes = new Dictionary<string, string>();
        var notesPath = Path.Combine(shots, "abilities.txt");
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

        Assert.Equal("Diplomacy|Forester|LongKnives", notes["offered"]);
        Assert.Equal("DiplomacyAbility", notes["held"]);
        Assert.Equal("Diplomacy", notes["strip"]);
        Assert.True(int.Parse(notes["units_after"]) > int.Parse(notes["units_before"]), string.Join("; ", notes));
        foreach (var shot in new[] { "1-offer.png", "2-chosen.png" })
        {
            var image = PngImage.Load(Path.Combine(shots, shot));
            Assert.True(image.DistinctColours() > 8, shot + " looks blank");
        }
    }
}
