using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.App;

/// <summary>The settings popup and the rename and avatar popups above it.</summary>
public partial class GameCore
{
    /// <summary>The support desk of the main scene.</summary>
    public VelmoSupportManager? velmoSupportManager;

    /// <summary>Opens the settings popup above the open windows and fills it.</summary>
    public void SetSettingsPopup()
    {
        windowsState?.SetPopupWindow<SettingsPopupVM>();
        UpdateSettingsPopup();
    }

    /// <summary>Refills the settings popup (after a rename, an avatar change or a sign-in that went nowhere).</summary>
    public void UpdateSettingsPopup() => windowsState?.GetWindow<SettingsPopupVM>()?.InitWindow();

    /// <summary>Opens the rename popup, then fills it once the price of the moment has come.</summary>
    public async Task SetChangeNamePopup()
    {
        windowsState?.SetPopupWindow<ChangeNameVM>();
        if (metaPlayer != null)
            await metaPlayer.RenewRenameCost();
        var popup = windowsState?.GetWindow<ChangeNameVM>();
        if (popup != null && popup.IsEngaged)
            popup.InitWindow();
    }

    /// <summary>Opens the avatar popup, then fills it once the price of the moment has come.</summary>
    public async Task SetChooseAvatarPopup()
    {
        windowsState?.SetPopupWindow<ChooseAvatarVM>();
        if (metaPlayer != null)
            await metaPlayer.RenewAvatarChangeCost();
        var popup = windowsState?.GetWindow<ChooseAvatarVM>();
        if (popup != null && popup.IsEngaged)
            popup.InitWindow();
    }
}
