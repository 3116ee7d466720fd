using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Splits a label's text into styled spans. Rich mode reads &lt;b&gt;, &lt;size=N&gt; (or N%),
/// &lt;color=#RRGGBB&gt; (or a colour name), &lt;sprite name="id"&gt;, &lt;link="id"&gt; and &lt;br&gt;;
/// anything else that looks like a tag stays text. Plain mode keeps every character as text, so
/// names and messages from players and servers can never restyle the interface.
/// </summary>
/// <remarks>
/// A span's text is a slice of the parsed text, so parsing makes no strings; only a span that a
/// dropped carriage return splits is copied. The size and colour stacks and the ids of links and
/// sprites are kept by the parser from one parse to the next, so one parser belongs to one label.
/// </remarks>
public sealed class RichTextParser
{
    private static readonly ReadOnlyMemory<char> LineBreak = "\n".AsMemory();

    private readonly List<float> _sizes = new();
    private readonly List<Color> _colors = new();
    private readonly List<string> _spriteIds = new();
    private readonly RichTextPiece _piece = new();
    private readonly RichTextIds _ids = new();
    private int _boldDepth;
    private int _link;
    private float _baseSize;
    private bool _baseBold;
    private List<TextSpan> _spans = null!;
    private List<string> _linkIds = null!;

    /// <summary>Parses a string; see <see cref="Parse(ReadOnlyMemory{char}, bool, float, bool, List{TextSpan}, List{string})"/>.</summary>
    public void Parse(string text, bool rich, float baseSize, bool baseBold, List<TextSpan> spans, List<string> linkIds) =>
        Parse(text.AsMemory(), rich, baseSize, baseBold, spans, linkIds);

    /// <summary>
    /// Fills <paramref name="spans"/> with the pieces of <paramref name="text"/> and
    /// <paramref name="linkIds"/> with its links' ids; the spans point into the text, which must not
    /// change while they are used.
    /// </summary>
    public void Parse(ReadOnlyMemory<char> text, bool rich, float baseSize, bool baseBold, List<TextSpan> spans, List<string> linkIds)
    {
        _ids.Keep(linkIds, _spriteIds);
        spans.Clear();
        linkIds.Clear();
        _spriteIds.Clear();
        _sizes.Clear();
        _colors.Clear();
        _boldDepth = 0;
        _link = -1;
        _baseSize = baseSize;
        _baseBold = baseBold;
        _spans = spans;
        _linkIds = linkIds;
        _piece.Begin(text);
        var chars = text.Span;
        int i = 0;
        while (i < chars.Length)
        {
            char ch = chars[i];
            if (ch == '\r')
            {
                i++;
                continue;
            }
            if (ch == '\n')
            {
                Break();
                i++;
                continue;
            }
            if (rich && ch == '<')
            {
                int close = chars.Slice(i + 1).IndexOf('>');
                if (close >= 0)
                {
                    close += i + 1;
                    if (Apply(chars.Slice(i + 1, close - i - 1).Trim()))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            _piece.Append(i);
            i++;
        }
        Flush();
        _spans = null!;
        _linkIds = null!;
    }

    private float Size => _sizes.Count > 0 ? _sizes[^1] : _baseSize;

    private void Flush()
    {
        if (_piece.IsEmpty)
            return;
        Color? color = _colors.Count > 0 ? _colors[^1] : null;
        _spans.Add(new TextSpan(_piece.Take(), Size, color, _baseBold || _boldDepth > 0, null, _link));
    }

    private void Break()
    {
        Flush();
        _spans.Add(new TextSpan(LineBreak, Size, null, false, null, -1));
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        if (RichTextTags.IsLower(tag, "b"))
        {
            Flush();
            _boldDepth++;
            return true;
        }
        if (RichTextTags.IsLower(tag, "/b"))
        {
            Flush();
            _boldDepth = Math.Max(0, _boldDepth - 1);
            return true;
        }
        if (RichTextTags.IsLower(tag, "br") || RichTextTags.IsLower(tag, "br/") || RichTextTags.IsLower(tag, "br /"))
        {
            Break();
            return true;
        }
        if (RichTextTags.IsLower(tag, "/size"))
        {
            Flush();
            if (_sizes.Count > 0)
                _sizes.RemoveAt(_sizes.Count - 1);
            return true;
        }
        if (RichTextTags.IsLower(tag, "/color"))
        {
            Flush();
            if (_colors.Count > 0)
                _colors.RemoveAt(_colors.Count - 1);
            return true;
        }
        if (RichTextTags.IsLower(tag, "/link"))
        {
            Flush();
            _link = -1;
            return true;
        }
        if (RichTextTags.StartsLower(tag, "size="))
        {
            if (!RichTextTags.TrySize(RichTextTags.Unquote(tag.Slice(5)), Size, out float s))
                return false;
            Flush();
            _sizes.Add(s);
            return true;
        }
        if (RichTextTags.StartsLower(tag, "color="))
        {
            if (!RichTextTags.TryColor(RichTextTags.Unquote(tag.Slice(6)), out var c))
                return false;
            Flush();
            _colors.Add(c);
            return true;
        }
        if (RichTextTags.StartsLower(tag, "link="))
        {
            Flush();
            _linkIds.Add(_ids.Link(RichTextTags.Unquote(tag.Slice(5)), _linkIds.Count));
            _link = _linkIds.Count - 1;
            return true;
        }
        if (RichTextTags.StartsLower(tag, "sprite"))
        {
            var rest = tag.Slice(6).Trim();
            if (rest.StartsWith("name=", StringComparison.OrdinalIgnoreCase))
                rest = rest.Slice(5);
            else if (rest.StartsWith('='))
                rest = rest.Slice(1);
            else
                return false;
            var id = RichTextTags.Unquote(rest);
            if (id.Length == 0)
                return false;
            Flush();
            string kept = _ids.Sprite(id, _spriteIds.Count);
            _spriteIds.Add(kept);
            _spans.Add(new TextSpan(ReadOnlyMemory<char>.Empty, Size, null, false, kept, _link));
            return true;
        }
        return false;
    }
}
