namespace Tarnhold.Desktop;

/// <summary>
/// On Linux a window needs an X or Wayland display; without one the native window library
/// crashes the process, and so it does when DISPLAY names a display where no X server listens.
/// The check runs before any window opens and gives one clear line instead. A Wayland display is
/// left to the window library.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: set DISPLAY or run under xvfb-run";

    /// <summary>The line to print when no display can be opened, or null when a window may open.</summary>
    public static string? Problem(Func<string, string?> environment, bool isLinux) =>
        Problem(environment, isLinux, XDisplayProbe.CanConnect);

    /// <summary>As <see cref="Problem(Func{string, string?}, bool)"/>, with <paramref name="xServerAnswers"/> telling whether an X display opens.</summary>
    public static string? Problem(Func<string, string?> environment, bool isLinux, Func<string, bool> xServerAnswers)
    {
        if (!isLinux)
            return null;
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return NoDisplayMessage;
        return xServerAnswers(display) ? null : NoDisplayMessage;
    }
}
