/*
 * Draws one atlas sprite centred on the object's world point, converting its size to pixels on
 * each draw and keeping the looked-up sprite until the id changes.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Game.Battle.Client.Art;

/// <summary>A sprite of the atlas drawn at a world point, <see cref="Size"/> world units across.</summary>
public sealed class WorldSprite : WorldDrawable
{
    private Sprite? _sprite;
    private string _spriteId = SpriteAtlas.MissingId;

    public string SpriteId
    {
        get => _spriteId;
        set
        {
            if (_spriteId == value)
                return;
            _spriteId = value;
            _sprite = null;
        }
    }

    public Vector2 Size { get; set; } = Vector2.One;

    public float Rotation { get; set; }

    /// <summary>
    /// The longer side exceeds half the diagonal, leaving room for a turned sprite: 3 by 4 gives 4
    /// against 2.5.
    /// </summary>
    protected override float Reach => MathF.Max(Size.X, Size.Y);

    public override void Draw(IRenderer renderer)
    {
        if (Color.A <= 0f)
            return;
        var center = Camera.WorldToScreen(WorldPoint);
        var w = Pixels(Size.X);
        var h = Pixels(Size.Y);
        if (OffScreen(center, Math.Max(w, h)))
            return;
        // Looked up after the checks above, so a transparent or off-screen sprite costs no atlas
        // lookup.
        _sprite ??= Context.Atlas.Get(_spriteId);
        renderer.DrawSprite(_sprite, new Rect(center.X - w / 2f, center.Y - h / 2f, w, h), Rotation, Color);
    }
}
