using Tarnhold.Engine.Rendering;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Breaks spans into lines (at spaces when wrapping) and places the words by the alignment.
/// The result is kept by the label until its text, style or width changes.
/// </summary>
public sealed class TextLayout
{
    public const float LineSpacing = 1.2f;

    private readonly List<TextRun> _runs = new();
    private readonly List<float> _lineWidths = new();
    private readonly List<int> _lineStarts = new();
    private readonly List<float> _lineHeights = new();

    public IReadOnlyList<TextRun> Runs => _runs;

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public int LineCount => _lineWidths.Count;

    /// <summary>
    /// Where the drawn text lies in its box, measured from the box's left and top edges: the
    /// widest line's ends and the glyphs' top and bottom (a line's spacing above and below its
    /// glyphs does not count). Text wider or taller than its box gives a negative start or an end
    /// past the box's size.
    /// </summary>
    public float InkLeft { get; private set; }

    public float InkRight { get; private set; }

    public float InkTop { get; private set; }

    public float InkBottom { get; private set; }

    /// <summary>True when the drawn text stays inside a box of <paramref name="width"/> × <paramref name="height"/>, to half a unit.</summary>
    public bool FitsBox(float width, float height)
    {
        const float Slack = 0.5f;
        if (Width <= 0f)
            return true;
        return InkLeft >= -Slack && InkRight <= width + Slack && InkTop >= -Slack && InkBottom <= height + Slack;
    }

    // The line being filled while building: its pen position, the end of its last visible
    // character and its largest size.
    private float _x, _visible, _lineMax;

    /// <summary>
    /// Lays out <paramref name="spans"/> in a box; a wrap width of 0 or less does not wrap. Words are
    /// measured and kept as slices of the spans' text, so the runs stay valid while that text does.
    /// </summary>
    public void Build(IReadOnlyList<TextSpan> spans, IFontMetrics fonts, float wrapWidth, float boxWidth, float boxHeight, ETextAnchor alignment)
    {
        _runs.Clear();
        _lineWidths.Clear();
        _lineStarts.Clear();
        var lineHeights = _lineHeights;
        lineHeights.Clear();
        _x = 0f;
        _visible = 0f;
        _lineMax = 0f;
        _lineStarts.Add(0);
        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            if (span.IsLineBreak)
            {
                NewLine(span.Size);
                continue;
            }
            if (span.SpriteId != null)
            {
                if (wrapWidth > 0 && _x > 0 && _x + span.Size > wrapWidth)
                    NewLine(span.Size);
                _runs.Add(new TextRun(ReadOnlyMemory<char>.Empty, _x, 0, span.Size, span.Size, span.Color, false, span.SpriteId, span.Link));
                _x += span.Size;
                _visible = _x;
                _lineMax = MathF.Max(_lineMax, span.Size);
                continue;
            }
            int start = 0;
            var memory = span.Text;
            var text = memory.Span;
            while (start < text.Length)
            {
                int end = start;
                while (end < text.Length && text[end] != ' ')
                    end++;
                int wordEnd = end;
                while (end < text.Length && text[end] == ' ')
                    end++;
                float full = fonts.Measure(text.Slice(start, end - start), span.Size, span.Bold).X;
                float word = wordEnd == end ? full : fonts.Measure(text.Slice(start, wordEnd - start), span.Size, span.Bold).X;
                if (wrapWidth > 0 && _x > 0 && _x + word > wrapWidth)
                    NewLine(span.Size);
                _runs.Add(new TextRun(memory.Slice(start, end - start), _x, 0, full, span.Size, span.Color, span.Bold, null, span.Link));
                _visible = _x + word;
                _x += full;
                _lineMax = MathF.Max(_lineMax, span.Size);
                start = end;
            }
        }
        NewLine(spans.Count > 0 ? spans[^1].Size : 0f);
        _lineStarts.RemoveAt(_lineStarts.Count - 1);

        float total = 0f, widest = 0f;
        for (int i = 0; i < lineHeights.Count; i++)
        {
            total += lineHeights[i];
            widest = MathF.Max(widest, _lineWidths[i]);
        }
        Width = widest;
        Height = total;
        float top = (boxHeight - total) * alignment.FromTop();
        float h = alignment.Horizontal();
        float lineTop = top;
        float left = float.MaxValue, right = float.MinValue;
        for (int line = 0; line < _lineStarts.Count; line++)
        {
            int from = _lineStarts[line];
            int to = line + 1 < _lineStarts.Count ? _lineStarts[line + 1] : _runs.Count;
            float offset = (boxWidth - _lineWidths[line]) * h;
            float lh = lineHeights[line];
            if (_lineWidths[line] > 0f)
            {
                left = MathF.Min(left, offset);
                right = MathF.Max(right, offset + _lineWidths[line]);
            }
            for (int r = from; r < to; r++)
            {
                var run = _runs[r];
                // Bottoms of mixed sizes sit on one line, the line's spacing split above and below.
                float bottom = lineTop + lh - (lh - lh / LineSpacing) / 2f;
                _runs[r] = run with { X = run.X + offset, Bottom = bottom };
            }
            lineTop += lh;
        }
        InkLeft = left == float.MaxValue ? 0f : left;
        InkRight = right == float.MinValue ? 0f : right;
        // The glyphs of a line fill its height less its spacing, split above and below.
        float gap = 1f - 1f / LineSpacing;
        InkTop = lineHeights.Count > 0 ? top + lineHeights[0] * gap / 2f : top;
        InkBottom = lineHeights.Count > 0 ? top + total - lineHeights[^1] * gap / 2f : top;
    }

    private void NewLine(float emptySize)
    {
        // Trailing spaces do not count for alignment.
        _lineWidths.Add(_visible);
        _lineHeights.Add((_lineMax > 0 ? _lineMax : emptySize) * LineSpacing);
        _lineStarts.Add(_runs.Count);
        _x = 0f;
        _visible = 0f;
        _lineMax = 0f;
    }
}
