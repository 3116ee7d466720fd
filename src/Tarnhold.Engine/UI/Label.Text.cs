namespace Tarnhold.Engine.UI;

// The text a label shows: a string set by Text, or characters copied in by SetText, laid out in place.
public sealed partial class Label
{
    // The text's characters; the string is made from them only when asked for after SetText.
    private string? _text = "";
    private ReadOnlyMemory<char> _source = ReadOnlyMemory<char>.Empty;
    private char[]? _chars;

    public string Text
    {
        get => _text ??= _source.ToString();
        set
        {
            value ??= "";
            if (_text != null ? string.Equals(_text, value, StringComparison.Ordinal) : _source.Span.SequenceEqual(value))
                return;
            _text = value;
            _source = value.AsMemory();
            _version++;
        }
    }

    /// <summary>
    /// Shows <paramref name="text"/> as <see cref="Text"/> would, from characters the caller keeps
    /// (a countdown written into a buffer): the label copies them into its own buffer, so a changed
    /// text makes no string unless <see cref="Text"/> is read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (_source.Span.SequenceEqual(text))
            return;
        if (_chars == null || _chars.Length < text.Length)
            _chars = new char[Math.Max(text.Length, Math.Max(16, (_chars?.Length ?? 0) * 2))];
        text.CopyTo(_chars);
        _source = new ReadOnlyMemory<char>(_chars, 0, text.Length);
        _text = null;
        _version++;
    }
}
