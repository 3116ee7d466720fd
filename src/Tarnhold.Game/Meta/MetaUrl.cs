namespace Tarnhold.Game.Meta;

/// <summary>
/// Checks on addresses that arrive from settings or from the server: only absolute http and
/// https addresses with a host are taken, so a server text can never point the client at a
/// file, another scheme or a relative path.
/// </summary>
public static class MetaUrl
{
    public static bool IsAbsoluteHttp(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
            return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
    }

    /// <summary>An absolute http(s) address with surrounding blanks removed, or false.</summary>
    public static bool TryNormalizeBase(string? text, out string normalized)
    {
        normalized = string.Empty;
        if (text == null)
            return false;
        var trimmed = text.Trim();
        if (!IsAbsoluteHttp(trimmed))
            return false;
        normalized = trimmed;
        return true;
    }

    /// <summary>
    /// The shard base address: every trailing "/" and blank removed and one "/" appended;
    /// false when the result is not an absolute http(s) address.
    /// </summary>
    public static bool TryNormalizeShard(string? shardUrl, out string normalized)
    {
        normalized = string.Empty;
        if (shardUrl == null)
            return false;
        int end = shardUrl.Length;
        while (end > 0 && (shardUrl[end - 1] == '/' || char.IsWhiteSpace(shardUrl[end - 1])))
            end--;
        var candidate = shardUrl[..end].TrimStart() + "/";
        if (!IsAbsoluteHttp(candidate))
            return false;
        normalized = candidate;
        return true;
    }
}
