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
        var time = new FakeTimeProvider(new DateTimeOffset(2031, 6, 1, 23, 59, 59, 998, TimeSpan.Zero));
        time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("z", TimeSpan.FromHours(zoneHours), "z", "z"));
        var lines = await WriteAll(ELogLevel.Debug, time);
        Assert.Equal(new[] { "23:59:59.998 DEBUG d", "23:59:59.999 INFO i", "00:00:00.000 WARN w", "00:00:00.001 ERROR e" }, lines);
    }
}
