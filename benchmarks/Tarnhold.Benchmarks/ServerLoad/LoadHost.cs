using Tarnhold.Engine.Logging;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.Benchmarks.ServerLoad;

/// <summary>
/// The server side of the bench, in a process of its own so its CPU time is the server's alone:
/// a local battle server on loopback with the bench's battles opened, each side an account the
/// bench's clients register as. It prints its port, then runs until its input closes.
/// </summary>
internal static class LoadHost
{
    public static async Task<int> Run(LoadOptions options)
    {
        var log = new CountingLog();
        var server = BattleServer.Start(new BattleServerOptions
        {
            MaxPeers = Math.Max(new BattleServerOptions().MaxPeers, options.Peers),
            RegisterTimeoutMs = LoadOptions.MaxSeconds * 1000,
            BotThinkTicks = options.BotThinkTicks,
        }, log);
        await using (server)
        {
            for (int b = 0; b < options.Battles; b++)
                server.OpenBattle(Match(b, options.Players, options.Bots));
            Console.Out.WriteLine("port " + server.Port);
            Console.Out.Flush();
            // The bench closes the input (or dies) when it is done.
            while (await Console.In.ReadLineAsync() is { } line && line != "quit")
            {
            }
        }
        Console.Out.WriteLine("log " + log.Warnings + " warning(s), " + log.Errors + " error line(s)" + (log.FirstError is { } e ? ": " + e : ""));
        return 0;
    }

    /// <summary>The account uuid of side k of battle b.</summary>
    public static string Account(int battle, int side) => "bench-" + battle + "-" + side;

    private static MetaMatch Match(int battle, int players, int bots)
    {
        var match = new MetaMatch("bench-match-" + battle, Account(battle, 0), false, DateTimeOffset.UnixEpoch);
        int colour = 0;
        for (int k = 0; k < players; k++)
            match.Add(new MatchParticipant("player-" + (colour + 1), Account(battle, k), "Peer", 0, 0, colour++));
        for (int k = 0; k < bots; k++)
            match.Add(new MatchParticipant("player-" + (colour + 1), null, "Bot", 0, 0, colour++));
        return match;
    }

    private sealed class CountingLog : ILog
    {
        public int Warnings;
        public int Errors;
        public string? FirstError;

        public void Debug(string message)
        {
        }

        public void Info(string message)
        {
        }

        public void Warning(string message) => Interlocked.Increment(ref Warnings);

        public void Error(string message)
        {
            Interlocked.Increment(ref Errors);
            Interlocked.CompareExchange(ref FirstError, message, null);
        }
    }
}
