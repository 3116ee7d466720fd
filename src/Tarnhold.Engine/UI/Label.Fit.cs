using System.Numerics;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

// A text too big for its rect: shrink to the smallest size, then wrap or cut, as the template says.
public sealed partial class Label
{
    private ETextFit _fit;
    private float _minFontSize;
    private float _drawnFontSize = 36f;
    private ReadOnlyMemory<char> _fitText;
    // Kept buffers for a text put on one line, and for the cut text with its "…", which the
    // laid-out words point into until the next layout.
    private char[]? _lineChars;
    private char[]? _cutChars;

    /// <summary>
    /// What the label does with a text that does not fit its rect at <see cref="FontSize"/>; see
    /// <see cref="ETextFit"/>. With <see cref="Wrap"/> on, the text wraps before it shrinks.
    /// </summary>
    public ETextFit Fit
    {
        get => _fit;
        set => Change(ref _fit, value);
    }

    /// <summary>The smallest size a fitting label shrinks to; 0 lets it shrink to half its size.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => Change(ref _minFontSize, MathF.Max(0f, value));
    }

    /// <summary>The size the text is drawn at after fitting: <see cref="FontSize"/> unless it had to shrink.</summary>
    public float DrawnFontSize
    {
        get
        {
            EnsureLayout();
            return _drawnFontSize;
        }
    }

    /// <summary>Makes the label fit its rect by <paramref name="fit"/>, shrinking no lower than <paramref name="minFontSize"/>.</summary>
    public Label FitInto(ETextFit fit, float minFontSize)
    {
        Fit = fit;
        MinFontSize = minFontSize;
        return this;
    }

    /// <summary>The drawn text's box in the rect's local coordinates; it lies past the rect where the text does not fit.</summary>
    public Rect TextRect
    {
        get
        {
            EnsureLayout();
            var r = Rect.LocalRect;
            var l = _layout;
            return new Rect(r.X + l.InkLeft, r.YMax - l.InkBottom, l.InkRight - l.InkLeft, l.InkBottom - l.InkTop);
        }
    }

    private float SmallestSize => _minFontSize > 0f ? MathF.Min(_minFontSize, _fontSize) : _fontSize * 0.5f;

    private void LayOutFitted(Vector2 box)
    {
        // A one-line label (Ellipsis on plain text) keeps to one line: breaks show as spaces.
        bool oneLine = _ellipsis && !_richText;
        _fitText = oneLine ? TextFit.OneLine(_source, 0f, _fontSize, _bold, Context.Fonts, ref _lineChars) : _source;
        bool wrap = _wrap && !oneLine;
        float size = LargestFitting(box, wrap);
        bool fits = LayOut(box, size, wrap);
        if (!fits && _fit == ETextFit.ShrinkThenWrap && !wrap && !oneLine)
        {
            size = LargestFitting(box, true);
            LayOut(box, size, true);
        }
        else if (!fits && (_fit == ETextFit.ShrinkThenCut || oneLine) && !_richText)
        {
            Cut(box, size, wrap);
        }
        _drawnFontSize = size;
    }

    // The largest whole size between the smallest and the label's own at which the text fits, or the smallest.
    private float LargestFitting(Vector2 box, bool wrap)
    {
        if (LayOut(box, _fontSize, wrap))
            return _fontSize;
        float low = SmallestSize;
        if (!LayOut(box, low, wrap))
            return low;
        float high = _fontSize;
        while (high - low > 0.5f)
        {
            float mid = MathF.Floor((low + high) * 0.5f * 2f) / 2f;
            if (mid <= low)
                break;
            if (LayOut(box, mid, wrap))
                low = mid;
            else
                high = mid;
        }
        return low;
    }

    private bool LayOut(Vector2 box, float size, bool wrap)
    {
        _parser.Parse(_fitText, _richText, size, _bold, _spans, _linkIds);
        _layout.Build(_spans, Context.Fonts, wrap ? box.X : 0f, box.X, box.Y, _alignment);
        return _layout.FitsBox(box.X, box.Y);
    }

    // The longest start of the text that fits with "…" after it; one line unless the label wraps.
    private void Cut(Vector2 box, float size, bool wrap)
    {
        var text = wrap ? _fitText : TextFit.OneLine(_fitText, 0f, size, _bold, Context.Fonts, ref _lineChars);
        int low = 0, high = text.Length;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (LayOutPlain(box, size, wrap, Start(text, mid)))
                low = mid;
            else
                high = mid - 1;
        }
        LayOutPlain(box, size, wrap, Start(text, low));
    }

    private bool LayOutPlain(Vector2 box, float size, bool wrap, ReadOnlyMemory<char> text)
    {
        _parser.Parse(text, false, size, _bold, _spans, _linkIds);
        _layout.Build(_spans, Context.Fonts, wrap ? box.X : 0f, box.X, box.Y, _alignment);
        return _layout.FitsBox(box.X, box.Y);
    }

    private ReadOnlyMemory<char> Start(ReadOnlyMemory<char> text, int length) =>
        length >= text.Length ? text : TextFit.CutInto(text.Span, length, ref _cutChars);
}
