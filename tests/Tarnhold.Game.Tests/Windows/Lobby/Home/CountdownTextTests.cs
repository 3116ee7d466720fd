/*
 * Checks that CountdownText writes the same text as LobbyNumbers.Countdown while one instance is
 * stepped through changing seconds. For gives the text as a string and Chars gives its characters;
 * the last test measures that stepping through Chars allocates nothing. Tables supplies both
 * languages with the two formats used, minutes with seconds and hours with minutes.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Tests;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Tests.Windows.Lobby.Home;

public sealed class CountdownTextTests
{
    private static StringTables Tables()
    {
        var tables = new StringTables(new RecordingLog());
        tables.AddTable("EN", LobbyNumbers.SmartTable, new Dictionary<string, string>
        {
            [LobbyNumbers.MinutesAndSeconds] = "{0} m {1} s",
            [LobbyNumbers.HoursAndMinutes] = "{0} h {1} m",
        });
        tables.AddTable("RU", LobbyNumbers.SmartTable, new Dictionary<string, string>
        {
            [LobbyNumbers.MinutesAndSeconds] = "{0} мин {1} с",
            [LobbyNumbers.HoursAndMinutes] = "{0} ч {1} мин",
        });
        return tables;
    }

    // A countdown stepped second by second across the minute and hour edges, and a jump back up.
    [Theory]
    [InlineData(new[] { 3662, 3661, 3660, 3659, 3601, 3600, 3599, 3598, 61, 60, 59, 1, 0, -5 })]
    [InlineData(new[] { 7200, 7199, 7141, 7140, 7139, 100000, 99999 })]
    public void Every_step_shows_what_the_lobby_writes_for_that_many_seconds(int[] steps)
    {
        var tables = Tables();
        // One instance serves the whole row, so whatever it keeps from one step is put to the test
        // at the next; the expected text is worked out afresh each time.
        var text = new CountdownText();

        foreach (var seconds in steps)
            Assert.Equal(LobbyNumbers.Countdown(tables, seconds), text.For(tables, seconds));
    }

    [Fact]
    public void A_language_change_shows_at_once_within_the_same_minute()
    {
        var tables = Tables();
        var text = new CountdownText();
        Assert.Equal("2 h 5 m", text.For(tables, 2 * 3600 + 5 * 60 + 30));

        // Both calls fall within the minute of 2 h 5 m (7530 and 7529 seconds), so only the
        // language can make the text differ.
        tables.SelectedLocale = "RU";

        Assert.Equal("2 ч 5 мин", text.For(tables, 2 * 3600 + 5 * 60 + 29));
    }

    [Fact]
    public void Stepping_second_by_second_writes_the_characters_without_making_a_string()
    {
        var tables = Tables();
        var text = new CountdownText();
        // The first call happens outside the measurement, so one-time setup is not counted.
        text.Chars(tables, 3605);

        long bytes = Allocations.Least(() =>
        {
            text.Chars(tables, 3605);
            // Going from 3604 down to 3590 crosses 3600, so the switch from hours to minutes is
            // measured too.
            for (int seconds = 3604; seconds >= 3590; seconds--)
                text.Chars(tables, seconds);
        });

        Assert.Equal(0, bytes);
        Assert.Equal("59 m 50 s", text.Chars(tables, 3590).ToString());
        Assert.Equal("59 m 50 s", text.For(tables, 3590));
    }
}
