using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// One icon slot of an ability strip: a disc in the strip's tint with the ability's two letters
/// in the plate's colour, so the icon reads on either plate. Free while its object is inactive.
/// </summary>
public sealed class IndicatorSlot : WorldDrawable
{
    public const float IconSize = 0.56f;
    public static readonly Color TowerPlate = Color.FromHex("#efe2c4");
    public static readonly Color CohortPlate = Color.FromHex("#3b2a1a");

    private Sprite? _disc;
    private Color _letters = CohortPlate;
    private string _monogram = string.Empty;

    /// <summary>The ability shown, while the slot is in use.</summary>
    public EAbilityType Type { get; private set; }

    /// <summary>The catalogue's icon id of the ability; empty when the catalogue has none.</summary>
    public string IconId { get; private set; } = string.Empty;

    public string Monogram => _monogram;

    /// <summary>The slot's opacity; its tint stays as styled.</summary>
    public float Alpha { get; set; }

    /// <summary>The tint of the disc and the colour of the letters (the plate's).</summary>
    public void SetTint(Color tint, Color letters)
    {
        Color = tint;
        _letters = letters;
    }

    public void Show(EAbilityType type, string? iconId, string? monogram)
    {
        Type = type;
        IconId = iconId ?? string.Empty;
        if (string.IsNullOrEmpty(monogram))
        {
            var name = type.ToString();
            monogram = name.Length >= 2 ? name[..2].ToUpperInvariant() : name.ToUpperInvariant();
        }
        _monogram = monogram;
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
        renderer.DrawText(_monogram, new Vector2(center.X - size * 0.33f, center.Y - size * 0.26f), size * 0.5f, _letters.WithAlpha(Alpha), true);
    }
}
