/*
 * Checks that a start which has to be refused ends with exit code 1, a message on the console and
 * a window, and leaves the player's files as they were. The pattern is the same for both causes:
 * prepare the data folder, take hashes, run the real game, then compare the hashes and look at the
 * screenshot. Two further tests use DataFolderLock without the game, for a holder that dies and
 * for a folder where no lock file can be made. The screenshot goes beside the data folder, not
 * into it, so it does not disturb the comparison.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.Desktop.Tests;

/// <summary>The game cannot start: a second game on a data folder in use, a saved account from a newer version.</summary>
public sealed class StartProblemTests : IDisposable
{
    // The colour of the window's panel, as a screenshot shows it.
    private const byte PanelR = 61, PanelG = 51, PanelB = 41;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "tarnhold-startproblem-" + Guid.NewGuid().ToString("N"));

    private string Folder => Path.Combine(_root, "data");

    private string Shot => Path.Combine(_root, "shot.png");

    public StartProblemTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }

    /// <summary>Every file of the folder with the hash of its bytes (the held lock file, which cannot be opened, by its size and time).</summary>
    private static SortedDictionary<string, string> Files(string folder)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var info = new FileInfo(path);
            files[Path.GetRelativePath(folder, path)] = info.Name == DataFolderLock.FileName
                ? info.Length + " " + info.LastWriteTimeUtc.Ticks
                : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        }
        return files;
    }

    /// <summary>
    /// Reads the picture the game saved, so it must come after the run.
    /// </summary>
    private void AssertTheWindowShowed(string output)
    {
        Assert.True(File.Exists(Shot), "no screenshot: " + output);
        var image = PngImage.Load(Shot);
        Assert.True(image.DistinctColours() > 5, "the screenshot looks blank");
        Assert.Equal(0, StartUpProcess.Magenta(image));
        Assert.True(StartUpProcess.CountNear(image, PanelR, PanelG, PanelB) > 1000, "the window's panel is not there");
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public async Task A_second_game_on_the_folder_says_so_in_one_line_and_a_window_and_touches_nothing(string language)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "tarnhold.log"), "the first game's log\n");
        // Held to the end of the test, and so during the whole run of the game, which makes the
        // game the second one.
        using var first = DataFolderLock.TryTake(Folder)!;
        Assert.NotNull(first);
        // Taken after the lock, so that the lock file is already part of the list.
        var before = Files(Folder);

        var (code, output) = await StartUpProcess.Run(language, TimeSpan.FromMinutes(2), "--data-dir", Folder, "--screenshot", Shot, "--frames", "30");

        Assert.True(code == 1, DesktopProcess.ExitMessage(code, output));
        Assert.Contains(DataFolderLock.HeldMessage(Folder), output, StringComparison.Ordinal);
        // A file added, removed or rewritten by the second game changes a name or a hash and fails
        // here.
        Assert.Equal(before, Files(Folder));
        AssertTheWindowShowed(output);
        // The refusal has to come before the game starts its local server.
        Assert.DoesNotContain("Meta server", output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_lock_goes_with_the_process_that_held_it()
    {
        Directory.CreateDirectory(Folder);
        // Held only for the empty block, so the lock is free again when the other process asks for
        // it.
        using (DataFolderLock.TryTake(Folder))
        {
        }
        // A process that takes the same kind of lock on the file and is then killed.
        var holder = Process.Start(new ProcessStartInfo("flock") { ArgumentList = { "--exclusive", Path.Combine(Folder, DataFolderLock.FileName), "sleep", "600" } })!;
        try
        {
            bool held = false;
            // Polls until the other process has the lock. A try that succeeds takes the lock
            // itself, but the using gives it back before the delay, and flock waits for a busy
            // lock, so the polling cannot keep it out for good.
            for (var waited = Stopwatch.StartNew(); !held && waited.Elapsed < TimeSpan.FromSeconds(60); await Task.Delay(50))
            {
                using var taken = DataFolderLock.TryTake(Folder);
                held = taken == null;
            }
            Assert.True(held, "the other process never held the lock");
        }
        finally
        {
            // The sleep command inherits the locked file from flock, so killing flock alone would
            // leave the lock held.
            holder.Kill(entireProcessTree: true);
            await holder.WaitForExitAsync();
        }
        // Tries again for up to a minute, since the lock may come free slightly after the kill.
        DataFolderLock? mine = null;
        for (var waited = Stopwatch.StartNew(); mine == null && waited.Elapsed < TimeSpan.FromSeconds(60); await Task.Delay(50))
            mine = DataFolderLock.TryTake(Folder);
        Assert.NotNull(mine);
        mine.Dispose();
    }

    /// <summary>
    /// TryTake has three outcomes: null when another holder has the lock, an object with Held false
    /// when no lock file can be made, and one with Held true when the lock is taken.
    /// </summary>
    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_starts_without_one()
    {
        // A plain file where the folder's parent should be: nothing can be made under it.
        File.WriteAllText(Path.Combine(_root, "blocked"), "");
        using var nothing = DataFolderLock.TryTake(Path.Combine(_root, "blocked", "data"));
        Assert.NotNull(nothing);
        Assert.False(nothing.Held);
        // The constructor made only the root, so a held lock here also shows that TryTake creates
        // a missing data folder.
        using var held = DataFolderLock.TryTake(Folder);
        Assert.True(held!.Held);
    }

    // A display that ends with its last window also shows that the game tells it in the one
    // window it opened: a window closed and another opened would find no display.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_saved_account_from_a_newer_version_is_shown_in_a_window_and_left_as_it_is(bool displayEndsWithItsLastWindow)
    {
        var database = Path.Combine(Folder, "meta.db");
        // Starting and stopping the real server leaves a database with the current schema, which
        // the update below moves one version ahead.
        await using (var server = await MetaServer.StartAsync(new MetaServerOptions { DatabasePath = database }, new RecordingLog()))
        {
        }
        // Without pooling, disposing the connection really closes the file, so the hash below is
        // taken from a database nobody has open.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString()))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE schema_version SET version = version + 1";
            command.ExecuteNonQuery();
        }
        var kept = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(database)));

        // With false this is null, the environment stays empty and the game inherits the test's
        // own display.
        await using var display = displayEndsWithItsLastWindow ? await OneShotDisplay.Start() : null;
        var environment = new Dictionary<string, string?>();
        if (display != null)
            environment["DISPLAY"] = display.Name;
        var (code, output) = await DesktopProcess.Run(environment, TimeSpan.FromMinutes(2), "--data-dir", Folder, "--screenshot", Shot, "--frames", "30", "--language", "RU");

        Assert.True(code == 1, DesktopProcess.ExitMessage(code, output));
        Assert.Contains("was written by a newer server", output, StringComparison.Ordinal);
        Assert.Equal(kept, Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(database))));
        AssertTheWindowShowed(output);
    }
}
