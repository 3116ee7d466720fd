/*
 * Turns the bench's flag and number pairs into checked settings, and back into arguments for the
 * child server process. Parse starts from the defaults and returns null on the first thing it
 * can't accept, while ToArgs writes a list that Parse in the child reads back to the same values.
 */
using System.Globalization;

namespace Tarnhold.Benchmarks.ServerLoad;

/// <summary>The bench's command line: how many peers, in battles of how many sides, for how long.</summary>
internal sealed class LoadOptions
{
    public const int MaxPeers = 16_000;
    public const int MaxSeconds = 300;

    public int Peers { get; private set; } = 1000;
    /// <summary>Real sides (bench clients) per battle.</summary>
    public int Players { get; private set; } = 2;
    /// <summary>Bot sides per battle, beside the players.</summary>
    public int Bots { get; private set; }
    public int BotThinkTicks { get; private set; } = 30;
    /// <summary>Seconds measured once every peer is registered.</summary>
    public int Seconds { get; private set; } = 20;
    /// <summary>Peers started per second.</summary>
    public int Rate { get; private set; } = 2000;

    /// <summary>
    /// Rounds up, so a last battle may have fewer clients than sides: 1000 peers with 3 players
    /// give 1002 / 3 = 334 battles, the last with one client.
    /// </summary>
    public int Battles => (Peers + Players - 1) / Players;

    public static string Usage =>
        "usage: server-load [--peers N (1-" + MaxPeers + ")] [--players N (1-4)] [--bots N (0-3)] [--bot-think-ticks N]"
        + " [--seconds N (1-120)] [--rate N peers/s]";

    public static LoadOptions? Parse(ReadOnlySpan<string> args)
    {
        var options = new LoadOptions();
        for (int i = 0; i < args.Length; i += 2)
        {
            // A flag without a value fails here. NumberStyles.None takes digits only, so n can't
            // be negative and the think ticks need no lower bound.
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                return null;
            switch (args[i])
            {
                case "--peers" when n is >= 1 and <= MaxPeers: options.Peers = n; break;
                case "--players" when n is >= 1 and <= 4: options.Players = n; break;
                case "--bots" when n is >= 0 and <= 3: options.Bots = n; break;
                case "--bot-think-ticks" when n <= 1000: options.BotThinkTicks = n; break;
                case "--seconds" when n is >= 1 and <= 120: options.Seconds = n; break;
                case "--rate" when n is >= 1 and <= 100_000: options.Rate = n; break;
                default: return null;
            }
        }
        // Checked after the loop because the flags may come in any order and the limit of 4 sides
        // covers both kinds together.
        if (options.Players + options.Bots > 4)
            return null;
        return options;
    }

    /// <summary>
    /// A new option must be added both here and in Parse, or the child server runs with its
    /// default.
    /// </summary>
    public string[] ToArgs() =>
    [
        "--peers", Peers.ToString(CultureInfo.InvariantCulture), "--players", Players.ToString(CultureInfo.InvariantCulture),
        "--bots", Bots.ToString(CultureInfo.InvariantCulture), "--bot-think-ticks", BotThinkTicks.ToString(CultureInfo.InvariantCulture),
        "--seconds", Seconds.ToString(CultureInfo.InvariantCulture), "--rate", Rate.ToString(CultureInfo.InvariantCulture),
    ];
}
