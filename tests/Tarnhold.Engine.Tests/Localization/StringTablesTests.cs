/*
 * Checks string tables read from a temporary folder with one subfolder per locale, and the
 * formatter that fills in templates. Load writes the files, reads them and returns the tables with
 * the log that recorded the reading, so a test can check both texts and logged lines. The last
 * theory calls the formatter directly, with no tables and no chosen locale.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Engine.Tests.Localization;

public class StringTablesTests
{
    private static (StringTables Tables, RecordingLog Log) Load()
    {
        var dir = Directory.CreateTempSubdirectory("tables");
        Directory.CreateDirectory(Path.Combine(dir.FullName, "EN"));
        Directory.CreateDirectory(Path.Combine(dir.FullName, "RU"));
        File.WriteAllText(Path.Combine(dir.FullName, "EN", "CustomStrings.json"), "{\"Play\":\"Play\",\"Gold\":\"{0:N0} gold\"}");
        // Lobby is later looked up under CustomStrings, so the extra part of this file name must
        // not make a separate table.
        File.WriteAllText(Path.Combine(dir.FullName, "EN", "CustomStrings.Lobby.json"), "{\"Lobby\":\"Lobby\"}");
        File.WriteAllText(Path.Combine(dir.FullName, "RU", "CustomStrings.json"), "{\"Play\":\"Играть\"}");
        File.WriteAllText(Path.Combine(dir.FullName, "RU", "SmartStrings.json"), "{\"Coins\":\"{0} {0:plural:монета|монеты|монет}\"}");
        File.WriteAllText(Path.Combine(dir.FullName, "RU", "Broken.json"), "{ not json");
        var log = new RecordingLog();
        var tables = new StringTables(log);
        tables.LoadFolder(dir.FullName);
        // With the folder gone, later lookups have to be answered from memory.
        dir.Delete(recursive: true);
        return (tables, log);
    }

    [Fact]
    public void Tables_are_read_per_locale_and_parts_of_a_table_merge()
    {
        var (tables, log) = Load();
        Assert.Equal("Play", tables.Get("CustomStrings", "Play"));
        Assert.Equal("Lobby", tables.Get("CustomStrings", "Lobby"));
        string? changed = null;
        tables.LocaleChanged += l => changed = l;
        // Lower case goes in and the event must carry "RU", the form the folder name has.
        tables.SelectedLocale = "ru";
        Assert.Equal("RU", changed);
        Assert.Equal("Играть", tables.Get("CustomStrings", "Play"));
        Assert.True(log.Contains("Broken.json", ELogLevel.Error));
    }

    [Fact]
    public void A_missing_key_shows_a_visible_fallback_and_is_logged_once()
    {
        var (tables, log) = Load();
        tables.SelectedLocale = StringTables.Russian;
        // Lobby exists in EN only. Under RU the lookup must give the bracketed table and key, not
        // the English text.
        Assert.Equal("[CustomStrings/Lobby]", tables.Get("CustomStrings", "Lobby"));
        Assert.Equal("[CustomStrings/Lobby]", tables.Get("CustomStrings", "Lobby"));
        Assert.Equal("[Nope/Key]", tables.Get("Nope", "Key"));
        int lines = 0;
        // The two lookups of the same key above must leave a single log line between them.
        foreach (var line in log.Lines)
            if (line.Message.Contains("CustomStrings/Lobby", StringComparison.Ordinal))
                lines++;
        Assert.Equal(1, lines);
    }

    /// <summary>
    /// Russian picks the form by the last digits: 1 and 21 take the first, 3 the second and 5 the
    /// third. 11 and 112 take the third as well, because endings from 11 to 14 override the last
    /// digit.
    /// </summary>
    [Theory]
    [InlineData("RU", 1, "1 монета")]
    [InlineData("RU", 3, "3 монеты")]
    [InlineData("RU", 5, "5 монет")]
    [InlineData("RU", 11, "11 монет")]
    [InlineData("RU", 21, "21 монета")]
    [InlineData("RU", 112, "112 монет")]
    public void Smart_strings_pick_the_plural_form_of_the_locale(string locale, int n, string expected)
    {
        var (tables, _) = Load();
        tables.SelectedLocale = locale;
        Assert.Equal(expected, tables.GetSmart("SmartStrings", "Coins", n));
    }

    /// <summary>
    /// Placeholders that match no argument stay in the text as written. A plural placeholder gives
    /// only the word, so the number needs a placeholder of its own.
    /// </summary>
    [Theory]
    [InlineData("{0} coins", 5, "5 coins")]
    [InlineData("{0:plural:coin|coins}", 1, "coin")]
    [InlineData("{0:plural:coin|coins}", 2, "coins")]
    [InlineData("Arena {0}!", "Castle", "Arena Castle!")]
    [InlineData("{0:N0} gold", 12345, "12,345 gold")]
    [InlineData("{1} and {x} stay", 1, "{1} and {x} stay")]
    [InlineData("{0}", 1.5, "1.5")]
    public void Smart_format_with_one_argument(string template, object argument, string expected) =>
        Assert.Equal(expected, SmartFormat.Format(template, argument));
}
