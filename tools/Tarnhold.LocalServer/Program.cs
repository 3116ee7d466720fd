using System.Globalization;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer;

/// <summary>Runs the local servers on 127.0.0.1 until Ctrl+C and prints their addresses.</summary>
public static class Program
{
    public const string Usage = "usage: Tarnhold.LocalServer [--meta-port N] [--battle-port N] [--db PATH]"
        + " [--bot-think-ticks N] [--level N] [--tournament-seconds N]"
        + "   (port 0 or nothing: a free one; the accounts are kept in PATH, meta.db in the working folder by default, :memory: for none;"
        + " bots send cohorts every N ticks, 0 keeps them idle; every battle on level N (0 Main, 1 Oasis, 2 Islands) instead of the three in turn;"
        + " a tournament lasts N seconds, 60 or more, a day by default)";

    /// <summary>The shortest tournament the command line accepts: long enough to fight one battle in it.</summary>
    public const int MinTournamentSeconds = 60;

    /// <summary>The levels the battle server has: Main, Oasis and Islands.</summary>
    public const int Levels = 3;

    /// <summary>The account store of the standalone server, in its working folder.</summary>
    public const string DefaultDatabase = "meta.db";

    public static async Task<int> Main(string[] args)
    {
        var options = Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // The one wall clock of the process: the log's time stamps and the meta server's days.
        var time = TimeProvider.System;
        options.Meta.Time = time;
        var log = new ConsoleLog(time);
        LocalServers servers;
        try
        {
            servers = await LocalServers.StartAsync(options, log);
        }
        catch (MetaStoreException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        await using (servers)
        {
            Console.WriteLine("Meta discovery: " + servers.Meta.DiscoveryUrl);
            Console.WriteLine("Battle server: udp://" + servers.Battle.Address + ":" + servers.Battle.Port);
            Console.WriteLine("Run the game with: --discovery " + servers.Meta.DiscoveryUrl);
            using var stop = new CancellationTokenSource();
            Console.CancelKeyPress += (_, e) =>
            {
                e.Cancel = true;
                stop.Cancel();
            };
            try
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            catch (OperationCanceledException)
            {
            }
        }
        return 0;
    }

    /// <summary>The options of the command line, or null when it does not follow <see cref="Usage"/>.</summary>
    public static LocalServerOptions? Parse(string[] args)
    {
        var options = new LocalServerOptions();
        options.Meta.DatabasePath = DefaultDatabase;
        for (int i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length)
                return null;
            string value = args[++i];
            switch (args[i - 1])
            {
                case "--db" when value.Length > 0:
                    options.Meta.DatabasePath = value;
                    break;
                case "--meta-port" when Port(value) is int port:
                    options.Meta.Port = port;
                    break;
                case "--battle-port" when Port(value) is int port:
                    options.Battle.Port = port;
                    break;
                case "--bot-think-ticks" when Count(value) is int ticks:
                    options.Battle.BotThinkTicks = ticks;
                    break;
                case "--level" when Count(value) is int level and < Levels:
                    options.Battle.Level = level;
                    break;
                case "--tournament-seconds" when Count(value) is int seconds and >= MinTournamentSeconds:
                    options.Meta.TournamentSeconds = seconds;
                    break;
                default:
                    return null;
            }
        }
        return options;
    }

    /// <summary>A whole number from 0 up to a million, digits only.</summary>
    private static int? Count(string text)
        => text.Length is > 0 and <= 7 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= 1_000_000 ? n : null;

    private static int? Port(string text)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port <= 65535 ? port : null;
}
