/*
 * Guards the table of setting keys against changes that would orphan values in players' saved
 * files. Rows lists the expected key, type and default as literals; one test checks each row
 * against SettingKeys.All, and another checks that neither list holds a key the other lacks. The
 * remaining tests load a file written with literal keys through the typed settings, and pin the
 * sign-in and language defaults. ReadAsText turns a typed read into text so that one theory can
 * cover the different setting types.
 */
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.App.Settings;

/// <summary>
/// The stored keys and their defaults are the saved files' own: each row is pinned here as the
/// literal the game has always written, so a renamed key or a changed default fails.
/// </summary>
public sealed class SettingKeysTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Defaults are given as text so that one table can hold int, float and text settings. A
    /// setting added to SettingKeys needs a row here as well, or the completeness test fails.
    /// </summary>
    public static TheoryData<string, ESettingType, string> Rows => new()
    {
        { "SessionNumber", ESettingType.Int, "0" },
        { "LastSessionTime", ESettingType.Text, "" },
        { "maxSnapshotCount", ESettingType.Int, "0" },
        { "main_menu_first_time", ESettingType.Int, "0" },
        { "play_first_time", ESettingType.Int, "0" },
        { "loading_screen_first_time", ESettingType.Int, "0" },
        { "VolumeOfMusic", ESettingType.Float, "0" },
        { "VolumeOfSounds", ESettingType.Float, "0" },
        { "SavedMusicVolume", ESettingType.Float, "0" },
        { "SavedSoundsVolume", ESettingType.Float, "0" },
        { "do_not_sell_my_personal", ESettingType.Int, "0" },
        { "Language", ESettingType.Text, "RU" },
        { "NeedShowTournamentInfo", ESettingType.Int, "0" },
        { "InternetStatus", ESettingType.Text, "internet_normal" },
        { "InternetStatusInBattle", ESettingType.Text, "internet_normal" },
        { "BattleStatus", ESettingType.Text, "end" },
        { "BattleTime", ESettingType.Int, "0" },
        { "LoggedInto", ESettingType.Text, "guest" },
        { "SavedUUID", ESettingType.Text, "" },
        { "RegistrationOmbrel", ESettingType.Int, "0" },
        { "VelmoCOPPAAnswer", ESettingType.Text, "" },
        { "VelmoGDPRAccepted", ESettingType.Int, "0" },
        { "LocalNotifications", ESettingType.Text, "" },
        { "PlayerGold", ESettingType.Int, "100" },
        { "OfflineReward", ESettingType.Int, "10" },
        { "OfflineRewardUpgradeCost", ESettingType.Int, "10" },
        { "AfkRewardLevel", ESettingType.Int, "0" },
        { "MaxAfkRewardLevel", ESettingType.Int, "0" },
        { "LevelUpgradeCost", ESettingType.Int, "10" },
        { "CurrentExperience", ESettingType.Int, "0" },
        { "UniqueDeviceId", ESettingType.Text, "" },
        { "LastKnightStep", ESettingType.Int, "0" },
    };

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_keeps_its_key_type_and_default_and_reads_the_default_from_an_empty_store(string key, ESettingType type, string defaultText)
    {
        // Assert.Single fails both when the key is missing and when two rows share it.
        var row = Assert.Single(SettingKeys.All, r => r.Key == key);
        Assert.Equal(type, row.Type);
        Assert.Equal(defaultText, row.DefaultText);
        var empty = new MemorySettings();
        // DefaultText and the value actually read are checked separately, since a row could
        // describe one default and return another.
        Assert.Equal(defaultText, ReadAsText(row, empty));
        // Reading a default must not store it; otherwise a later change of default would not reach
        // that store.
        Assert.False(empty.HasKey(key));
    }

    [Fact]
    public void The_table_holds_each_key_once_and_no_row_that_is_not_pinned()
    {
        var pinned = Rows.Select(r => (string)r[0]).ToList();
        var keys = SettingKeys.All.Select(r => r.Key).ToList();
        // Duplicates are checked first and on their own, so that they fail clearly before the
        // lists are compared. Ordinal comparison treats keys that differ in case as different
        // keys.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        // Both lists are sorted, so order does not matter, but an extra key on either side fails.
        Assert.Equal(pinned.OrderBy(k => k, StringComparer.Ordinal), keys.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void A_settings_file_written_under_the_old_keys_loads_through_the_table()
    {
        string path = Path.Combine(_folder, "settings.json");
        // The block disposes the first store before the second one opens the same file.
        using (var old = new JsonFileSettings(path))
        {
            // The keys are spelled out instead of taken from SettingKeys; going through the table
            // for both writing and reading would hide a renamed key.
            old.SetInt("PlayerGold", 4321);
            old.SetFloat("VolumeOfMusic", -12.5f);
            old.SetString("Language", "EN");
            old.SetString("LoggedInto", "facebook");
            old.SetInt("maxSnapshotCount", 9);
            old.Flush();
        }

        using var loaded = new JsonFileSettings(path);
        Assert.Equal(4321, SettingKeys.PlayerGold.Get(loaded));
        Assert.Equal(-12.5f, SettingKeys.VolumeOfMusic.Get(loaded));
        Assert.Equal("EN", SettingKeys.Language.Get(loaded));
        Assert.Equal("facebook", SettingKeys.LoggedInto.Get(loaded));
        Assert.Equal(9, SettingKeys.MaxSnapshotCount.Get(loaded));
        // This key was not written above, so the read falls back to the default of 10 even though
        // the file exists.
        Assert.Equal(10, SettingKeys.OfflineReward.Get(loaded));
    }

    [Fact]
    public void The_stored_sign_in_default_is_the_guest_member_and_the_clocks_read_the_language_with_english()
    {
        // The default is stored as text, so renaming the enum member would break the match with
        // saved files; this ties the two together.
        Assert.Equal(EAuthType.guest.ToString(), SettingKeys.LoggedInto.Default);
        var empty = new MemorySettings();
        // One key has two defaults: with nothing stored, a caller passing ClockLanguageDefault
        // gets EN, while a plain read gets RU.
        Assert.Equal("EN", SettingKeys.Language.Get(empty, SettingKeys.ClockLanguageDefault));
        Assert.Equal("RU", SettingKeys.Language.Get(empty));
    }

    /// <summary>
    /// Picks the typed read by the row's runtime class, so a new kind of setting needs its own arm
    /// or it throws. The invariant culture keeps a value such as -12.5 from turning into -12,5 on
    /// some machines, and a float default of 0 comes out as "0", matching Rows.
    /// </summary>
    private static string ReadAsText(SettingKey row, ISettings settings) => row switch
    {
        IntSetting i => i.Get(settings).ToString(System.Globalization.CultureInfo.InvariantCulture),
        FloatSetting f => f.Get(settings).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        TextSetting t => t.Get(settings),
        _ => throw new ArgumentOutOfRangeException(nameof(row)),
    };
}
