using System.Globalization;

namespace Tarnhold.LocalServer;

/// <summary>Runs the local servers on 127.0.0.1 until Ctrl+C and prints their addresses.</summary>
public static class Program
{
    public const string Usage = "usage: Tarnhold.LocalServer [--meta-port N] [--battle-port N]   (0 or nothing: a free port)";

    public static async Task<int> Main(string[] args)
    {
        // The one wall clock of the process: the log's time stamps and the meta server's days.
        var time = TimeProvider.System;
        var options = new LocalServerOptions { Meta = { Time = time } };
        for (int i = 0; i < args.Length; i++)
        {
            bool meta = args[i] == "--meta-port";
            if ((!meta && args[i] != "--battle-port") || i + 1 >= args.Length
                || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port > 65535)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
            if (meta)
                options.Meta.Port = port;
            else
                options.Battle.Port = port;
        }
        var log = new ConsoleLog(time);
        await using var servers = await LocalServers.StartAsync(options, log);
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
        return 0;
    }
}
