using System.Diagnostics;
using Tarnhold.Engine.Logging;

namespace Tarnhold.Game.App.Platform;

/// <summary>
/// Shows notifications through "notify-send" where the desktop has it; title and body are passed
/// as arguments, never through a shell. Without a notifier the notification is only logged.
/// </summary>
public sealed class DesktopNotifier : INotifier
{
    private readonly ILog _log;
    private bool _missing;

    public DesktopNotifier(ILog log) => _log = log;

    public void Show(string title, string body)
    {
        if (!_missing)
        {
            try
            {
                var info = new ProcessStartInfo("notify-send") { UseShellExecute = false };
                info.ArgumentList.Add(title);
                info.ArgumentList.Add(body);
                Process.Start(info)?.Dispose();
                return;
            }
            catch (Exception)
            {
                _missing = true;
            }
        }
        _log.Info("Notification: " + title);
    }
}
