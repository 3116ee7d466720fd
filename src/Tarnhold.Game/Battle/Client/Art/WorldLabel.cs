using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// A line of text at a world point, <see cref="FontSize"/> world units high, centred on the point
/// or starting at it. A leading "&lt;sprite=N&gt;" draws inline sprite N before the text. Text
/// from servers and players is never given here: captions are numbers and fixed texts.
/// </summary>
public sealed class WorldLabel : WorldDrawable, IPrefetchedDrawable
{
    private const string SpriteTagStart = "<sprite=";
    private string _text = string.Empty;
    private string _plain = string.Empty;
    private int _inlineSprite = -1;
    private Sprite? _inlineSpriteArt;
    // The last measure Draw made: kept while the text, its pixel size and the face stay the same.
    private string? _measuredText;
    private float _measuredSize;
    private bool _measuredBold;
    private System.Numerics.Vector2 _measured;

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value)
                return;
            _text = value ?? string.Empty;
            Parse();
            _reach = float.NaN;
        }
    }

    /// <summary>The text without its inline sprite tag.</summary>
    public string PlainText => _plain;

    /// <summary>The inline sprite's index, or −1 without one.</summary>
    public int InlineSprite => _inlineSprite;

    public float FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = value;
            _reach = float.NaN;
        }
    }

    public bool Bold
    {
        get => _bold;
        set
        {
            _bold = value;
            _reach = float.NaN;
        }
    }

    public bool Centered
    {
        get => _centered;
        set
        {
            _centered = value;
            _reach = float.NaN;
        }
    }

    private float _fontSize = 1f;
    private bool _bold = true;
    private bool _centered = true;
    // How far the text reaches, found once per text and style.
    private float _reach = float.NaN;

    /// <summary>The laid-out width in world units, as the font measures it.</summary>
    public float LaidOutWidth
    {
        get
        {
            float w = Context.Fonts.Measure(_plain, FontSize * 32f, Bold).X / 32f;
            return _inlineSprite >= 0 ? w + FontSize * 1.1f : w;
        }
    }

    // The laid-out line (measured at one size and scaled, with a quarter more for the font's rounding
    // at other sizes) with its inline sprite, from the point or half of it either side, or a line's
    // height, whichever is more, and half a line more.
    protected override float Reach
    {
        get
        {
            if (float.IsNaN(_reach))
            {
                float line = LaidOutWidth * 1.25f;
                _reach = MathF.Max(Centered ? line / 2f : line, FontSize) + FontSize * 0.5f;
            }
            return _reach;
        }
    }

    public void PrefetchParts() => CacheHint.Prefetch(_plain);

    public override void Draw(IRenderer renderer)
    {
        if (Color.A <= 0f || _plain.Length == 0)
            return;
        var at = Camera.WorldToScreen(WorldPoint);
        float size = Pixels(FontSize);
        if (size < 4f || OffScreen(at, size * 8f))
            return;
        var measured = MeasureForDraw(size);
        float spriteWidth = _inlineSprite >= 0 ? size * 1.1f : 0f;
        float left = Centered ? at.X - (measured.X + spriteWidth) / 2f : at.X;
        if (_inlineSprite >= 0)
        {
            var sprite = _inlineSpriteArt ?? Context.Atlas.Get(BattleArt.InlineSpriteId(_inlineSprite));
            if (!sprite.IsMissing)
                _inlineSpriteArt = sprite;
            renderer.DrawSprite(sprite, new Engine.Scene.Rect(left, at.Y - size * 0.45f, size * 0.9f, size * 0.9f), 0f, Color.White.WithAlpha(Color.A));
        }
        renderer.DrawText(_plain, new System.Numerics.Vector2(left + spriteWidth, at.Y - measured.Y / 2f), size, Color, Bold);
    }

    private System.Numerics.Vector2 MeasureForDraw(float size)
    {
        if (!ReferenceEquals(_measuredText, _plain) || _measuredSize != size || _measuredBold != Bold)
        {
            _measured = Context.Fonts.Measure(_plain, size, Bold);
            _measuredText = _plain;
            _measuredSize = size;
            _measuredBold = Bold;
        }
        return _measured;
    }

    private void Parse()
    {
        _inlineSprite = -1;
        _inlineSpriteArt = null;
        _plain = _text;
        if (!_text.StartsWith(SpriteTagStart, StringComparison.Ordinal))
            return;
        int close = _text.IndexOf('>', SpriteTagStart.Length);
        if (close < 0 || !int.TryParse(_text.AsSpan(SpriteTagStart.Length, close - SpriteTagStart.Length), out int index) || index < 0)
            return;
        _inlineSprite = index;
        _plain = _text[(close + 1)..];
    }
}
