/*
 * Checks that the lines a battle logs for each pong stay at debug level, by filtering the host's
 * log on their two prefixes.
 */
using Tarnhold.Engine.Logging;

namespace Tarnhold.Game.Tests.Battle.Model;

public class BattleLogLevelTests
{
    [Fact]
    public void The_lines_of_every_pong_are_debug_lines_only()
    {
        using var f = new BattleFixture();
        f.Battle.TickCount = 5;
        for (int i = 0; i < 5; i++)
            f.Battle.OnPong(Wire.Tagged().TInt(5 + i).ToPacket(), 40 + i);

        int debug = 0;
        foreach (var (level, message) in f.Host.Log.Lines)
        {
            if (!message.StartsWith("Ping: ", StringComparison.Ordinal) && !message.StartsWith("on pong.", StringComparison.Ordinal))
                continue;
            Assert.Equal(ELogLevel.Debug, level);
            debug++;
        }
        // Five pongs with two lines each give 10; without this count the test would pass when
        // nothing was logged.
        Assert.Equal(10, debug);
    }
}
