/*
 * Starts a separate writer process on one settings file, kills it after a random delay, and loads
 * the file again, twenty times over. The file is kept between runs, so each load also shows
 * whether progress was saved.
 */
using System.Diagnostics;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Storage;

namespace Tarnhold.Engine.Tests.Storage;

public sealed class SettingsKillTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_writer_killed_at_random_moments_leaves_a_whole_file_every_time()
    {
        var file = Path.Combine(_folder, "settings.json");
        var writer = Path.Combine(AppContext.BaseDirectory, "Tarnhold.SettingsWriter.dll");
        // The fixed seed repeats the same delays, though not the exact point at which a kill
        // lands.
        var random = new Random(25);
        int last = 0;
        for (int run = 0; run < 20; run++)
        {
            using (var child = Process.Start(new ProcessStartInfo("dotnet") { ArgumentList = { writer, file }, RedirectStandardOutput = true, UseShellExecute = false })!)
            {
                // A writer that exits early closes its output and yields null, which fails the
                // comparison; one that hangs ends in a timeout.
                var ready = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.Equal("ready", ready);
                await Task.Delay(random.Next(0, 250));
                child.Kill(entireProcessTree: true);
                // The file is read only after the process has gone, so nothing can still be
                // writing to it.
                await child.WaitForExitAsync();
            }

            var log = new RecordingLog();
            var loaded = new JsonFileSettings(file, log);
            // Loading moves a file it cannot read to this name, so its presence means a kill left
            // a broken one.
            if (File.Exists(file + ".bad"))
                Assert.Fail("run " + run + " left a file that does not load: " + File.ReadAllText(file + ".bad"));
            Assert.Empty(log.Lines);
            int counter = loaded.GetInt("Counter");
            // Each run starts from what the last one saved, so the counter never goes back.
            Assert.True(counter > last, "run " + run + ": counter " + counter + " after " + last);
            last = counter;
        }
    }
}
