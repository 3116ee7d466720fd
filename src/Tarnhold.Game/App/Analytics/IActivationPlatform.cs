namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// The social platform as the analytics start sees it: it is initialised once and then hears that
/// the app was activated. Callbacks arrive on the frame thread.
/// </summary>
public interface IActivationPlatform
{
    bool IsInitialized { get; }
    void Init(Action onInitComplete);
    void ActivateApp();
}
