using System.Security.Cryptography;
using System.Text;

namespace Tarnhold.Game.App.Analytics;

/// <summary>
/// A stand-in for an identifier that opens something (the account uuid, the match token) where it
/// is written to a file: the same value always gives the same short tag, so log lines and
/// analytics events of one account still join, and the tag cannot be turned back into the value.
/// </summary>
public static class OneWayId
{
    private const string Domain = "tarnhold-id:";

    /// <summary>"#" and 16 hexadecimal digits of the value's SHA-256; empty for an empty value.</summary>
    public static string Of(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return string.Empty;
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(Encoding.UTF8.GetBytes(Domain + value), hash);
        return "#" + Convert.ToHexStringLower(hash[..8]);
    }
}
