using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.EndToEnd;

/// <summary>
/// A real client battle against the local battle server through a fault proxy that floods and
/// fuzzes it from the server's address. Frames are virtual; between frames the test yields a
/// millisecond of real time so the sockets keep up.
/// </summary>
public sealed class HostileTrafficTests
{
    /// <summary>A battle through the fault proxy, set up and answering pings.</summary>
    private static async Task<ClientRig> Start(string uuid)
    {
        var rig = ClientRig.StartBattle(new BattleServerOptions { CountdownMs = 0, BotThinkTicks = 0, OfferEveryTicks = 0 }, uuid);
        rig.ConnectThroughProxy(uuid);
        Assert.True(await rig.Host.RunUntilAsync(() => rig.SetUp && rig.Pings.Count > 0, TimeSpan.FromSeconds(60)), "no setup");
        return rig;
    }

    private static int PingsSent(ClientRig rig)
    {
        int count = 0;
        foreach (var d in rig.Proxy!.ClientDatagrams)
            if (d.Length > 0 && d[0] == 9)
                count++;
        return count;
    }

    private static byte[] ServerReliable(ushort index) => [0, 0, 0, 0, 1, 9, (byte)index, (byte)(index >> 8), 8, (byte)EServerCommandType.OnTick];

    [Fact]
    public async Task A_flood_of_ten_thousand_server_reliables_a_second_for_thirty_seconds_leaves_pings_short_and_the_link_up()
    {
        await using var rig = await Start("flood-1");
        while (rig.Pings.TryDequeue(out _))
        {
        }
        int pingsBefore = PingsSent(rig);
        double start = rig.Host.Clock.UnscaledTime;
        double owed = 0;
        ushort index = 30000;
        var states = new HashSet<EConnectionState>();
        while (rig.Host.Clock.UnscaledTime - start < 30)
        {
            owed += 10000 * rig.Host.FrameSeconds;
            for (; owed >= 1; owed--)
                rig.Proxy!.SendToClient(ServerReliable(index++));
            rig.Host.RunFrames(1);
            states.Add(rig.Client!.State);
            // Two real milliseconds a frame keep the receive thread ahead of the flood on a busy machine.
            await Task.Delay(2);
        }

        // The answers to the last pings of the flood may still be on their way: wait for them (the
        // link runs on, pinging, meanwhile), then judge the answers to the pings sent during the flood.
        int pingsSent = PingsSent(rig) - pingsBefore;
        await rig.Host.RunUntilAsync(() => rig.Pings.Count >= pingsSent, TimeSpan.FromSeconds(30));
        var answered = rig.Pings.ToArray();
        var pings = answered[..Math.Min(pingsSent, answered.Length)];
        Assert.InRange(pings.Length, 13, 16);
        // Every ping is answered, and well inside its 2 s interval: on a machine with every core
        // busy the threads that carry a pong can each wait a few hundred milliseconds for a core.
        Assert.All(pings, p => Assert.True(p.Ms < 1000 && p.Lost == 0, "ping " + p.Ms + " ms after " + p.Lost + " lost"));
        Assert.Equal([EConnectionState.Connected], states);
        Assert.Equal(0, rig.Interruptions);
        Assert.True(rig.Host.Log.Contains("Battle queues full"));
    }

    [Fact]
    public async Task A_hundred_thousand_random_and_mutated_datagrams_leave_the_battle_connected_and_a_real_move_still_reaches_the_server()
    {
        var opened = System.Diagnostics.Stopwatch.StartNew();
        await using var rig = await Start("fuzz-1");
        await rig.Host.RunUntilAsync(() => false, TimeSpan.FromSeconds(2));
        var samples = rig.Proxy!.RecentServerDatagrams;
        Assert.NotEmpty(samples);
        var random = new Random(26);
        int maxServerTick = 0;
        for (int i = 0; i < 100000; i++)
        {
            rig.Proxy!.SendToClient(Fuzz.Datagram(random, samples));
            if (i % 250 == 249)
            {
                rig.Host.RunFrames(1);
                maxServerTick = Math.Max(maxServerTick, rig.Battle!.serverTickCount);
                await Task.Delay(1);
            }
        }
        await rig.Host.RunUntilAsync(() => false, TimeSpan.FromSeconds(3));

        Assert.Equal(EConnectionState.Connected, rig.Client!.State);
        Assert.Equal(EBattleState.Going, rig.Battle!.State);
        Assert.Equal(0, rig.Closings);
        // No failure was caught anywhere on the way ("Error in …" opens every caught failure).
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.Message.StartsWith("Error in ", StringComparison.Ordinal) && Failed(rig.Host.Log));
        // No forged pong moved the client's idea of the server's tick past what the server, ticking
        // in real time since the battle opened, can have reached.
        Assert.InRange(maxServerTick, 0, (int)(opened.Elapsed.TotalSeconds * 10) + 25);

        var self = rig.Battle!.SelfPlayer!;
        var home = rig.Battle!.Map!.Towers.First(t => t.Owner == self && t.Cohort != null && t.Cohort.UnitsCount >= 1);
        var target = rig.Battle!.Map.Towers.First(t => t != home);
        int sentBefore = rig.Proxy!.ClientDatagrams.Length;
        rig.Battle!.SpawnCohort([Center(home), Center(target)], 1f);
        int spawnIndex = -1;
        Assert.True(await rig.Host.RunUntilAsync(() =>
        {
            var sent = rig.Proxy!.ClientDatagrams;
            for (int k = sentBefore; k < sent.Length && spawnIndex < 0; k++)
            {
                var d = sent[k];
                if (d.Length > 5 && d[0] == 1 && d[1] == 9 && d[4] == 8 && d[5] == (byte)EClientCommandType.SpawnCohort)
                    spawnIndex = d[2] | (d[3] << 8);
            }
            return spawnIndex >= 0 && Array.Exists(rig.Proxy!.RecentServerDatagrams, d => d.Length >= 8 && d[4] == 11 && (d[6] | (d[7] << 8)) == spawnIndex);
        }, TimeSpan.FromSeconds(60)), "the server never confirmed the move");
        Assert.DoesNotContain(rig.ServerLog.Lines, l => l.Message.Contains("malformed", StringComparison.Ordinal));
    }

    private static bool Failed(RecordingLog log)
    {
        File.WriteAllLines(Path.Combine(Path.GetTempPath(), "tarnhold-fuzz-errors.txt"), log.Lines.Where(l => l.Level == ELogLevel.Error).Select(l => l.Message).Distinct().Take(40));
        return true;
    }

    private static System.Numerics.Vector2 Center(BaseTower tower) => new(tower.CellCoords.i + 0.5f, tower.CellCoords.j + 0.5f);
}
