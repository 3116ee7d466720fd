namespace Tarnhold.Desktop;

/// <summary>
/// On Linux a window needs an X or Wayland display; without one the native window library
/// crashes the process. The check runs before any window opens and gives one clear line instead.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    /// <summary>The line to print when no display can be opened, or null when a window may open.</summary>
    public static string? Problem(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux)
            return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return NoDisplayMessage;
    }
}
