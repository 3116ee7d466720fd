/*
 * Checks how Program.Parse turns an argument array into server options: omitted options keep their
 * defaults, given ones land in the Meta or Battle part, and a malformed line yields null rather
 * than an exception. The tests share no state and start no server.
 */
namespace Tarnhold.LocalServer.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void NoOptionsKeepTheDefaults()
    {
        var options = Program.Parse([])!;
        Assert.Equal(Program.DefaultDatabase, options.Meta.DatabasePath);
        Assert.Equal(30, options.Battle.BotThinkTicks);
        Assert.Null(options.Battle.Level);
        Assert.Equal(24 * 3600, options.Meta.TournamentSeconds);
    }

    /// <summary>
    /// Options left out must keep their defaults beside those given, and a repeated option takes
    /// its last value: "--level 2 --level 1" gives 1. The 60 tournament seconds here are the lowest
    /// accepted, since 59 is refused below.
    /// </summary>
    [Theory]
    [InlineData("--meta-port 24000 --battle-port 24001 --db :memory:", 24000, 24001, ":memory:", 30, null, 86400)]
    [InlineData("--bot-think-ticks 0 --level 1 --tournament-seconds 300", 0, 0, "meta.db", 0, 1, 300)]
    [InlineData("--level 0 --bot-think-ticks 5 --tournament-seconds 60", 0, 0, "meta.db", 5, 0, 60)]
    [InlineData("--level 2 --level 1", 0, 0, "meta.db", 30, 1, 86400)]
    public void OptionsAreRead(string line, int metaPort, int battlePort, string db, int botTicks, int? level, int tournamentSeconds)
    {
        var options = Program.Parse(line.Split(' '))!;
        Assert.Equal(metaPort, options.Meta.Port);
        Assert.Equal(battlePort, options.Battle.Port);
        Assert.Equal(db, options.Meta.DatabasePath);
        Assert.Equal(botTicks, options.Battle.BotThinkTicks);
        Assert.Equal(level, options.Battle.Level);
        Assert.Equal(tournamentSeconds, options.Meta.TournamentSeconds);
    }

    /// <summary>
    /// The edges matter here: 65536 is one past the highest port, 99999999999 overflows an int, and
    /// a bare "--level" splits into a single argument with no value after it.
    /// </summary>
    [Theory]
    [InlineData("--level")]
    [InlineData("--level 3")]
    [InlineData("--level -1")]
    [InlineData("--level main")]
    [InlineData("--bot-think-ticks -5")]
    [InlineData("--bot-think-ticks 1.5")]
    [InlineData("--bot-think-ticks 99999999999")]
    [InlineData("--tournament-seconds 59")]
    [InlineData("--tournament-seconds 0")]
    [InlineData("--tournament-seconds")]
    [InlineData("--meta-port 65536")]
    [InlineData("--db")]
    [InlineData("--levels 1")]
    [InlineData("stray")]
    public void MalformedLinesAreRefused(string line)
        => Assert.Null(Program.Parse(line.Split(' ')));
}
