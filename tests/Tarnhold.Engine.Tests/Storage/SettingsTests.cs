/*
 * Covers the settings stores: typed reads on both the memory and the file store, then how the file
 * store saves, fails and recovers. The file store keeps values in memory and writes them behind
 * the caller, so tests call Flush before looking at the disk, and open a second store on the same
 * path to see what was really saved. Every test instance has its own folder, which Dispose removes
 * after closing the stores registered by Open.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Storage;

namespace Tarnhold.Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name keeps cases from seeing
    /// each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-settings-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_folder, "settings.json");

    // Every file store a test opens: closed before the folder goes, so a write-behind still
    // queued on a busy machine cannot write into the folder while it is being deleted.
    private readonly List<JsonFileSettings> _stores = new();

    /// <summary>
    /// Tests get their file stores here rather than from the constructor, because only registered
    /// stores are closed in Dispose.
    /// </summary>
    private JsonFileSettings Open(string path, ILog? log = null)
    {
        var store = new JsonFileSettings(path, log);
        _stores.Add(store);
        return store;
    }

    public void Dispose()
    {
        foreach (var store in _stores)
            store.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    public static IEnumerable<object[]> Stores()
    {
        yield return new object[] { "memory" };
        yield return new object[] { "file" };
    }

    private ISettings Make(string kind) => kind == "memory" ? new MemorySettings() : Open(FilePath);

    [Theory]
    [MemberData(nameof(Stores))]
    public void Typed_reads_give_the_default_for_a_missing_key_or_another_type(string kind)
    {
        var s = Make(kind);
        s.SetInt("SessionNumber", 3);
        s.SetFloat("VolumeOfMusic", -12.5f);
        s.SetString("Language", "RU");

        Assert.Equal(3, s.GetInt("SessionNumber"));
        Assert.Equal(-12.5f, s.GetFloat("VolumeOfMusic"));
        Assert.Equal("RU", s.GetString("Language"));
        // A key held under another type counts as missing for this read, so the caller's default
        // comes back instead of a conversion.
        Assert.Equal(7, s.GetInt("Language", 7));
        Assert.Equal("none", s.GetString("SessionNumber", "none"));
        Assert.Equal(1f, s.GetFloat("Missing", 1f));

        // One key has one type at a time: writing the string drops the integer 3, and GetInt falls
        // back to 0.
        s.SetString("SessionNumber", "changed type");
        Assert.Equal(0, s.GetInt("SessionNumber"));
        Assert.Equal("changed type", s.GetString("SessionNumber"));

        s.DeleteKey("Language");
        Assert.False(s.HasKey("Language"));
        Assert.True(s.HasKey("VolumeOfMusic"));
    }

    [Fact]
    public void Values_survive_a_reload_from_disk()
    {
        var first = Open(FilePath);
        first.SetInt("SessionNumber", 41);
        first.SetString("Language", "Загрузка");
        first.SetFloat("VolumeOfSounds", 0.25f);
        first.Flush();

        // The second store has only the file to go by, so these values cannot come from the first
        // one's memory.
        var second = Open(FilePath);
        Assert.Equal(41, second.GetInt("SessionNumber"));
        Assert.Equal("Загрузка", second.GetString("Language"));
        Assert.Equal(0.25f, second.GetFloat("VolumeOfSounds"));
    }

    [Fact]
    public void A_write_interrupted_before_the_replace_leaves_the_previous_file_intact()
    {
        var store = Open(FilePath);
        store.SetInt("SessionNumber", 1);
        store.Flush();
        var before = File.ReadAllText(FilePath);

        // The hook runs after the new content is prepared but before it takes the settings file's
        // place, so throwing here stands for a crash between the two.
        store.BeforeReplace = () => throw new IOException("power lost");
        store.SetInt("SessionNumber", 2);
        // Flush does not pass the failure on to the caller; it returns with the old file still in
        // place.
        store.Flush();

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(1, Open(FilePath).GetInt("SessionNumber"));
        // The failed save costs nothing in memory: the running store has 2 while the disk still
        // has 1.
        Assert.Equal(2, store.GetInt("SessionNumber"));
    }

    /// <summary>
    /// The cases range from broken syntax to valid JSON with a null or wrongly typed section or
    /// value.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"Ints\":null}")]
    [InlineData("{\"Ints\":{\"SessionNumber\":3},\"Floats\":null,\"Strings\":{}}")]
    [InlineData("{\"Strings\":null}")]
    [InlineData("{\"Strings\":{\"Language\":null}}")]
    [InlineData("{\"Ints\":\"seven\"}")]
    [InlineData("{\"Ints\":{\"SessionNumber\":\"seven\"}}")]
    [InlineData("{\"Floats\":[1,2]}")]
    public void A_corrupt_file_starts_from_defaults_and_is_kept_aside(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content);
        var log = new RecordingLog();
        var store = Open(FilePath, log);

        // One bad section rejects the whole file: in the case that holds a valid SessionNumber of
        // 3 beside null Floats, the read still gives the default 5.
        Assert.Equal(5, store.GetInt("SessionNumber", 5));
        Assert.Equal("EN", store.GetString("Language", "EN"));
        // The copy has to match the rejected content exactly, so nothing the user had is lost when
        // the next save writes a new file.
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        Assert.Contains(log.Lines, l => l.Message.Contains(".bad", StringComparison.Ordinal));
        // The store must stay fully usable after the rejection, for saving as well as reading.
        store.SetInt("SessionNumber", 6);
        store.SetString("Language", "RU");
        store.Flush();
        var reloaded = Open(FilePath);
        Assert.Equal(6, reloaded.GetInt("SessionNumber"));
        Assert.Equal("RU", reloaded.GetString("Language"));
    }

    [Fact]
    public void Writes_are_saved_behind_the_caller_and_coalesced_into_the_latest_values()
    {
        var store = Open(FilePath);
        for (int second = 1; second <= 500; second++)
            store.SetInt("BattleTime", second);
        store.SetString("BattleStatus", "end");

        // The writer catches up on its own; flushing is only needed before a quit.
        var deadline = Environment.TickCount64 + 10_000;
        // Polls with fresh stores, without Flush, for up to ten seconds. If time runs out the loop
        // just ends, and the checks below report the failure.
        while (Environment.TickCount64 < deadline && Open(FilePath).GetString("BattleStatus", "") != "end")
            Thread.Yield();
        var saved = Open(FilePath);
        Assert.Equal("end", saved.GetString("BattleStatus"));
        // BattleStatus was set last, so a file that holds it must also hold the final BattleTime
        // of 500.
        Assert.Equal(500, saved.GetInt("BattleTime"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_values_in_memory_and_says_so_once()
    {
        // A plain file where the folder should be: no user, root included, can create the settings under it.
        Directory.CreateDirectory(_folder);
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "");
        var log = new RecordingLog();
        var store = Open(Path.Combine(blocked, "settings.json"), log);

        store.SetInt("SessionNumber", 1);
        store.SetString("Language", "RU");
        store.Flush();
        store.SetInt("SessionNumber", 2);
        store.Flush();

        Assert.True(store.CannotSave);
        Assert.Equal(2, store.GetInt("SessionNumber"));
        Assert.Equal("RU", store.GetString("Language"));
        // Two flushes failed, yet only one error may be logged, or each save in a blocked folder
        // would add another line.
        Assert.Single(log.Lines, l => l.Level == ELogLevel.Error && l.Message.Contains("cannot be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_resumes_once_the_folder_can_be_written_again()
    {
        var store = Open(FilePath);
        // The exception is thrown from the hook, so the test needs no real change of folder
        // permissions.
        store.BeforeReplace = () => throw new UnauthorizedAccessException("read-only");
        store.SetInt("SessionNumber", 1);
        store.Flush();
        Assert.True(store.CannotSave);

        // With the hook gone the next save succeeds, and that success is what clears CannotSave;
        // nothing has to be reset by hand.
        store.BeforeReplace = null;
        store.SetInt("SessionNumber", 2);
        store.Flush();

        Assert.False(store.CannotSave);
        Assert.Equal(2, Open(FilePath).GetInt("SessionNumber"));
    }
}
