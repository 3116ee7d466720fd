/*
 * Shows the settings, rename and avatar popups and fills each through InitWindow; the last two
 * first await a cost renewal on the player's state.
 */
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Settings;

namespace Tarnhold.Game.App;

// The lobby's ways into the account popups.
public partial class GameCore
{
    public void SetSettingsPopup()
    {
        windowsState?.SetPopupWindow<SettingsPopupVM>();
        windowsState?.GetWindow<SettingsPopupVM>()?.InitWindow();
    }

    public async Task SetChangeNamePopup()
    {
        windowsState?.SetPopupWindow<ChangeNameVM>();
        // Without a player the renewal is skipped and the popup is still filled; if it throws,
        // InitWindow below never runs.
        if (metaPlayer != null)
            await metaPlayer.RenewRenameCost();
        windowsState?.GetWindow<ChangeNameVM>()?.InitWindow();
    }

    public async Task SetChooseAvatarPopup()
    {
        windowsState?.SetPopupWindow<ChooseAvatarVM>();
        if (metaPlayer != null)
            await metaPlayer.RenewAvatarChangeCost();
        // Runs after the awaited renewal, so the popup is already set while the cost is being
        // renewed.
        windowsState?.GetWindow<ChooseAvatarVM>()?.InitWindow();
    }
}
