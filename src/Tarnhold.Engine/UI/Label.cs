using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI.Layout;

namespace Tarnhold.Engine.UI;

/// <summary>
/// Text in a rect: font size, colour, bold, alignment and wrapping, and rich text (size, colour,
/// bold, line breaks, inline sprites, links). Text that comes from a player or a server must be
/// shown with <see cref="RichText"/> off (see <see cref="SetPlainText"/>), which draws tags as
/// they are. The layout is kept until the text, the style or the rect's size changes.
/// </summary>
public sealed partial class Label : Graphic, ILayoutElement
{
    private readonly List<TextSpan> _spans = new();
    private readonly List<string> _linkIds = new();
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private readonly RichTextParser _parser = new();
    private float _fontSize = 36f;
    private bool _bold;
    private bool _richText = true;
    private bool _wrap = true;
    private bool _ellipsis;
    private ETextAnchor _alignment = ETextAnchor.UpperLeft;
    private int _version = 1;
    private int _parsedVersion;
    private int _laidOutVersion;
    private Vector2 _laidOutSize;
    private int _prefWidthVersion;
    private float _prefWidth;
    private int _prefHeightVersion;
    private float _prefHeightWidth;
    private float _prefHeight;

    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, MathF.Max(1f, value));
    }

    public bool Bold
    {
        get => _bold;
        set => Change(ref _bold, value);
    }

    /// <summary>True reads tags; false draws every character as it is.</summary>
    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    public ETextAnchor Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>
    /// One line that fits its rect: line breaks and other control characters show as spaces, and
    /// text wider than the rect is cut and ends in "…" (with a <see cref="Fit"/>, after shrinking).
    /// For plain text (names) only; rich text is laid out as usual.
    /// </summary>
    public bool Ellipsis
    {
        get => _ellipsis;
        set => Change(ref _ellipsis, value);
    }

    /// <summary>Sprites for inline &lt;sprite&gt; tags; the context's atlas when not set.</summary>
    public SpriteAtlas? SpriteSource { get; set; }

    /// <summary>Shows <paramref name="text"/> with tags as text: for names and messages from outside.</summary>
    public void SetPlainText(string text)
    {
        RichText = false;
        Text = text;
    }

    /// <summary>The ids of the links in the text, by index.</summary>
    public IReadOnlyList<string> LinkIds
    {
        get
        {
            EnsureParsed();
            return _linkIds;
        }
    }

    /// <summary>The laid-out words, for tests and for code that places things next to text.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _version++;
    }

    private void EnsureParsed()
    {
        if (_parsedVersion == _version)
            return;
        _parser.Parse(_source, _richText, _fontSize, _bold, _spans, _linkIds);
        _parsedVersion = _version;
    }

    private void EnsureLayout()
    {
        var size = Rect.Size;
        if (_laidOutVersion == _version && _laidOutSize == size)
            return;
        EnsureParsed();
        bool oneLine = _ellipsis && !_richText;
        _drawnFontSize = _fontSize;
        if (_fit != ETextFit.None)
            LayOutFitted(size);
        else
        {
            if (oneLine)
                _parser.Parse(TextFit.OneLine(_source, size.X, _fontSize, _bold, Context.Fonts, ref _lineChars), false, _fontSize, _bold, _spans, _linkIds);
            _layout.Build(_spans, Context.Fonts, _wrap && !oneLine ? size.X : 0f, size.X, size.Y, _alignment);
        }
        // Fitting and cutting parse their own spans; the next read parses the text again.
        if (oneLine || _fit != ETextFit.None)
            _parsedVersion = 0;
        _laidOutVersion = _version;
        _laidOutSize = size;
    }

    public float PreferredWidth
    {
        get
        {
            if (_prefWidthVersion != _version)
            {
                EnsureParsed();
                _measure.Build(_spans, Context.Fonts, 0f, 0f, 0f, ETextAnchor.UpperLeft);
                _prefWidth = _measure.Width;
                _prefWidthVersion = _version;
            }
            return _prefWidth;
        }
    }

    public float PreferredHeight
    {
        get
        {
            float width = Rect.Size.X;
            if (_prefHeightVersion != _version || _prefHeightWidth != width)
            {
                EnsureParsed();
                _measure.Build(_spans, Context.Fonts, _wrap ? width : 0f, 0f, 0f, ETextAnchor.UpperLeft);
                _prefHeight = _measure.Height;
                _prefHeightVersion = _version;
                _prefHeightWidth = width;
            }
            return _prefHeight;
        }
    }

    /// <summary>The index of the link under <paramref name="screenPoint"/>, or -1.</summary>
    public int FindLinkAt(Vector2 screenPoint)
    {
        EnsureLayout();
        var local = Rect.InverseTransformPoint(screenPoint);
        var r = Rect.LocalRect;
        float x = local.X - r.X, down = r.YMax - local.Y;
        var runs = _layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Link < 0)
                continue;
            if (x >= run.X && x <= run.X + run.Width && down <= run.Bottom && down >= run.Bottom - run.Size * TextLayout.LineSpacing)
                return run.Link;
        }
        return -1;
    }

    public override void OnDraw(UiDrawContext context)
    {
        var baseColor = DrawColor(context);
        if (baseColor.A <= 0f || _source.Length == 0)
            return;
        EnsureLayout();
        var rt = Rect;
        var r = rt.LocalRect;
        float scale = rt.LossyScale.Y;
        var runs = _layout.Runs;
        var atlas = SpriteSource ?? Context.Atlas;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var bottomLeft = rt.TransformPoint(new Vector2(r.X + run.X, r.YMax - run.Bottom));
            float size = run.Size * scale;
            if (run.SpriteId != null)
            {
                context.Renderer.DrawSprite(atlas.Get(run.SpriteId), new Rect(bottomLeft.X, bottomLeft.Y, size, size), 0f, Color.White.WithAlpha(baseColor.A));
                continue;
            }
            var color = run.Color is { } c ? c.WithAlpha(c.A * baseColor.A) : baseColor;
            context.Renderer.DrawText(run.Chars.Span, bottomLeft, size, color, run.Bold);
        }
    }
}
