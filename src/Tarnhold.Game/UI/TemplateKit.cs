using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI;

/// <summary>
/// Small builders that keep the window templates short and alike: stretched panels, titles,
/// buttons with a greyed twin, and the popup frame. Sizes are in reference-canvas units
/// (2436 × 1125).
/// </summary>
public static class TemplateKit
{
    public static readonly Color Shade = new(0.04f, 0.05f, 0.08f, 0.92f);
    public static readonly Color Veil = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Frame = Color.FromBytes(46, 52, 70);
    public static readonly Color Accent = Color.FromBytes(214, 160, 52);
    public static readonly Color Greyed = Color.FromBytes(120, 120, 126);
    public static readonly Color Ink = Color.FromBytes(245, 240, 228);

    /// <summary>The reference canvas's width.</summary>
    public const float ReferenceWidth = 2436f;

    /// <summary>The string table the template texts come from.</summary>
    public const string Strings = "CustomStrings";

    /// <summary>
    /// Makes <paramref name="track"/> (placed by the caller) a scroll bar: a dark trough with an
    /// accent handle the bar sizes and moves.
    /// </summary>
    public static Scrollbar Scrollbar(RectTransform track, bool vertical)
    {
        track.GameObject.AddComponent<Image>().Color = Color.FromBytes(40, 44, 58);
        var handle = UiFactory.CreateRect(track.GameObject, "Handle", Vector2.Zero, Vector2.Zero);
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Color = Accent;
        return track.GameObject.AddComponent(new Scrollbar { Vertical = vertical, HandleRect = handle, TargetGraphic = handleImage });
    }

    /// <summary>Stretches <paramref name="go"/> over its parent.</summary>
    public static GameObject Stretch(GameObject go)
    {
        go.RectTransform?.Stretch();
        return go;
    }

    /// <summary>A stretched image child that catches the pointer, so what lies behind cannot be clicked.</summary>
    public static Image Panel(GameObject parent, string name, Color color)
    {
        var rt = UiFactory.CreateStretched(parent, name);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A centred panel of the given size.</summary>
    public static Image Box(GameObject parent, string name, Vector2 size, Color color, Vector2? position = null) =>
        UiFactory.CreateImage(parent, name, position ?? Vector2.Zero, size, color);

    /// <summary>The share of its size a template text may shrink to before it is cut.</summary>
    public const float SmallestTextShare = 0.6f;

    /// <summary>
    /// Makes <paramref name="label"/> keep its text inside its rect: a text too long shrinks to
    /// <see cref="SmallestTextShare"/> of its size (after wrapping, for a label that wraps) and is
    /// then cut with "…".
    /// </summary>
    public static Label Fit(Label label) => label.FitInto(ETextFit.ShrinkThenCut, label.FontSize * SmallestTextShare);

    /// <summary>A title label across the top of <paramref name="parent"/>.</summary>
    public static Label Title(GameObject parent, string name, string text, float fontSize = 64f)
    {
        var label = UiFactory.CreateLabel(parent, name, text, fontSize, new Vector2(0, -fontSize), new Vector2(0, fontSize * 1.5f));
        var rt = label.GameObject.RectTransform!;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        label.Color = Ink;
        return Fit(label);
    }

    /// <summary>A button with a caption, centred at <paramref name="position"/> on its parent.</summary>
    public static CustomButton Button(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = UiFactory.CreateImage(parent, name, position, size, color ?? Accent);
        var button = image.GameObject.AddComponent(new CustomButton { TargetGraphic = image });
        var textRect = UiFactory.CreateStretched(image.GameObject, "Text");
        // A caption keeps a margin from the button's edges, so a long one never touches them.
        float margin = MathF.Min(24f, size.X * 0.06f);
        textRect.OffsetMin = new Vector2(margin, 0);
        textRect.OffsetMax = new Vector2(-margin, 0);
        var text = textRect.GameObject.AddComponent<Label>();
        text.Text = caption;
        text.FontSize = MathF.Max(12f, size.Y * 0.42f);
        text.Alignment = ETextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Color = Ink;
        Fit(text);
        return button;
    }

    /// <summary>A button and its greyed twin "Disable" + name in the same place; the twin starts hidden.</summary>
    public static (CustomButton Button, CustomButton Disabled) ButtonWithTwin(GameObject parent, string name, string caption, Vector2 position, Vector2 size)
    {
        var button = Button(parent, name, caption, position, size);
        var twin = Button(parent, "Disable" + name, caption, position, size, Greyed);
        twin.GameObject.SetActive(false);
        return (button, twin);
    }

    /// <summary>The popup look: a veil over the screen and a centred frame; returns the frame.</summary>
    public static GameObject PopupFrame(GameObject root, Vector2 size)
    {
        Panel(root, "Veil", Veil);
        return Box(root, "Frame", size, Frame).GameObject;
    }

    /// <summary>
    /// Makes <paramref name="label"/> show the entry <paramref name="key"/> of <see cref="Strings"/>,
    /// put in each time it is shown and when the locale changes.
    /// </summary>
    public static Label Localize(Label label, string key)
    {
        label.Text = string.Empty;
        label.GameObject.AddComponent(new LocalizedLabel(Strings, key));
        return label;
    }

    /// <summary>Makes the caption of <paramref name="button"/> show the entry <paramref name="key"/>.</summary>
    public static CustomButton Localize(CustomButton button, string key)
    {
        Localize(button.GameObject.Find("Text")!.GetComponent<Label>()!, key);
        return button;
    }
}
