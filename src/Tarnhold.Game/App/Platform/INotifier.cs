namespace Tarnhold.Game.App.Platform;

/// <summary>Shows a due notification to the user: the desktop's notifier, or a recorder in tests.</summary>
public interface INotifier
{
    void Show(string title, string body);
}
