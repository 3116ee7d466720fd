using System.Diagnostics;

namespace Tarnhold.Desktop.Tests;

/// <summary>Runs the desktop game in its own process (one window per process) and collects its output.</summary>
internal static class DesktopProcess
{
    public static Task<(int ExitCode, string Output)> Run(TimeSpan timeout, params string[] args) =>
        Run(new Dictionary<string, string?>(), timeout, args);

    /// <summary>Runs it with extra environment variables; a null value removes the variable.</summary>
    public static async Task<(int ExitCode, string Output)> Run(IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, params string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("No DISPLAY: run the desktop tests under xvfb-run (see README).");
        var dll = Path.Combine(AppContext.BaseDirectory, "Tarnhold.Desktop.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (key, value) in environment)
        {
            if (value == null)
                info.Environment.Remove(key);
            else
                info.Environment[key] = value;
        }
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            await process.WaitForExitAsync(cts.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            throw new TimeoutException("The desktop game did not exit within " + timeout + "; its output ends:\n" + Tail(await stdout + await stderr));
        }
        return (process.ExitCode, await stdout + await stderr);
    }

    /// <summary>
    /// The last <paramref name="lines"/> lines of a run's output, for a failure's message, without
    /// the sound library's lines about the missing sound card, which fill a run with no device.
    /// </summary>
    public static string Tail(string output, int lines = 40)
    {
        var kept = new List<string>();
        foreach (var line in output.Split('\n'))
            if (!line.StartsWith("ALSA lib ", StringComparison.Ordinal))
                kept.Add(line);
        int from = Math.Max(0, kept.Count - lines);
        return string.Join('\n', kept.GetRange(from, kept.Count - from));
    }

    /// <summary>A failure's message for an unexpected exit code: the code and the end of what the game wrote.</summary>
    public static string ExitMessage(int code, string output) =>
        "the game exited with code " + code + (code > 128 ? " (killed by signal " + (code - 128) + ")" : "") + "; its output ends:\n" + Tail(output);
}
