using Tarnhold.Engine.Localization;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Settings;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.App.Flows;

/// <summary>
/// The popups the lobby and its settings open: the settings popup and its refresh, the paid
/// rename and avatar popups with their prices renewed first, and the information popups.
/// </summary>
internal sealed class LobbyPopups
{
    private readonly GameCore _core;

    public LobbyPopups(GameCore core) => _core = core;

    private WindowsState? Windows => _core.windowsState;

    public void SetSettingsPopup()
    {
        Windows?.SetPopupWindow<SettingsPopupVM>();
        UpdateSettingsPopup();
    }

    /// <summary>Refills the settings popup (after a rename, an avatar change or a sign-in that went nowhere).</summary>
    public void UpdateSettingsPopup() => Windows?.GetWindow<SettingsPopupVM>()?.InitWindow();

    public async Task SetChangeNamePopup()
    {
        Windows?.SetPopupWindow<ChangeNameVM>();
        if (_core.metaPlayer != null)
            await _core.metaPlayer.RenewRenameCost();
        Windows?.GetWindow<ChangeNameVM>()?.InitWindow();
    }

    public async Task SetChooseAvatarPopup()
    {
        Windows?.SetPopupWindow<ChooseAvatarVM>();
        if (_core.metaPlayer != null)
            await _core.metaPlayer.RenewAvatarChangeCost();
        Windows?.GetWindow<ChooseAvatarVM>()?.InitWindow();
    }

    public void OpenPolicesPopup() => Windows?.SetPopupWindow<PolicesVM>();

    public void OpenLicenseInfoPopup() => Windows?.SetPopupWindow<LicenseInfoVM>();

    public void OpenOfferInfoPopup() => Windows?.SetPopupWindow<OfferInfoVM>();

    public void OpenTelegramPopUp() => Windows?.SetPopupWindow<TelegramPopupVM>();

    /// <summary>Opens the tester chat's address (entry "TelegramUrl"); only an absolute http or https address opens.</summary>
    public void OpenTelegramChat() => OpenUrl(StringTables.For(_core.Context).Get("CustomStrings", "TelegramUrl"));

    /// <summary>
    /// Opens an address in the browser; anything but an absolute http or https address is refused.
    /// When it cannot be opened the player reads why in the floating hint.
    /// </summary>
    public bool OpenUrl(string? url) => AddressOpener.Open(_core.Context, url);
}
