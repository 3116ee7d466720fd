using Tarnhold.Game.App.Platform;

namespace Tarnhold.Game.Tests.App.StartUp;

/// <summary>A platform that records what the game asked of it.</summary>
public sealed class RecordingPlatform : IGamePlatform
{
    public string SystemLanguage { get; set; } = "en";
    public string AppVersion { get; set; } = "1.2.3";
    public string PackageId => "org.tarnhold.test";
    public List<string?> OpenedUrls { get; } = new();
    public int Quits { get; private set; }
    public int Relaunches { get; private set; }
    public int FrameRate { get; private set; }
    public bool NeverSleep { get; private set; }

    public bool OpenUrl(string? url)
    {
        // Uses the game's own address check, so a refused address returns false and never reaches
        // OpenedUrls.
        if (!SafeUrl.IsOpenable(url))
            return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void ApplyScreenSettings(bool neverSleep, int targetFrameRate)
    {
        NeverSleep = neverSleep;
        FrameRate = targetFrameRate;
    }

    public void Quit() => Quits++;

    public void Relaunch() => Relaunches++;
}

/// <summary>Records the notifications shown.</summary>
public sealed class RecordingNotifier : INotifier
{
    public List<(string Title, string Body)> Shown { get; } = new();

    public void Show(string title, string body) => Shown.Add((title, body));
}
