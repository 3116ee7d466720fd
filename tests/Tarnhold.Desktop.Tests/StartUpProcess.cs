namespace Tarnhold.Desktop.Tests;

/// <summary>Runs the desktop game in its own process with a chosen system language.</summary>
internal static class StartUpProcess
{
    public static Task<(int ExitCode, string Output)> Run(string language, TimeSpan timeout, params string[] args)
    {
        var locale = language == "RU" ? "ru_RU.UTF-8" : "en_US.UTF-8";
        var environment = new Dictionary<string, string?> { ["LANG"] = locale, ["LC_ALL"] = locale, ["LC_MESSAGES"] = null };
        return DesktopProcess.Run(environment, timeout, args);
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
