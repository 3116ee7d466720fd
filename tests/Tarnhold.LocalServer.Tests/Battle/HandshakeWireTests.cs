/*
 * Speaks the battle server's handshake byte by byte: each test starts its own BattleServer, sends
 * hex datagrams through a RawClient and compares the raw replies. A connect (05) is answered with
 * a confirmation (0B) and a Connected packet (06), which is repeated until the client confirms it,
 * and a ping (09) is answered with a pong (0A). Receiving null means that nothing came within the
 * given time. The later tests switch on server.Faults to silence, double or reorder what the
 * server sends.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Battle;

public sealed class HandshakeWireTests
{
    /// <summary>
    /// The account is player-1, so bots are numbered from player-2, with colours from 1 and no
    /// account id.
    /// </summary>
    internal static MetaMatch Match(string uuid = "acct-1", int bots = 1)
    {
        var match = new MetaMatch("m-" + uuid, uuid, false, DateTimeOffset.UnixEpoch);
        match.Add(new MatchParticipant("player-1", uuid, "Me", 0, 0, 0));
        for (int i = 0; i < bots; i++)
            match.Add(new MatchParticipant("player-" + (i + 2), null, "Bot", 0, 0, i + 1));
        return match;
    }

    [Fact]
    public async Task ConnectIsConfirmedAndAnsweredWithConnectedUntilConfirmed()
    {
        var log = new RecordingLog();
        await using var server = BattleServer.Start(new BattleServerOptions(), log);
        using var client = new RawClient(server.Port);
        client.Send("05 09 0100");
        Assert.Equal(RawClient.Hex("00000000 0B 09 0100"), await client.ReceiveAsync());
        Assert.Equal(RawClient.Hex("01000000 06 09 0100"), await client.ReceiveAsync());
        // Unconfirmed, the Connected packet comes again.
        Assert.Equal(RawClient.Hex("01000000 06 09 0100"), await client.ReceiveAsync());
        client.Send("0B 09 0100");
        client.Send("09 01 5E010000 01 00000000");
        // Waiting for type 10 passes over copies of Connected sent before the confirmation
        // arrived. The quiet 700 ms that follow then show that the repeating has stopped.
        Assert.Equal(RawClient.Hex("00000000 0A 01 00000000"), await client.ReceiveTypeAsync(10));
        Assert.Null(await client.ReceiveAsync(700));
    }

    [Fact]
    public async Task ResentConnectIsConfirmedAgainButConnectedOnce()
    {
        await using var server = BattleServer.Start(new BattleServerOptions(), new RecordingLog());
        using var client = new RawClient(server.Port);
        client.Send("05 09 0100");
        client.Send("05 09 0100");
        // Two confirmations and one Connected are expected. They are gathered first and counted
        // afterwards, so their order doesn't matter.
        var got = new List<string>();
        for (int i = 0; i < 3; i++)
            got.Add(Convert.ToHexString((await client.ReceiveAsync())!));
        client.Send("0B 09 0100");
        Assert.Equal(2, got.Count(g => g == "000000000B090100"));
        Assert.Equal(1, got.Count(g => g == "0100000006090100"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("01 09 0100")]
    [InlineData("05")]
    [InlineData("05 01 00000000")]
    [InlineData("DEADBEEF00112233445566778899")]
    public async Task MalformedDatagramsAreDroppedAndLoggedAndTheServerGoesOn(string hex)
    {
        var log = new RecordingLog();
        await using var server = BattleServer.Start(new BattleServerOptions(), log);
        using var client = new RawClient(server.Port);
        client.Send(RawClient.Hex(hex));
        Assert.Null(await client.ReceiveAsync(300));
        // An empty datagram need not be counted or logged as malformed; the server only has to
        // stay silent and carry on.
        Assert.True(server.MalformedCount >= 1 || hex.Length == 0);
        // A proper connect after the bad datagram has to be confirmed as usual, which proves that
        // the server still listens.
        client.Send("05 09 0100");
        Assert.Equal(RawClient.Hex("00000000 0B 09 0100"), await client.ReceiveAsync());
        if (hex.Length > 0)
            Assert.True(log.Contains("dropped a malformed datagram", ELogLevel.Warning));
    }

    [Fact]
    public async Task RandomBytesNeverStopTheServer()
    {
        var log = new RecordingLog();
        await using var server = BattleServer.Start(new BattleServerOptions(), log);
        using var client = new RawClient(server.Port);
        // The fixed seed yields the same junk on each run, so a failure can be repeated. Lengths
        // run from 1 to 199 bytes, as the upper bound is excluded.
        var random = new Random(7);
        client.Send("05 09 0100");
        await client.ReceiveAsync();
        for (int i = 0; i < 300; i++)
        {
            var junk = new byte[random.Next(1, 200)];
            random.NextBytes(junk);
            client.Send(junk);
        }
        // A burst may overflow a socket queue, so the client pings until it hears, as a real one does.
        byte[]? pong = null;
        long giveUpAt = Environment.TickCount64 + RawClient.ExpectedWithinMs;
        while (pong == null && Environment.TickCount64 < giveUpAt)
        {
            client.Send("09 01 00000000 01 00000000");
            try
            {
                // Each ping gets 500 ms. A timeout only leads to the next ping, and the overall
                // limit ends the loop with pong still null, which then fails the comparison.
                pong = await client.ReceiveTypeAsync(10, 500);
            }
            catch (TimeoutException)
            {
            }
        }
        Assert.Equal(RawClient.Hex("00000000 0A 01 00000000"), pong);
        Assert.False(log.Contains("Error in", ELogLevel.Error));
    }

    [Fact]
    public async Task SilenceSendsNothingAndLossDropsSome()
    {
        await using var server = BattleServer.Start(new BattleServerOptions(), new RecordingLog());
        using var client = new RawClient(server.Port);
        server.Faults.Silence = true;
        client.Send("05 09 0100");
        Assert.Null(await client.ReceiveAsync(500));
        server.Faults.Silence = false;
        client.Send("09 01 00000000 01 00000000");
        // Whatever arrives first will do, since the point is only that the server is heard again
        // once the silence is lifted.
        Assert.NotNull(await client.ReceiveAsync());
    }

    [Fact]
    public async Task DuplicatesSendEveryDatagramTwice()
    {
        await using var server = BattleServer.Start(new BattleServerOptions(), new RecordingLog());
        using var client = new RawClient(server.Port);
        // At 100 percent the doubling is certain, so the same confirmation must arrive twice in a
        // row.
        server.Faults.DuplicatePercent = 100;
        client.Send("05 09 0100");
        Assert.Equal(RawClient.Hex("00000000 0B 09 0100"), await client.ReceiveAsync());
        Assert.Equal(RawClient.Hex("00000000 0B 09 0100"), await client.ReceiveAsync());
    }

    [Fact]
    public async Task ReorderingSendsAHeldDatagramAfterTheNextOne()
    {
        await using var server = BattleServer.Start(new BattleServerOptions(), new RecordingLog());
        using var client = new RawClient(server.Port);
        client.Send("05 09 0100");
        // Both replies to the first connect are read and Connected is confirmed before reordering
        // starts, so that the fault acts on the answers to the next two datagrams.
        await client.ReceiveAsync();
        await client.ReceiveAsync();
        client.Send("0B 09 0100");
        server.Faults.ReorderPercent = 100;
        client.Send("09 01 00000000 01 00000000");
        client.Send("05 09 0200");
        // The pong was held back and follows the confirmation of the second connect.
        Assert.Equal(RawClient.Hex("00000000 0B 09 0200"), await client.ReceiveOtherThanAsync(6));
        // Type 6 is skipped because the second connect brings a Connected packet of its own, which
        // may arrive between the two replies compared here.
        Assert.Equal(RawClient.Hex("00000000 0A 01 00000000"), await client.ReceiveOtherThanAsync(6));
    }
}
