using Tarnhold.Engine.Localization;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.App;

/// <summary>The information popups the settings and account windows open.</summary>
public partial class GameCore
{
    public void OpenPolicesPopup() => windowsState?.SetPopupWindow<PolicesVM>();

    public void OpenLicenseInfoPopup() => windowsState?.SetPopupWindow<LicenseInfoVM>();

    public void OpenOfferInfoPopup() => windowsState?.SetPopupWindow<OfferInfoVM>();

    public void OpenTelegramPopUp() => windowsState?.SetPopupWindow<TelegramPopupVM>();

    /// <summary>Opens the tester chat's address (entry "TelegramUrl"); only an absolute http or https address opens.</summary>
    public void OpenTelegramChat() => OpenUrl(StringTables.For(Context).Get("CustomStrings", "TelegramUrl"));

    /// <summary>
    /// Opens an address in the browser; anything but an absolute http or https address is refused.
    /// When it cannot be opened the player reads why in the floating hint.
    /// </summary>
    public bool OpenUrl(string? url) => AddressOpener.Open(Context, url);
}
