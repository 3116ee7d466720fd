using System.Globalization;
using System.Text;

namespace Tarnhold.Engine.Logging;

/// <summary>
/// Makes a message safe for one log line: control characters (line breaks included), bidirectional
/// overrides and isolates, line and paragraph separators, and halves of surrogate pairs standing
/// alone are written as escapes, and so is the backslash, so an escape in the file always means
/// an escaped character. Text from servers and players can then neither forge a line nor hide
/// what follows it.
/// </summary>
public static class LogText
{
    /// <summary>The message itself when nothing needs escaping; otherwise an escaped copy.</summary>
    public static string Escape(string? message)
    {
        if (string.IsNullOrEmpty(message))
            return string.Empty;
        int first = FirstToEscape(message);
        if (first < 0)
            return message;
        var sb = new StringBuilder(message.Length + 16);
        sb.Append(message, 0, first);
        for (int i = first; i < message.Length; i++)
        {
            char c = message[i];
            if (char.IsHighSurrogate(c) && i + 1 < message.Length && char.IsLowSurrogate(message[i + 1]))
            {
                sb.Append(c).Append(message[++i]);
                continue;
            }
            if (!NeedsEscape(c))
            {
                sb.Append(c);
                continue;
            }
            switch (c)
            {
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        return sb.ToString();
    }

    private static int FirstToEscape(string message)
    {
        for (int i = 0; i < message.Length; i++)
        {
            char c = message[i];
            if (char.IsHighSurrogate(c) && i + 1 < message.Length && char.IsLowSurrogate(message[i + 1]))
            {
                i++;
                continue;
            }
            if (NeedsEscape(c))
                return i;
        }
        return -1;
    }

    private static bool NeedsEscape(char c) =>
        c < 0x20 || c == '\\' || (c >= 0x7F && c <= 0x9F)
        || c == '\u061C' || c == '\u200E' || c == '\u200F'
        || (c >= '\u2028' && c <= '\u202E') || (c >= '\u2066' && c <= '\u2069')
        || char.IsSurrogate(c);
}
