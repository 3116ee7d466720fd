/*
 * Drives a load run from start to report: it launches this same program as the server process,
 * joins the peers at a set rate, waits for registration and a settling time, then measures one
 * window. Run picks the server or the driving role from the first argument. In the driving role,
 * KeepAlive works beside Drive on the same peer list, which is why both lock it while peers are
 * joining. Counters and CPU time run from the start, so the window's figures are differences
 * between two readings. The peers are shut down before the server is told to quit.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;

namespace Tarnhold.Benchmarks.ServerLoad;

/// <summary>
/// The battle server bench: starts a local battle server in a child process, runs N clients in its
/// battles over loopback, and prints the peers registered, the battles, the ticks per second the
/// battles kept and the server's CPU over the measured window. Bounded: at most
/// <see cref="LoadOptions.MaxPeers"/> peers, and every wait has its time-out.
/// </summary>
internal static class ServerLoadCommand
{
    /// <summary>
    /// Run compares the first argument with HostName only; any other first argument takes the
    /// driving role.
    /// </summary>
    public const string Name = "server-load";
    public const string HostName = "server-load-host";

    /// <summary>Longest wait for every peer to register.</summary>
    private const int RegisterSeconds = 90;
    /// <summary>From the last registration to the window: the countdown and a little more.</summary>
    private const int SettleMs = 5000;
    /// <summary>A battle that ticks at least this often keeps its 10 ticks a second.</summary>
    private const double KeptTicksPerSecond = 9.5;

    /// <summary>
    /// Needs at least one argument. The exit code is 2 for bad options, 1 when the server does not
    /// report its port, and 0 after a finished run.
    /// </summary>
    public static async Task<int> Run(string[] args)
    {
        bool host = args[0] == HostName;
        var options = LoadOptions.Parse(args.AsSpan(1));
        if (options == null)
        {
            Console.Error.WriteLine(LoadOptions.Usage);
            return 2;
        }
        if (host)
            return await LoadHost.Run(options);
        return await Drive(options);
    }

    private static async Task<int> Drive(LoadOptions options)
    {
        // Raises the pool's minimum so that a burst of receive callbacks from many peers does not
        // wait for threads to be added slowly.
        ThreadPool.SetMinThreads(Math.Max(16, Environment.ProcessorCount), 16);
        using var child = StartHost(options);
        // The server prints its port only after opening its battles, so no client can register
        // before its battle exists. A null line means the child closed its output.
        string? first = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
        if (first == null || !first.StartsWith("port ", StringComparison.Ordinal))
        {
            Console.Error.WriteLine("the server did not start: " + first);
            child.Kill();
            return 1;
        }
        int port = int.Parse(first.AsSpan(5), CultureInfo.InvariantCulture);
        var server = new IPEndPoint(IPAddress.Loopback, port);
        var counters = new LoadCounters();
        var window = new LoadWindow();
        using var stop = new CancellationTokenSource();
        var peers = new List<LoadPeer>(options.Peers);
        var loops = new List<Task>(options.Peers);
        var clock = Stopwatch.StartNew();
        Console.Out.WriteLine("server-load: " + options.Peers + " peers, " + options.Players + " player(s) and " + options.Bots
            + " bot(s) a battle, " + options.Battles + " battles, load average " + LoadAverage());
        try
        {
            // Started before any peer exists, so that early peers are already repeated and pinged
            // while later ones still join.
            var keepAlive = KeepAlive(peers, stop.Token);
            long cpuAtStart = Cpu(child);
            // Peers join at the given rate, in steps of a tenth of a second.
            int step = Math.Max(1, options.Rate / 10);
            for (int k = 0; k < options.Peers; k++)
            {
                // Must match the accounts the server gives its battles: with 2 players, peer 5 is
                // side 1 of battle 2.
                var peer = new LoadPeer(server, LoadHost.Account(k / options.Players, k % options.Players), k / options.Players, counters);
                lock (peers)
                    peers.Add(peer);
                // The loop runs up to its first receive before returning, so the socket is already
                // listening when the connect goes out.
                loops.Add(peer.ReceiveLoop(window, stop.Token));
                peer.SendConnect(Stopwatch.GetTimestamp());
                if ((k + 1) % step == 0)
                    await Task.Delay(100);
            }
            // The time limit starts after the last peer was created. When it passes, the run goes
            // on and reports the smaller number.
            long until = clock.ElapsedMilliseconds + RegisterSeconds * 1000L;
            while (Interlocked.Read(ref counters.Registered) < options.Peers && clock.ElapsedMilliseconds < until)
                await Task.Delay(200);
            double joinSeconds = clock.Elapsed.TotalSeconds;
            long cpuJoined = Cpu(child);
            long registered = Interlocked.Read(ref counters.Registered);
            Console.Out.WriteLine("joined: " + registered + " of " + options.Peers + " registered in " + joinSeconds.ToString("F1", CultureInfo.InvariantCulture)
                + " s, server CPU " + Percent(cpuJoined - cpuAtStart, joinSeconds) + " of a core");
            await Task.Delay(SettleMs);

            // These totals include the joining phase, so they are kept to be subtracted after the
            // window.
            long received = Interlocked.Read(ref counters.Received), sent = Interlocked.Read(ref counters.Sent), resent = Interlocked.Read(ref counters.Resent);
            long cpuBefore = Cpu(child);
            long start = Stopwatch.GetTimestamp();
            window.Open(start, start + options.Seconds * Stopwatch.Frequency);
            await Task.Delay(TimeSpan.FromSeconds(options.Seconds));
            long cpuAfter = Cpu(child);
            // Uses the time that really passed, since the delay may overrun; the rates and CPU
            // share are divided by this.
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            Report(options, peers, counters, seconds, cpuAfter - cpuBefore,
                Interlocked.Read(ref counters.Received) - received, Interlocked.Read(ref counters.Sent) - sent, Interlocked.Read(ref counters.Resent) - resent);
            stop.Cancel();
            await keepAlive;
        }
        finally
        {
            // Cancelling first lets the receive loops end by themselves, and disposing releases
            // any still waiting. The loops are awaited before the server stops. A second Cancel
            // after a normal run does nothing.
            stop.Cancel();
            foreach (var peer in peers)
                peer.Dispose();
            await Task.WhenAll(loops);
            await StopHost(child);
        }
        return 0;
    }

    private static void Report(LoadOptions options, List<LoadPeer> peers, LoadCounters counters, double seconds, long cpuMs, long received, long sent, long resent)
    {
        // A battle's rate from the peer whose pongs span the window the longest.
        var best = new Dictionary<int, (double Span, double Rate)>();
        foreach (var peer in peers)
        {
            // A rate needs two pongs at different times, so peers with none or one in the window
            // are left out.
            if (peer.FirstTick < 0 || peer.LastTickAt <= peer.FirstTickAt)
                continue;
            double span = (peer.LastTickAt - peer.FirstTickAt) / (double)Stopwatch.Frequency;
            // Ticks gained over seconds passed: from tick 100 to tick 290 in 19 s is 10 ticks a
            // second. A longer span makes a pong's delay weigh less.
            double rate = (peer.LastTick - peer.FirstTick) / span;
            if (!best.TryGetValue(peer.Battle, out var was) || span > was.Span)
                best[peer.Battle] = (span, rate);
        }
        // Battles without a usable peer are missing here, so the measured number can be lower than
        // the opened one.
        var rates = new List<double>(best.Count);
        int kept = 0;
        foreach (var (_, (_, rate)) in best)
        {
            rates.Add(rate);
            if (rate >= KeptTicksPerSecond)
                kept++;
        }
        // The positions read below rely on ascending order. With 500 battles the median is entry
        // 250 and the 5th percentile entry 25; with fewer than 20, the percentile is the lowest
        // rate.
        rates.Sort();
        var f = CultureInfo.InvariantCulture;
        Console.Out.WriteLine("peers registered: " + Interlocked.Read(ref counters.Registered) + " of " + options.Peers);
        Console.Out.WriteLine("battles: " + options.Battles + " opened, " + rates.Count + " measured, " + kept + " kept " + KeptTicksPerSecond.ToString(f) + "+ ticks/s");
        if (rates.Count > 0)
        {
            Console.Out.WriteLine("ticks/s: median " + rates[rates.Count / 2].ToString("F2", f) + ", 5th percentile " + rates[rates.Count / 20].ToString("F2", f)
                + ", lowest " + rates[0].ToString("F2", f));
        }
        Console.Out.WriteLine("server CPU: " + Percent(cpuMs, seconds) + " of a core over " + seconds.ToString("F1", f) + " s");
        Console.Out.WriteLine("datagrams/s: " + (received / seconds).ToString("F0", f) + " to the peers (" + (resent / seconds).ToString("F0", f) + " resent), "
            + (sent / seconds).ToString("F0", f) + " from them");
        Console.Out.WriteLine("load average: " + LoadAverage());
    }

    // Connects and registrations go again each second until answered; every connected peer pings once a second.
    private static async Task KeepAlive(List<LoadPeer> peers, CancellationToken ct)
    {
        // Spreads the peers over ten passes of 100 ms each: phase 3 serves peers 3, 13, 23 and so
        // on, so each peer's turn comes about once a second without one large burst.
        int phase = 0;
        long second = Stopwatch.Frequency;
        try
        {
            while (!ct.IsCancellationRequested)
            {
                await Task.Delay(100, ct);
                long now = Stopwatch.GetTimestamp();
                int count;
                // Drive may be adding peers at this moment, and a List can't be read safely during
                // an Add. Peers are only ever appended, so indexes below this count stay valid.
                lock (peers)
                    count = peers.Count;
                for (int k = phase; k < count; k += 10)
                {
                    LoadPeer peer;
                    lock (peers)
                        peer = peers[k];
                    if (!peer.IsConnected)
                    {
                        // The first connect was sent by Drive, so this repeats it only after more
                        // than a second without an answer.
                        if (now - peer.LastConnectSent > second)
                            peer.SendConnect(now);
                        continue;
                    }
                    // Repeats stop at the server's confirmation, while the pings go on for the
                    // whole run because their pongs carry the ticks.
                    if (!peer.RegistrationConfirmed && now - peer.LastRegistrationSent > second)
                        peer.SendRegistration(now);
                    peer.SendPing();
                }
                phase = (phase + 1) % 10;
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Launches the running executable again with the host name and the same options. Input and
    /// output are redirected because the port, the quit line and the closing log summary pass
    /// through them.
    /// </summary>
    private static Process StartHost(LoadOptions options)
    {
        string path = Environment.ProcessPath!;
        var start = new ProcessStartInfo(path)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run as `dotnet Tarnhold.Benchmarks.dll` the child needs the assembly named too.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet")
            start.ArgumentList.Add(typeof(ServerLoadCommand).Assembly.Location);
        start.ArgumentList.Add(HostName);
        foreach (string arg in options.ToArgs())
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Asks the server to quit and echoes its remaining output until it closes. One limit of 15
    /// seconds covers both the reading and the exit; on a time-out or a broken pipe the child is
    /// killed.
    /// </summary>
    private static async Task StopHost(Process child)
    {
        try
        {
            await child.StandardInput.WriteLineAsync("quit");
            child.StandardInput.Close();
            string? line;
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(15));
            while ((line = await child.StandardOutput.ReadLineAsync(wait.Token)) != null)
                Console.Out.WriteLine("server " + line);
            await child.WaitForExitAsync(wait.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            child.Kill();
        }
    }

    private static long Cpu(Process child)
    {
        // Process caches its figures, so without the refresh a later reading could repeat an
        // earlier one. The result counts from the child's start, which is why callers subtract two
        // readings.
        child.Refresh();
        return (long)child.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>
    /// Milliseconds / 10 / seconds is the percentage of one core: 5000 ms over 20 s is 25 %.
    /// Several busy cores give more than 100 %.
    /// </summary>
    private static string Percent(long cpuMs, double seconds) =>
        (cpuMs / 10.0 / seconds).ToString("F0", CultureInfo.InvariantCulture) + " %";

    private static string LoadAverage()
    {
        try
        {
            // The first three fields are the 1, 5 and 15 minute averages. Where the file does not
            // exist, as outside Linux, the exception is an IOException and the result is
            // "unknown".
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ', 4)[..3]);
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
