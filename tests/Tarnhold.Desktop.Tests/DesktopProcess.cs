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
            throw new TimeoutException("The desktop game did not exit within " + timeout);
        }
        return (process.ExitCode, await stdout + await stderr);
    }
}
