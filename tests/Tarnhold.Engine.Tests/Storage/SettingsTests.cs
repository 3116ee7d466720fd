using Tarnhold.Engine.Storage;

namespace Tarnhold.Engine.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-settings-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    public static IEnumerable<object[]> Stores()
    {
        yield return new object[] { "memory" };
        yield return new object[] { "file" };
    }

    private ISettings Make(string kind) => kind == "memory" ? new MemorySettings() : new JsonFileSettings(FilePath);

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
        Assert.Equal(7, s.GetInt("Language", 7));
        Assert.Equal("none", s.GetString("SessionNumber", "none"));
        Assert.Equal(1f, s.GetFloat("Missing", 1f));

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
        var first = new JsonFileSettings(FilePath);
        first.SetInt("SessionNumber", 41);
        first.SetString("Language", "Загрузка");
        first.SetFloat("VolumeOfSounds", 0.25f);

        var second = new JsonFileSettings(FilePath);
        Assert.Equal(41, second.GetInt("SessionNumber"));
        Assert.Equal("Загрузка", second.GetString("Language"));
        Assert.Equal(0.25f, second.GetFloat("VolumeOfSounds"));
    }

    [Fact]
    public void A_write_interrupted_before_the_replace_leaves_the_previous_file_intact()
    {
        var store = new JsonFileSettings(FilePath);
        store.SetInt("SessionNumber", 1);
        var before = File.ReadAllText(FilePath);

        store.BeforeReplace = () => throw new IOException("power lost");
        Assert.Throws<IOException>(() => store.SetInt("SessionNumber", 2));

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(1, new JsonFileSettings(FilePath).GetInt("SessionNumber"));
    }

    [Fact]
    public void A_corrupt_file_starts_from_defaults_and_is_kept_aside()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, "{ not json");
        var store = new JsonFileSettings(FilePath);
        Assert.Equal(5, store.GetInt("SessionNumber", 5));
        Assert.True(File.Exists(FilePath + ".bad"));
        store.SetInt("SessionNumber", 6);
        Assert.Equal(6, new JsonFileSettings(FilePath).GetInt("SessionNumber"));
    }
}
