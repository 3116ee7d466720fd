using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// Builders for the lobby's and the talents window's templates: framed rounded plates, labels
/// with string-table texts, rounded buttons with their grey twins, icons and filled bars.
/// </summary>
public static class LobbyKit
{
    public static readonly Color Back = Color.FromHex("#1b2231");
    public static readonly Color Band = Color.FromHex("#232c40");
    public static readonly Color PlateFill = Color.FromHex("#2c3549");
    public static readonly Color PlateRim = Color.FromHex("#c79a4a");
    public static readonly Color Track = Color.FromHex("#151a25");
    public static readonly Color Green = Color.FromHex("#3f9d4a");
    public static readonly Color Blue = Color.FromHex("#3a6fc4");
    public static readonly Color Red = Color.FromHex("#d6453d");
    public static readonly Color Soft = Color.FromHex("#9aa4b8");

    /// <summary>A framed rounded plate centred at <paramref name="position"/>; returns the plate's inner object.</summary>
    public static GameObject Plate(GameObject parent, string name, Vector2 position, Vector2 size, Color? fill = null, Color? rim = null)
    {
        var atlas = parent.Context.Atlas;
        var outer = UiFactory.CreateImage(parent, name, position, size, rim ?? PlateRim, atlas.Get(UiSprites.Panel));
        outer.Type = EImageType.Sliced;
        var inner = UiFactory.CreateImage(outer.GameObject, "Inner", Vector2.Zero, size - new Vector2(10, 10), fill ?? PlateFill, atlas.Get(UiSprites.Panel));
        inner.Type = EImageType.Sliced;
        inner.RaycastTarget = false;
        return outer.GameObject;
    }

    /// <summary>A label, with the entry <paramref name="key"/> of the template table when one is given.</summary>
    public static Label Text(GameObject parent, string name, string? key, float size, Vector2 position, Vector2 box, Color? color = null,
        ETextAnchor align = ETextAnchor.MiddleCenter, bool bold = false)
    {
        var label = UiFactory.CreateLabel(parent, name, string.Empty, size, position, box);
        label.Alignment = align;
        label.Color = color ?? TemplateKit.Ink;
        label.Bold = bold;
        label.RaycastTarget = false;
        if (key != null)
            label.GameObject.AddComponent(new LocalizedLabel(TemplateKit.Strings, key));
        return TemplateKit.Fit(label);
    }

    /// <summary>A rounded button with the caption <paramref name="key"/> (none for an empty key).</summary>
    public static CustomButton Button(GameObject parent, string name, string? key, Vector2 position, Vector2 size, Color? color = null, float? fontSize = null)
    {
        var button = TemplateKit.Button(parent, name, string.Empty, position, size, color);
        var image = (Image)button.TargetGraphic!;
        image.Sprite = parent.Context.Atlas.Get(UiSprites.Panel);
        image.Type = EImageType.Sliced;
        var caption = button.GameObject.Find("Text")!.GetComponent<Label>()!;
        caption.Bold = true;
        if (fontSize.HasValue)
        {
            caption.FontSize = fontSize.Value;
            TemplateKit.Fit(caption);
        }
        if (key != null)
            TemplateKit.Localize(caption, key);
        return button;
    }

    /// <summary>A grey twin of a button, hidden until the view shows it.</summary>
    public static CustomButton Twin(GameObject parent, string name, string? key, Vector2 position, Vector2 size, float? fontSize = null)
    {
        var twin = Button(parent, name, key, position, size, TemplateKit.Greyed, fontSize);
        twin.GameObject.SetActive(false);
        return twin;
    }

    /// <summary>A picture of the atlas; it catches no clicks.</summary>
    public static Image Icon(GameObject parent, string name, string spriteId, Vector2 position, Vector2 size, Color? tint = null)
    {
        var image = UiFactory.CreateImage(parent, name, position, size, tint ?? Color.White, parent.Context.Atlas.Get(spriteId));
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bar with a dark track; returns its horizontal fill.</summary>
    public static Image Bar(GameObject parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        var track = UiFactory.CreateImage(parent, name, position, size, Track);
        track.RaycastTarget = false;
        var image = UiFactory.CreateStretched(track.GameObject, "Fill", 4).GameObject.AddComponent<Image>();
        image.Color = fill;
        image.Type = EImageType.Filled;
        image.FillMethod = EFillMethod.Horizontal;
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A gold price: a coin and the number beside it; returns the number's label.</summary>
    public static Label Price(GameObject parent, string name, Vector2 position, float size)
    {
        var group = UiFactory.CreateRect(parent, name + "Group", position, new Vector2(size * 4, size)).GameObject;
        Icon(group, "Coin", LobbyArt.Coin, new Vector2(-size * 0.9f, 0), new Vector2(size * 0.8f, size * 0.8f));
        return Text(group, name, null, size * 0.7f, new Vector2(size * 0.75f, 0), new Vector2(size * 2.4f, size), TemplateKit.Ink, ETextAnchor.MiddleLeft, true);
    }

    /// <summary>A disc badge with a count, in the top-right corner of <paramref name="parent"/>.</summary>
    public static GameObject Badge(GameObject parent, string name, Vector2 position, out Label count)
    {
        var disc = Icon(parent, name, UiSprites.Circle, position, new Vector2(56, 56), Red);
        count = Text(disc.GameObject, "Count", null, 34, Vector2.Zero, new Vector2(56, 56), bold: true);
        return disc.GameObject;
    }
}
