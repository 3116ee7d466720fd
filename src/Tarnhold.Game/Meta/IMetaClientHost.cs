using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;

namespace Tarnhold.Game.Meta;

/// <summary>
/// What the meta client needs of the application controller: the connection popup from the
/// window registry, the news that the player is known after "hello", and the windows that
/// answers lead to. The window calls do nothing unless the controller gives them.
/// </summary>
public interface IMetaClientHost
{
    /// <summary>The registered connection popup, or null when none is registered.</summary>
    IConnectionPopup? ConnectionPopup { get; }

    /// <summary>Tracker user id and the registration and login events, once the player id is known.</summary>
    void SendUserStatInfo(string uuid);

    /// <summary>Redraws the lobby from the player's meta state after an answer changed it.</summary>
    void UpdateLobby() { }

    /// <summary>Redraws the lobby at once, without the maintenance check.</summary>
    void RedrawLobby() { }

    /// <summary>Opens the lobby, renewing the player's data when asked.</summary>
    Task OpenLobby(bool needUpdate) => Task.CompletedTask;

    /// <summary>Shows a critical experience gain of several steps in the lobby.</summary>
    void GetCriticalExperienceInLobby(int countOfSteps) { }

    /// <summary>The player's cards changed: the deck and the lobby's hand redraw.</summary>
    void UpdateCards() { }

    /// <summary>A chest was opened: the reward reveal shows its contents.</summary>
    void OpenChestWindow(IReadOnlyList<RewardData> rewards, EWindow window) { }

    /// <summary>The store's contents arrived: the store window opens with them.</summary>
    void OpenStoreCallback(GetShopInfoResponse.Dummy shopInfo, EWindow previousWindow) { }

    /// <summary>An offline-gold claim was accepted: the chain goes on with the daily-reward check.</summary>
    void ApplyRewardCallback() { }
}
