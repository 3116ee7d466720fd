using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// One icon slot of an ability strip: a disc in the strip's tint with the ability's picture in the
/// plate's colour, so the icon reads on either plate. Free while its object is inactive.
/// </summary>
public sealed class IndicatorSlot : WorldDrawable
{
    public const float IconSize = 0.56f;
    public static readonly Color TowerPlate = Color.FromHex("#efe2c4");
    public static readonly Color CohortPlate = Color.FromHex("#3b2a1a");

    // The picture's edge as a share of the disc's.
    private const float PictureShare = 0.84f;

    private Sprite? _disc;
    private Sprite? _glyph;
    private Color _picture = CohortPlate;

    /// <summary>The ability shown, while the slot is in use.</summary>
    public EAbilityType Type { get; private set; }

    /// <summary>The catalogue's icon id of the ability; empty when the catalogue has none.</summary>
    public string IconId { get; private set; } = string.Empty;

    /// <summary>The atlas id of the picture drawn on the disc.</summary>
    public string GlyphId { get; private set; } = string.Empty;

    /// <summary>The slot's opacity; its tint stays as styled.</summary>
    public float Alpha { get; set; }

    /// <summary>The tint of the disc and the colour of the picture (the plate's).</summary>
    public void SetTint(Color tint, Color picture)
    {
        Color = tint;
        _picture = picture;
    }

    /// <summary>Shows the ability; without a picture in the catalogue the slot shows the missing sprite.</summary>
    public void Show(EAbilityType type, string? iconId, Sprite? glyph)
    {
        Type = type;
        IconId = iconId ?? string.Empty;
        _glyph = glyph;
        GlyphId = glyph?.Id ?? SpriteAtlas.MissingId;
    }

    protected override float Reach => IconSize;

    public override void Draw(IRenderer renderer)
    {
        if (Alpha <= 0f)
            return;
        var center = Camera.WorldToScreen(WorldPoint);
        float size = Pixels(IconSize);
        if (OffScreen(center, size))
            return;
        _disc ??= Context.Atlas.Get(BattleArt.Disc);
        renderer.DrawSprite(_disc, new Rect(center.X - size / 2f, center.Y - size / 2f, size, size), 0f, Color.WithAlpha(Color.A * Alpha));
        _glyph ??= Context.Atlas.Get(SpriteAtlas.MissingId);
        float inner = size * PictureShare;
        renderer.DrawSprite(_glyph, new Rect(center.X - inner / 2f, center.Y - inner / 2f, inner, inner), 0f, _picture.WithAlpha(Alpha));
    }
}
