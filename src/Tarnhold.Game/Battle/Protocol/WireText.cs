using System.Text;

namespace Tarnhold.Game.Battle.Protocol;

/// <summary>
/// Decodes the UTF-8 text of the wire. Ids, keys and most other strings are ASCII: those are
/// checked and widened to characters in one pass each, without UTF-8's separate counting pass;
/// anything else is decoded as UTF-8.
/// </summary>
internal static class WireText
{
    private static readonly Encoding Utf8 = Encoding.UTF8;
    private static readonly Encoding Latin1 = Encoding.Latin1;

    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return string.Empty;
        // ASCII bytes are the same characters in Latin-1, which maps each byte to one character.
        return Ascii.IsValid(bytes) ? Latin1.GetString(bytes) : Utf8.GetString(bytes);
    }
}
