/*
 * Starts real battle servers on loopback and connects raw UDP clients to them, to check how many
 * peers a server keeps. One test sends a connect from 300 sockets under the default options; the
 * other fills a cap of two and then tries a third. Replies show who was let in, and the recording
 * log shows what the server reported.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.Battle;

public sealed class PeerCapTests
{
    [Fact]
    public async Task Three_hundred_clients_are_all_answered_by_default()
    {
        var log = new RecordingLog();
        await using var server = BattleServer.Start(new BattleServerOptions(), log);
        var clients = new List<RawClient>();
        try
        {
            for (int k = 0; k < 300; k++)
            {
                var client = new RawClient(server.Port);
                clients.Add(client);
                client.Send("05 09 0100");
            }
            // Replies are read only after the 300 connects have gone out, so the server has to
            // take them as a burst, not one at a time.
            foreach (var client in clients)
                Assert.Equal(RawClient.Hex("00000000 0B 09 0100"), await client.ReceiveAsync());
            Assert.False(log.Contains("refused", ELogLevel.Warning));
        }
        finally
        {
            foreach (var client in clients)
                client.Dispose();
        }
    }

    [Fact]
    public async Task Connects_beyond_the_cap_are_refused_and_logged_once_with_their_count()
    {
        var log = new RecordingLog();
        await using var server = BattleServer.Start(new BattleServerOptions { MaxPeers = 2 }, log);
        var clients = new List<RawClient>();
        try
        {
            for (int k = 0; k < 2; k++)
            {
                clients.Add(new RawClient(server.Port));
                clients[k].Send("05 09 0100");
                // Waiting for each reply ensures both places are taken before the third client
                // sends.
                Assert.Equal(RawClient.Hex("00000000 0B 09 0100"), await clients[k].ReceiveAsync());
            }
            using var refused = new RawClient(server.Port);
            // Fifty datagrams from one socket count as one refused connect, hence the 1 expected
            // in the log line.
            for (int k = 0; k < 50; k++)
                refused.Send("05 09 0100");
            Assert.Null(await refused.ReceiveAsync(500));

            var lines = new List<string>();
            foreach (var (level, message) in log.Lines)
                if (level == ELogLevel.Warning && message.Contains("refused", StringComparison.Ordinal))
                    lines.Add(message);
            Assert.Equal("Battle server: 2 clients, the most it keeps; refused 1 connect(s)", Assert.Single(lines));
        }
        finally
        {
            foreach (var client in clients)
                client.Dispose();
        }
    }
}
