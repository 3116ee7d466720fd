using System.Globalization;
using System.Text;

namespace Tarnhold.Game.Meta;

/// <summary>
/// Writes one request body: a compact JSON object with the keys in the order they are added.
/// Texts are JSON strings with quotes, backslashes and control characters escaped and every
/// other character, non-ASCII included, written as itself (the body goes out as UTF-8); a
/// missing text is null; whole numbers in decimal; truth values as true or false.
/// </summary>
public sealed class MetaBody
{
    private readonly StringBuilder _text = new("{");
    private bool _first = true;

    /// <summary>A body that begins with "suid" (the session id at the moment the body is built).</summary>
    public static MetaBody WithSuid(string? suid) => new MetaBody().Add("suid", suid);

    public MetaBody Add(string key, string? value)
    {
        Key(key);
        if (value == null)
            _text.Append("null");
        else
            AppendString(_text, value);
        return this;
    }

    public MetaBody Add(string key, int value)
    {
        Key(key);
        _text.Append(value.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    public MetaBody Add(string key, bool value)
    {
        Key(key);
        _text.Append(value ? "true" : "false");
        return this;
    }

    public override string ToString() => _text.ToString() + "}";

    private void Key(string key)
    {
        if (!_first)
            _text.Append(',');
        _first = false;
        AppendString(_text, key);
        _text.Append(':');
    }

    internal static void AppendString(StringBuilder sb, string value)
    {
        sb.Append('"');
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                case '\b':
                    sb.Append("\\b");
                    break;
                case '\f':
                    sb.Append("\\f");
                    break;
                default:
                    if (c < ' ' || IsLoneSurrogate(value, i))
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    // A half of a surrogate pair without its other half cannot be written as UTF-8; escaping it
    // keeps the text as it was instead of turning it into a replacement character.
    private static bool IsLoneSurrogate(string value, int i)
    {
        char c = value[i];
        if (char.IsHighSurrogate(c))
            return i + 1 >= value.Length || !char.IsLowSurrogate(value[i + 1]);
        if (char.IsLowSurrogate(c))
            return i == 0 || !char.IsHighSurrogate(value[i - 1]);
        return false;
    }
}
