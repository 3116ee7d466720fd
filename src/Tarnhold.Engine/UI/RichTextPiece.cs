namespace Tarnhold.Engine.UI;

/// <summary>
/// The characters of the span the rich-text parser is gathering: a slice of the text while they
/// lie side by side in it, a copy once a dropped character parts them.
/// </summary>
internal sealed class RichTextPiece
{
    private ReadOnlyMemory<char> _text;
    private int _start, _end;
    private char[] _copy = new char[16];
    private int _copied;
    private bool _copying;

    public bool IsEmpty => _copying ? _copied == 0 : _end == _start;

    /// <summary>Starts on <paramref name="text"/> with nothing gathered.</summary>
    public void Begin(ReadOnlyMemory<char> text)
    {
        _text = text;
        Reset();
    }

    /// <summary>Adds the character at <paramref name="index"/> of the text.</summary>
    public void Append(int index)
    {
        if (_copying)
        {
            Add(_text.Span[index]);
            return;
        }
        if (_end == _start)
        {
            _start = index;
            _end = index + 1;
            return;
        }
        if (_end == index)
        {
            _end++;
            return;
        }
        _copying = true;
        _copied = 0;
        foreach (char c in _text.Span.Slice(_start, _end - _start))
            Add(c);
        Add(_text.Span[index]);
    }

    /// <summary>What was gathered, and starts again with nothing.</summary>
    public ReadOnlyMemory<char> Take()
    {
        var taken = _copying ? new string(_copy, 0, _copied).AsMemory() : _text.Slice(_start, _end - _start);
        Reset();
        return taken;
    }

    private void Reset()
    {
        _start = 0;
        _end = 0;
        _copied = 0;
        _copying = false;
    }

    private void Add(char c)
    {
        if (_copied == _copy.Length)
            Array.Resize(ref _copy, _copy.Length * 2);
        _copy[_copied++] = c;
    }
}
