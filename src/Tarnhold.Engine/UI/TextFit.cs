using System.Text;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>Fits plain text onto one line of a given width, cutting it with an ellipsis.</summary>
public static class TextFit
{
    public const string EllipsisMark = "…";

    /// <summary>
    /// <paramref name="text"/> on one line (line breaks, tabs and other control characters become
    /// spaces), cut at a character boundary and ended with "…" when it is wider than
    /// <paramref name="width"/>. A width of 0 or less leaves the text uncut.
    /// </summary>
    public static string OneLine(string text, float width, float size, bool bold, IFontMetrics fonts)
    {
        string line = Flatten(text);
        if (width <= 0f || fonts.Measure(line, size, bold).X <= width)
            return line;
        int low = 0, high = line.Length;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (fonts.Measure(Cut(line, mid), size, bold).X <= width)
                low = mid;
            else
                high = mid - 1;
        }
        return Cut(line, low);
    }

    private static string Cut(string line, int length)
    {
        // A surrogate pair is kept whole.
        if (length > 0 && length < line.Length && char.IsHighSurrogate(line[length - 1]))
            length--;
        return line[..length].TrimEnd() + EllipsisMark;
    }

    private static string Flatten(string text)
    {
        bool clean = true;
        foreach (char c in text)
        {
            if (IsBreak(c))
            {
                clean = false;
                break;
            }
        }
        if (clean)
            return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                continue;
            sb.Append(IsBreak(c) ? ' ' : c);
        }
        return sb.ToString();
    }

    private static bool IsBreak(char c) => char.IsControl(c) || c == '\u2028' || c == '\u2029';
}
