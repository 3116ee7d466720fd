using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>
/// A line of text at a world point, <see cref="FontSize"/> world units high, centred on the point
/// or starting at it. A leading "&lt;sprite=N&gt;" draws inline sprite N before the text. Text
/// from servers and players is never given here: captions are numbers and fixed texts.
/// </summary>
public sealed class WorldLabel : WorldDrawable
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
        }
    }

    /// <summary>The text without its inline sprite tag.</summary>
    public string PlainText => _plain;

    /// <summary>The inline sprite's index, or −1 without one.</summary>
    public int InlineSprite => _inlineSprite;

    public float FontSize { get; set; } = 1f;

    public bool Bold { get; set; } = true;

    public bool Centered { get; set; } = true;

    /// <summary>The laid-out width in world units, as the font measures it.</summary>
    public float LaidOutWidth
    {
        get
        {
            float w = Context.Fonts.Measure(_plain, FontSize * 32f, Bold).X / 32f;
            return _inlineSprite >= 0 ? w + FontSize * 1.1f : w;
        }
    }

    protected override float Reach => FontSize * 8f;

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
