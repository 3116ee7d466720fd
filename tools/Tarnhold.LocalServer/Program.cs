using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer;

/// <summary>Runs the local servers on 127.0.0.1 until Ctrl+C and prints their addresses.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var log = new ConsoleLog();
        await using var servers = await LocalServers.StartAsync(new LocalServerOptions(), log);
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
