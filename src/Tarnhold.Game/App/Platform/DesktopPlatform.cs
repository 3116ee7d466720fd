using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Game.App.Platform;

/// <summary>
/// The desktop's platform. The browser is started as a program with the address as its one
/// argument, never through a shell, and only for absolute http or https addresses. Quitting and
/// relaunching go through the host's own callbacks.
/// </summary>
public sealed class DesktopPlatform : IGamePlatform
{
    private readonly ILog _log;
    private readonly Action _quit;
    private readonly Func<string, string?> _environment;
    private readonly string? _language;

    /// <param name="log">Where failures to open an address are written.</param>
    /// <param name="quit">The host's own way to quit.</param>
    /// <param name="language">A language that stands in for the system's ("EN", "RU"), or null.</param>
    /// <param name="environment">Reads an environment variable; by default the process's own.</param>
    public DesktopPlatform(ILog log, Action quit, string? language = null, Func<string, string?>? environment = null)
    {
        _log = log;
        _quit = quit;
        _language = string.IsNullOrWhiteSpace(language) ? null : language.Trim().ToLowerInvariant();
        _environment = environment ?? Environment.GetEnvironmentVariable;
    }

    /// <summary>The screen settings last asked for; the desktop window keeps its own pace.</summary>
    public int TargetFrameRate { get; private set; } = 60;

    public string SystemLanguage
    {
        get
        {
            if (_language != null)
                return _language;
            // LC_ALL, LC_MESSAGES and LANG name the user's language on Linux ("ru_RU.UTF-8").
            foreach (var key in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var value = _environment(key);
                if (!string.IsNullOrEmpty(value) && value != "C" && value != "POSIX")
                    return value.Length >= 2 ? value[..2].ToLowerInvariant() : value.ToLowerInvariant();
            }
            return CultureInfo.CurrentUICulture.TwoLetterISOLanguageName.ToLowerInvariant();
        }
    }

    public string AppVersion =>
        typeof(DesktopPlatform).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";

    public string PackageId => "org.tarnhold.game";

    public bool OpenUrl(string? url)
    {
        if (!SafeUrl.IsOpenable(url))
        {
            _log.Warning("Not opening an address that is not absolute http or https");
            return false;
        }
        try
        {
            var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(url!);
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e)
        {
            _log.Warning("The browser could not be started: " + e.Message);
            return false;
        }
    }

    public void ApplyScreenSettings(bool neverSleep, int targetFrameRate) => TargetFrameRate = targetFrameRate;

    public void Quit() => _quit();

    public void Relaunch()
    {
        var path = Environment.ProcessPath;
        if (path != null)
        {
            var info = new ProcessStartInfo(path) { UseShellExecute = false };
            var args = Environment.GetCommandLineArgs();
            // For "dotnet game.dll" the first argument is the dll; for an apphost it is the program itself.
            for (int i = Path.GetFileNameWithoutExtension(path) == "dotnet" ? 0 : 1; i < args.Length; i++)
                info.ArgumentList.Add(args[i]);
            Process.Start(info)?.Dispose();
        }
        _quit();
    }
}
