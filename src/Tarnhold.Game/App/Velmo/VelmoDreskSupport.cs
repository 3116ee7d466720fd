using Tarnhold.Game.App.Platform;

namespace Tarnhold.Game.App.Velmo;

/// <summary>
/// Our stand-in for the kit's support desk: the desk is the publisher's web page, opened in the
/// system browser with the player's one-time code, the language and the theme. Only an absolute
/// https address opens (the code must not travel in clear), never through a shell, and the code
/// is never written to the log.
/// </summary>
public sealed class VelmoDreskSupport
{
    private readonly VelmoKit _kit;

    internal VelmoDreskSupport(VelmoKit kit) => _kit = kit;

    /// <summary>What the desk tells the game.</summary>
    public interface IVelmoDreskSupportDelegate
    {
        void onDreskSupportDialogClosed();
        void onDreskSupportError(string error);
        void onDreskSupportNewTickets();
        void onDreskSupportTicketsError(string error);
    }

    public IVelmoDreskSupportDelegate? Delegate { get; set; }

    public VelmoHarvoSupportWidgetTheme WidgetTheme { get; set; } = VelmoHarvoSupportWidgetTheme.Light;

    public string LocalizationLanguage { get; set; } = "en";

    /// <summary>The desk page's address, from the build settings; none keeps the desk closed.</summary>
    public string? Address { get; set; }

    /// <summary>How many times the desk was opened in the browser.</summary>
    public int Opened { get; private set; }

    /// <summary>Opens the desk signed in with <paramref name="code"/>; an empty code opens nothing.</summary>
    public void showWithAuthenticationCode(string? code, string? category)
    {
        if (string.IsNullOrEmpty(code))
            return;
        var url = DeskUrl(Address, code, LocalizationLanguage, WidgetTheme, category);
        if (url == null)
        {
            Delegate?.onDreskSupportError("The support desk has no https address.");
            return;
        }
        if (!GamePlatform.Of(_kit.Context).OpenUrl(url))
        {
            Delegate?.onDreskSupportError("The browser did not open.");
            return;
        }
        Opened++;
    }

    /// <summary>
    /// The page to open: the desk's address with the code, language, theme and category added to
    /// its query, every value escaped; null unless the address is absolute https with a host.
    /// </summary>
    public static string? DeskUrl(string? address, string code, string language, VelmoHarvoSupportWidgetTheme theme, string? category)
    {
        if (!SafeUrl.IsOpenable(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
            return null;
        var builder = new UriBuilder(uri);
        var query = builder.Query.TrimStart('?');
        query += (query.Length > 0 ? "&" : "") + "code=" + Uri.EscapeDataString(code)
            + "&lang=" + Uri.EscapeDataString(language) + "&theme=" + (int)theme;
        if (!string.IsNullOrEmpty(category))
            query += "&category=" + Uri.EscapeDataString(category);
        builder.Query = query;
        return builder.Uri.AbsoluteUri;
    }
}
