using System.Globalization;

namespace Tarnhold.Engine.Text;

/// <summary>
/// A text entry with its "{0}" and "{1}" markers replaced by two whole numbers (a countdown's
/// minutes and seconds), written into a kept buffer: a step that shows the same entry and numbers
/// as the last one writes nothing, a changed one writes the characters again and makes no string.
/// </summary>
public sealed class FilledText
{
    private const string First = "{0}", Second = "{1}";

    private char[] _chars = new char[32];
    private char[] _half = new char[32];
    private int _length;
    private string? _entry;
    private int _first, _second;
    private string? _text;

    /// <summary>The characters of the last <see cref="Fill"/>; empty before the first.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    /// <summary>The last fill as a string, made once per change and only when asked for.</summary>
    public string Text => _text ??= new string(_chars, 0, _length);

    /// <summary>
    /// <paramref name="entry"/> with every "{0}" replaced by <paramref name="first"/>, then every
    /// "{1}" of that by <paramref name="second"/>, in invariant digits.
    /// </summary>
    public ReadOnlySpan<char> Fill(string entry, int first, int second)
    {
        if (_entry != null && first == _first && second == _second && string.Equals(entry, _entry, StringComparison.Ordinal))
            return Chars;
        _entry = entry;
        _first = first;
        _second = second;
        _text = null;
        int half = Replace(entry, First, first, ref _half);
        _length = Replace(_half.AsSpan(0, half), Second, second, ref _chars);
        return Chars;
    }

    // Writes `from` with each `marker` replaced by the digits of `value` into `into`; returns the length.
    private static int Replace(ReadOnlySpan<char> from, string marker, int value, ref char[] into)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int count, default, CultureInfo.InvariantCulture);
        var number = digits.Slice(0, count);
        int length = 0;
        int at = 0;
        while (at < from.Length)
        {
            int found = from.Slice(at).IndexOf(marker, StringComparison.Ordinal);
            var plain = found < 0 ? from.Slice(at) : from.Slice(at, found);
            length = Append(ref into, length, plain);
            if (found < 0)
                break;
            length = Append(ref into, length, number);
            at += found + marker.Length;
        }
        return length;
    }

    private static int Append(ref char[] into, int length, ReadOnlySpan<char> chars)
    {
        if (length + chars.Length > into.Length)
            Array.Resize(ref into, Math.Max(into.Length * 2, length + chars.Length));
        chars.CopyTo(into.AsSpan(length));
        return length + chars.Length;
    }
}
