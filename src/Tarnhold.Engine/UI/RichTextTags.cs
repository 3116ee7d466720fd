using System.Globalization;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>How the rich-text parser reads a tag's name and value, in place in the text.</summary>
internal static class RichTextTags
{
    private const int StackChars = 64;

    /// <summary>True when <paramref name="tag"/>, lower-cased, is <paramref name="lower"/>.</summary>
    public static bool IsLower(ReadOnlySpan<char> tag, string lower) => tag.Length == lower.Length && StartsLower(tag, lower);

    /// <summary>True when <paramref name="tag"/>, lower-cased, starts with <paramref name="lower"/>.</summary>
    public static bool StartsLower(ReadOnlySpan<char> tag, string lower)
    {
        if (tag.Length < lower.Length)
            return false;
        for (int k = 0; k < lower.Length; k++)
        {
            if (char.ToLowerInvariant(tag[k]) != lower[k])
                return false;
        }
        return true;
    }

    /// <summary>The value without the spaces around it and without one pair of matching quotes.</summary>
    public static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> s)
    {
        s = s.Trim();
        if (s.Length >= 2 && (s[0] == '"' || s[0] == '\'') && s[^1] == s[0])
            return s.Slice(1, s.Length - 2);
        return s;
    }

    /// <summary>
    /// A size tag's value: a number of units, "px" anywhere in it ignored, or with "%" a share of
    /// <paramref name="current"/>; above 0 and at most 1000 units.
    /// </summary>
    public static bool TrySize(ReadOnlySpan<char> value, float current, out float size)
    {
        Span<char> kept = value.Length <= StackChars ? stackalloc char[StackChars] : new char[value.Length];
        int length = 0;
        for (int k = 0; k < value.Length; k++)
        {
            if (k + 1 < value.Length && (value[k] is 'p' or 'P') && (value[k + 1] is 'x' or 'X'))
            {
                k++;
                continue;
            }
            kept[length++] = value[k];
        }
        var number = kept.Slice(0, length);
        bool percent = number.EndsWith('%');
        if (percent)
            number = number.Slice(0, number.Length - 1);
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || size <= 0 || size > 1000)
            return false;
        if (percent)
            size = current * size / 100f;
        return true;
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA" or one of a few colour names.</summary>
    public static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.White;
        if (value.StartsWith('#'))
        {
            var hex = value.Slice(1);
            if ((hex.Length != 6 && hex.Length != 8) || !IsHex(hex))
                return false;
            color = Color.FromBytes(Byte(hex, 0), Byte(hex, 2), Byte(hex, 4), hex.Length == 8 ? Byte(hex, 6) : 255);
            return true;
        }
        if (IsLower(value, "white"))
            color = Color.White;
        else if (IsLower(value, "black"))
            color = Color.Black;
        else if (IsLower(value, "red"))
            color = new Color(1, 0, 0);
        else if (IsLower(value, "green"))
            color = new Color(0, 0.5f, 0);
        else if (IsLower(value, "blue"))
            color = new Color(0, 0, 1);
        else if (IsLower(value, "yellow"))
            color = new Color(1, 0.92f, 0.016f);
        else if (IsLower(value, "orange"))
            color = new Color(1, 0.65f, 0);
        else if (IsLower(value, "grey") || IsLower(value, "gray"))
            color = new Color(0.5f, 0.5f, 0.5f);
        else if (IsLower(value, "purple"))
            color = new Color(0.63f, 0.13f, 0.94f);
        else
            return false;
        return true;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
        {
            if (!Uri.IsHexDigit(c))
                return false;
        }
        return true;
    }

    private static int Byte(ReadOnlySpan<char> hex, int at) => Uri.FromHex(hex[at]) * 16 + Uri.FromHex(hex[at + 1]);
}
