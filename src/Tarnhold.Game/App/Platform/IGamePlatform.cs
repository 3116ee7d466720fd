namespace Tarnhold.Game.App.Platform;

/// <summary>
/// What the game asks of the device outside the engine: the system language, the version, the
/// browser, screen and frame settings, quitting and relaunching. One per host, registered on the
/// engine context; the desktop has its own, tests a recording one.
/// </summary>
public interface IGamePlatform
{
    /// <summary>The system language as a two-letter ISO code, lower case ("ru", "en").</summary>
    string SystemLanguage { get; }

    /// <summary>The application's version string.</summary>
    string AppVersion { get; }

    /// <summary>The application's package identifier.</summary>
    string PackageId { get; }

    /// <summary>Opens <paramref name="url"/> in the system's browser; false when it is refused or no browser opens.</summary>
    bool OpenUrl(string? url);

    /// <summary>Keeps the screen awake (or not) and sets the target frame rate.</summary>
    void ApplyScreenSettings(bool neverSleep, int targetFrameRate);

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();

    /// <summary>Starts the application anew and ends this run.</summary>
    void Relaunch();
}
