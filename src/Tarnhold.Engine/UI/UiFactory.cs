using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.UI;

/// <summary>Small builders for canvases and the common widgets, for templates, tests and the gallery.</summary>
public static class UiFactory
{
    /// <summary>A root canvas of the given name with a scaler for the reference resolution.</summary>
    public static Canvas CreateCanvas(GameScene scene, string canvasName, int sortingOrder = 0, float matchWidthOrHeight = 0f)
    {
        var go = scene.CreateObject(canvasName + "Canvas", isRect: true);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        var canvas = new Canvas { CanvasName = canvasName, SortingOrder = sortingOrder };
        go.AddComponent(canvas);
        return canvas;
    }

    /// <summary>A child rect centred on its anchor point (by default the parent's centre).</summary>
    public static RectTransform CreateRect(GameObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = parent.CreateChild(name, isRect: true).RectTransform!;
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.AnchorMin = a;
        rt.AnchorMax = a;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A child rect that fills its parent less the insets.</summary>
    public static RectTransform CreateStretched(GameObject parent, string name, float inset = 0f)
    {
        var rt = parent.CreateChild(name, isRect: true).RectTransform!;
        rt.Stretch(inset, inset, inset, inset);
        return rt;
    }

    public static Image CreateImage(GameObject parent, string name, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = CreateRect(parent, name, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Label CreateLabel(GameObject parent, string name, string text, float fontSize, Vector2 position, Vector2 size,
        ETextAnchor alignment = ETextAnchor.MiddleCenter)
    {
        var label = CreateRect(parent, name, position, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button with a background image and a centred caption child named "Text".</summary>
    public static Button CreateButton(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = CreateImage(parent, name, position, size, color, sprite);
        if (sprite != null && !sprite.Border.IsNone)
            image.Type = EImageType.Sliced;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = CreateStretched(image.GameObject, "Text").GameObject.AddComponent<Label>();
        text.Text = caption;
        text.FontSize = MathF.Max(12f, size.Y * 0.4f);
        text.Alignment = ETextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return button;
    }
}
