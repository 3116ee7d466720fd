using System.Diagnostics.CodeAnalysis;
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
        char[]? buffer = null;
        var line = OneLine(text.AsMemory(), width, size, bold, fonts, ref buffer);
        return buffer == null ? text : line.ToString();
    }

    /// <summary>
    /// The text <see cref="OneLine(string, float, float, bool, IFontMetrics)"/> gives, as characters:
    /// <paramref name="text"/> itself when it is already one line that fits, else written into
    /// <paramref name="buffer"/>, which is made or grown as needed and kept by the caller for the next time.
    /// </summary>
    public static ReadOnlyMemory<char> OneLine(ReadOnlyMemory<char> text, float width, float size, bool bold, IFontMetrics fonts, ref char[]? buffer)
    {
        var line = Flatten(text, ref buffer);
        if (width <= 0f || fonts.Measure(line.Span, size, bold).X <= width)
            return line;
        // The cut tries go after the line where it lies in the buffer, else at the buffer's start.
        int at = 0;
        if (buffer != null && line.Span.Overlaps(buffer, out int offset))
        {
            at = offset + line.Length;
            Ensure(ref buffer, at + line.Length + EllipsisMark.Length, at);
            line = new ReadOnlyMemory<char>(buffer, offset, line.Length);
        }
        else
        {
            Ensure(ref buffer, line.Length + EllipsisMark.Length, 0);
        }
        var tries = buffer.AsSpan(at);
        int low = 0, high = line.Length;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            int length = Cut(line.Span, mid, tries);
            if (fonts.Measure(tries.Slice(0, length), size, bold).X <= width)
                low = mid;
            else
                high = mid - 1;
        }
        return new ReadOnlyMemory<char>(buffer, at, Cut(line.Span, low, tries));
    }

    /// <summary>
    /// The first <paramref name="length"/> characters of <paramref name="text"/> (a surrogate pair
    /// kept whole), without the spaces at their end, and "…", written into <paramref name="buffer"/>.
    /// </summary>
    public static ReadOnlyMemory<char> CutInto(ReadOnlySpan<char> text, int length, ref char[]? buffer)
    {
        Ensure(ref buffer, Math.Min(length, text.Length) + EllipsisMark.Length, 0);
        return new ReadOnlyMemory<char>(buffer, 0, Cut(text, length, buffer));
    }

    private static int Cut(ReadOnlySpan<char> line, int length, Span<char> into)
    {
        // A surrogate pair is kept whole.
        if (length > 0 && length < line.Length && char.IsHighSurrogate(line[length - 1]))
            length--;
        var kept = line.Slice(0, length).TrimEnd();
        kept.CopyTo(into);
        EllipsisMark.CopyTo(into.Slice(kept.Length));
        return kept.Length + EllipsisMark.Length;
    }

    private static ReadOnlyMemory<char> Flatten(ReadOnlyMemory<char> memory, ref char[]? buffer)
    {
        var text = memory.Span;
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
            return memory;
        // Room for the line and for a cut of it after it.
        Ensure(ref buffer, 2 * text.Length + EllipsisMark.Length, 0);
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                continue;
            buffer[n++] = IsBreak(c) ? ' ' : c;
        }
        return new ReadOnlyMemory<char>(buffer, 0, n);
    }

    // Makes the buffer hold at least `size` characters, keeping its first `keep`.
    private static void Ensure([NotNull] ref char[]? buffer, int size, int keep)
    {
        if (buffer != null && buffer.Length >= size)
            return;
        var grown = new char[Math.Max(size, Math.Max(32, (buffer?.Length ?? 0) * 2))];
        if (buffer != null && keep > 0)
            buffer.AsSpan(0, keep).CopyTo(grown);
        buffer = grown;
    }

    private static bool IsBreak(char c) => char.IsControl(c) || c == '\u2028' || c == '\u2029';
}
