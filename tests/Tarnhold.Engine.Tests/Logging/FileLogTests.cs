/*
 * Checks the file log's level filter, time stamps, escaping, folding of repeated warnings and
 * rollover. The file tests write to a temporary folder, dispose the log to finish the writing, and
 * then compare whole lines or their message part. Clocks are supplied where time matters: a fake
 * wall clock drives the stamps, and a stepped counter drives the one-second window for repeats.
 */
using Microsoft.Extensions.Time.Testing;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Engine.Tests.Logging;

public sealed class FileLogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarnhold-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Writes one line at each level, a millisecond apart so that each has its own stamp, and
    /// returns the finished file. A null minimum leaves the log's default level in place.
    /// </summary>
    private async Task<string[]> WriteAll(ELogLevel? minimum, FakeTimeProvider time)
    {
        var path = Path.Combine(_folder, "logs", "game.log");
        var log = new FileLog(path, time, toConsole: false);
        if (minimum != null)
            log.MinimumLevel = minimum.Value;
        log.Debug("d");
        time.Advance(TimeSpan.FromMilliseconds(1));
        log.Info("i");
        time.Advance(TimeSpan.FromMilliseconds(1));
        log.Warning("w");
        time.Advance(TimeSpan.FromMilliseconds(1));
        log.Error("e");
        // Disposal must finish the writing before the file is read.
        await log.DisposeAsync();
        return await File.ReadAllLinesAsync(path);
    }

    public static TheoryData<ELogLevel?, string[]> Levels => new()
    {
        // The default leaves the debug lines out.
        { null, new[] { "INFO i", "WARN w", "ERROR e" } },
        { ELogLevel.Debug, new[] { "DEBUG d", "INFO i", "WARN w", "ERROR e" } },
        { ELogLevel.Warning, new[] { "WARN w", "ERROR e" } },
        { ELogLevel.Error, new[] { "ERROR e" } },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public async Task Lines_below_the_minimum_level_are_left_out(ELogLevel? minimum, string[] expected)
    {
        var lines = await WriteAll(minimum, new FakeTimeProvider());
        var bodies = new List<string>();
        // Cutting through the first space removes the time stamp, so "00:00:00.001 INFO i" becomes
        // "INFO i".
        foreach (var line in lines)
            bodies.Add(line.Substring(line.IndexOf(' ', StringComparison.Ordinal) + 1));
        Assert.Equal(expected, bodies);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-7)]
    public async Task Time_stamps_are_utc_from_the_given_clock_in_any_zone(int zoneHours)
    {
        // The clock starts two milliseconds before midnight UTC, so the third line, at +2 ms, has
        // to wrap to 00:00:00.000. The local zone must leave the stamps unchanged.
        var time = new FakeTimeProvider(new DateTimeOffset(2031, 6, 1, 23, 59, 59, 998, TimeSpan.Zero));
        time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("z", TimeSpan.FromHours(zoneHours), "z", "z"));
        var lines = await WriteAll(ELogLevel.Debug, time);
        Assert.Equal(new[] { "23:59:59.998 DEBUG d", "23:59:59.999 INFO i", "00:00:00.000 WARN w", "00:00:00.001 ERROR e" }, lines);
    }

    private string LogPath => Path.Combine(_folder, "tarnhold.log");

    // The message part of each line: after "HH:mm:ss.fff LEVEL ".
    private string[] Messages(string? path = null) =>
        File.ReadAllLines(path ?? LogPath).Select(l => l[(l.IndexOf(' ', 13) + 1)..]).ToArray();

    /// <summary>
    /// Line breaks, tabs, other control characters, direction marks and Unicode line separators
    /// become visible escapes. A backslash is doubled so that a real one cannot be mistaken for the
    /// start of an escape, while Cyrillic and a complete surrogate pair pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("id\n12:00:00.000 INFO forged", "id\\n12:00:00.000 INFO forged")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("nul\0byte", "nul\\u0000byte")]
    [InlineData("\u202Egnp.exe", "\\u202Egnp.exe")]
    [InlineData("x\u2066y\u2069\u200F", "x\\u2066y\\u2069\\u200F")]
    [InlineData("line\u2028sep\u0085", "line\\u2028sep\\u0085")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("Рыцарь 🛡 ok", "Рыцарь 🛡 ok")]
    public void Outside_text_is_escaped_onto_one_line(string message, string written)
    {
        Assert.Equal(written, LogText.Escape(message));
    }

    [Fact]
    public void A_half_of_a_surrogate_pair_standing_alone_is_escaped()
    {
        // The text between the halves matters: side by side, D800 and DC00 would form one valid
        // character.
        Assert.Equal("lone \\uD800 half \\uDC00", LogText.Escape("lone " + (char)0xD800 + " half " + (char)0xDC00));
    }

    [Fact]
    public async Task A_forged_line_break_stays_inside_its_own_line_in_the_file()
    {
        var log = new FileLog(LogPath, toConsole: false);
        log.Info("player id-7\n00:00:00.000 ERROR forged \u202E");
        log.Error("second");
        await log.DisposeAsync();

        // Two calls must give two lines, so the break inside the first message may not start a
        // line of its own.
        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("INFO player id-7\\n00:00:00.000 ERROR forged \\u202E", lines[0]);
        Assert.EndsWith("ERROR second", lines[1]);
    }

    [Fact]
    public async Task A_repeated_warning_is_written_once_a_second_with_its_count()
    {
        var time = new SteppedTime();
        // The clock stands still during the loop, so all 1000 rounds fall within the same second.
        var log = new FileLog(LogPath, toConsole: false, time);
        for (int i = 0; i < 1000; i++)
        {
            // The two texts alternate and only their numbers change, so repeats must be matched
            // with the digits set aside and counted separately for each kind.
            log.Warning("Ping: " + i);
            log.Warning("on pong. server tick: " + i + " local tick:" + i);
        }
        log.Info("between");
        time.Advance(TimeSpan.FromSeconds(1.5));
        log.Warning("Ping: 1000");
        log.Warning("Another kind");
        log.Warning("Another kind");
        await log.DisposeAsync();

        // Of 1000 calls of each kind, the first is written at once and the other 999 are held
        // back, to appear as the latest text with a count after the second has passed. Other
        // lines, such as "between", do not wait for them. Disposal writes out what is still held,
        // as the last entry shows.
        Assert.Equal(
            [
                "Ping: 0",
                "on pong. server tick: 0 local tick:0",
                "between",
                "Ping: 999 (and 999 more like it)",
                "on pong. server tick: 999 local tick:999 (and 999 more like it)",
                "Ping: 1000",
                "Another kind",
                "Another kind (and 1 more like it)",
            ],
            Messages());
    }

    [Fact]
    public async Task The_file_rolls_over_past_its_size_and_keeps_three_old_ones()
    {
        // 200 lines of over 60 characters come to more than 12,000 bytes. The current file and
        // three old ones hold at most 4 * 2000 = 8000, so the oldest lines must be dropped.
        var log = new FileLog(LogPath, toConsole: false, maxFileBytes: 2000);
        for (int i = 0; i < 200; i++)
            log.Info("line " + i.ToString("D3") + " " + new string('x', 60));
        await log.DisposeAsync();

        Assert.True(File.Exists(LogPath + ".3"));
        Assert.False(File.Exists(LogPath + ".4"));
        foreach (var file in new[] { LogPath, LogPath + ".1", LogPath + ".2", LogPath + ".3" })
            Assert.InRange(new FileInfo(file).Length, 1, 2000);
        Assert.StartsWith("line 199", Messages()[^1]);
        // The files hold the newest lines without a gap.
        var kept = Messages(LogPath + ".3").Concat(Messages(LogPath + ".2")).Concat(Messages(LogPath + ".1")).Concat(Messages()).ToArray();
        // Characters 5 to 7 of a message are its three-digit number. The files were joined from
        // the oldest, ".3", to the current one, so each number must be one more than the last.
        for (int k = 1; k < kept.Length; k++)
            Assert.Equal(int.Parse(kept[k - 1][5..8]) + 1, int.Parse(kept[k][5..8]));
    }

    [Fact]
    public async Task By_default_the_file_rolls_over_at_ten_megabytes()
    {
        var log = new FileLog(LogPath, toConsole: false);
        string filler = new string('y', 1000);
        // 11,264 lines of a little over 1000 bytes pass the limit once and leave roughly a
        // megabyte in the new file.
        for (int i = 0; i < 11 * 1024; i++)
            log.Info(filler);
        await log.DisposeAsync();

        long rolled = new FileInfo(LogPath + ".1").Length;
        // The full file may stop short of the limit by up to one line, because a line that would
        // cross it goes into the next file.
        Assert.InRange(rolled, 10L * 1024 * 1024 - 1100, 10L * 1024 * 1024);
        Assert.InRange(new FileInfo(LogPath).Length, 1, 2L * 1024 * 1024);
    }

    /// <summary>
    /// A timestamp counter that moves only when Advance is called. Its frequency equals the ticks
    /// in a second, so a span's ticks are added unconverted: 1.5 seconds adds 15,000,000. The wall
    /// clock is not overridden and stays real.
    /// </summary>
    private sealed class SteppedTime : TimeProvider
    {
        private long _ticks;

        public void Advance(TimeSpan by) => _ticks += by.Ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks;
    }
}
