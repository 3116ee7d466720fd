using Tarnhold.Game.Windows.Lobby.Settings;

namespace Tarnhold.Game.App;

/// <summary>The settings popup's part of the controller: its refresh and the support desk it opens.</summary>
public partial class GameCore
{
    /// <summary>The support desk of the main scene.</summary>
    public VelmoSupportManager? velmoSupportManager;

    /// <summary>Refills the settings popup (after a rename, an avatar change or a sign-in that went nowhere).</summary>
    public void UpdateSettingsPopup() => windowsState?.GetWindow<SettingsPopupVM>()?.InitWindow();
}
