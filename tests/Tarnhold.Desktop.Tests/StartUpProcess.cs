using System.Diagnostics;

namespace Tarnhold.Desktop.Tests;

/// <summary>Runs the desktop game in its own process with a chosen system language.</summary>
internal static class StartUpProcess
{
    public static async Task<(int ExitCode, string Output)> Run(string language, TimeSpan timeout, params string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("No DISPLAY: run the desktop tests under xvfb-run (see README).");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tarnhold.Desktop.dll"));
        foreach (var a in args)
            info.ArgumentList.Add(a);
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        var locale = language == "RU" ? "ru_RU.UTF-8" : "en_US.UTF-8";
        info.Environment["LANG"] = locale;
        info.Environment["LC_ALL"] = locale;
        info.Environment.Remove("LC_MESSAGES");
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

    /// <summary>How many sampled pixels (every second one) lie near the colour.</summary>
    public static int CountNear(PngImage image, byte r, byte g, byte b)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
                if (PngImage.Near(image[x, y], r, g, b))
                    n++;
        return n;
    }

    /// <summary>How many sampled pixels are magenta, the colour of a missing sprite.</summary>
    public static int Magenta(PngImage image)
    {
        int n = 0;
        for (int y = 0; y < image.Height; y += 4)
            for (int x = 0; x < image.Width; x += 4)
                if (PngImage.Near(image[x, y], 255, 0, 255, 20))
                    n++;
        return n;
    }
}
