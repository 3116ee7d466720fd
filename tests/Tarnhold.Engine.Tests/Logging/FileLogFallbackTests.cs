/*
 * Checks where log lines go when the log file can and cannot be opened. Each test passes a string
 * writer as the fallback and disposes the log before it reads what was written. The temporary
 * folder gets a fresh name for each test instance, and Dispose removes it if it was created.
 */
using Tarnhold.Engine.Logging;

namespace Tarnhold.Engine.Tests.Logging;

public sealed class FileLogFallbackTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_log_file_that_cannot_be_opened_sends_the_lines_to_standard_error()
    {
        // A plain file where the log's folder should be: the file cannot be created, whoever runs the test.
        Directory.CreateDirectory(_folder);
        var blocked = Path.Combine(_folder, "state");
        File.WriteAllText(blocked, "");
        var error = new StringWriter();

        await using (var log = new FileLog(Path.Combine(blocked, "tarnhold.log"), toConsole: false, fallback: error))
        {
            log.Info("Tarnhold starting");
            log.Error("Settings cannot be saved");
        }

        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first line explains the failure and the log's own lines follow in order. Only their
        // ends are compared, so whatever stands before the level is left open.
        Assert.Contains("cannot be opened", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("INFO Tarnhold starting", lines[1].TrimEnd('\r'), StringComparison.Ordinal);
        Assert.EndsWith("ERROR Settings cannot be saved", lines[2].TrimEnd('\r'), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_log_file_that_opens_keeps_standard_error_clear()
    {
        var error = new StringWriter();
        // Nothing has created this folder yet, so the log must make it before it can open the
        // file.
        var path = Path.Combine(_folder, "tarnhold.log");

        await using (var log = new FileLog(path, toConsole: false, fallback: error))
            log.Warning("A repeated warning");

        Assert.Equal("", error.ToString());
        Assert.EndsWith("WARN A repeated warning", File.ReadAllText(path).TrimEnd(), StringComparison.Ordinal);
    }
}
