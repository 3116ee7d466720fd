namespace Tarnhold.Game.App.Platform;

/// <summary>The one test every address passes before the browser sees it.</summary>
public static class SafeUrl
{
    /// <summary>True for an absolute http or https address with a host; anything else is never opened.</summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Trim() != url)
            return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
    }
}
