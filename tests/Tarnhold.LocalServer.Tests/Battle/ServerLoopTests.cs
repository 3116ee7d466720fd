using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.Battle;

/// <summary>The server's loops: datagrams queued under the lock and sent after it, and registrations found by account.</summary>
public sealed class ServerLoopTests
{
    private static async Task<bool> Until(Func<bool> condition, int timeoutMs = 20000)
    {
        // A network wait: the monotonic tick count, not the wall clock.
        long until = Environment.TickCount64 + timeoutMs;
        while (!condition())
        {
            if (Environment.TickCount64 > until)
                return false;
            await Task.Delay(10);
        }
        return true;
    }

    [Fact]
    public async Task A_confirmation_and_a_ping_are_handled_while_the_tick_is_still_sending_its_resends()
    {
        await using var server = BattleServer.Start(new BattleServerOptions(), new RecordingLog());
        using var held = new ManualResetEventSlim(false);
        int connectedSends = 0;
        // The second Connected is the tick's resend: it stops in the middle of sending it.
        server.Sending = frame =>
        {
            if (frame.Length > 4 && frame[4] == 6 && Interlocked.Increment(ref connectedSends) == 2)
                held.Wait(TimeSpan.FromSeconds(30));
        };
        using var client = new RawClient(server.Port);
        client.Send("05 09 0100");
        Assert.Equal(RawClient.Hex("00000000 0B 09 0100"), await client.ReceiveAsync());
        Assert.Equal(RawClient.Hex("01000000 06 09 0100"), await client.ReceiveAsync());
        Assert.True(await Until(() => Volatile.Read(ref connectedSends) == 2));

        client.Send("0B 09 0100");
        client.Send("09 01 00000000 01 00000000");
        // Answered while the tick is held in its send: the receive loop got the lock.
        Assert.Equal(RawClient.Hex("00000000 0A 01 00000000"), await client.ReceiveTypeAsync(10, 10000));
        held.Set();

        // The resend under way arrives; the confirmation counted, so nothing comes after it.
        Assert.Equal(RawClient.Hex("01000000 06 09 0100"), await client.ReceiveAsync());
        Assert.Null(await client.ReceiveAsync(1500));
        Assert.Equal(2, Volatile.Read(ref connectedSends));
    }

    [Theory]
    [InlineData("acct-302", "Battle Islands: player-1 registered", ELogLevel.Info)]
    [InlineData("acct-999", "a registration names no open battle", ELogLevel.Warning)]
    public async Task A_registration_reaches_the_battle_of_its_account_among_many(string account, string line, ELogLevel level)
    {
        var log = new RecordingLog();
        await using var server = BattleServer.Start(new BattleServerOptions(), log);
        // The levels go in turn: Main, Oasis, Islands, Main, …; the account of battle 302 plays on Islands.
        for (int k = 0; k < 400; k++)
            server.OpenBattle(HandshakeWireTests.Match("acct-" + k));
        using var client = new RawClient(server.Port);
        client.Send("05 09 0100");
        await client.ReceiveTypeAsync(6);
        client.Send("0B 09 0100");
        // BattleReg as reliable index 2: an empty session, then the account.
        client.Send("01 09 0200 08 04 04 00000000 04 08000000 " + Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(account)));

        Assert.Equal(RawClient.Hex("00000000 0B 09 0200"), await client.ReceiveTypeAsync(11));
        Assert.True(await Until(() => log.Contains(line, level)));
        Assert.Equal(level == ELogLevel.Info, log.Contains("registered", ELogLevel.Info));
    }
}
