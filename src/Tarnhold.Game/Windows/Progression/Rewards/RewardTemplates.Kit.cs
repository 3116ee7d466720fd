/*
 * Supplies the pieces from which the reward templates are put together: the window shell, plates,
 * pictures, labels and part entries. Window has to run first in a template, because it paints the
 * atlas sprites that Panel and Picture then fetch by id. Panel, Picture and Text each create one
 * child under the given parent and return it, so the caller can go on to change its colour, weight
 * or visibility.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

// The small builders of the reward templates.
public static partial class RewardTemplates
{
    // A full window: the view, a shaded background and its title (localized, or filled by the view).
    private static GameObject Window(GameObject root, ViewBase view, string? titleKey)
    {
        UiSprites.Ensure(root.Context.Atlas);
        RewardArt.Ensure(root.Context.Atlas);
        root.AddComponent(view);
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        var title = TemplateKit.Title(body, WindowTemplates.TitlePart, string.Empty, 80f);
        title.Bold = true;
        title.Color = TemplateKit.Accent;
        if (titleKey != null)
            TemplateKit.Localize(title, titleKey);
        return body;
    }

    // A rounded plate that catches the pointer.
    private static GameObject Panel(GameObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = UiFactory.CreateImage(parent, name, position, size, color, parent.Context.Atlas.Get(UiSprites.Panel));
        image.Type = EImageType.Sliced;
        return image.GameObject;
    }

    /// <summary>
    /// A null id leaves the image without a sprite, for a view to fill later. The pointer passes
    /// through, so a picture on top of a button does not block it.
    /// </summary>
    private static Image Picture(GameObject parent, string name, string? spriteId, Vector2 position, float size)
    {
        var image = UiFactory.CreateImage(parent, name, position, new Vector2(size, size), Color.White,
            spriteId == null ? null : parent.Context.Atlas.Get(spriteId));
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A null key leaves the text empty for the caller or the view to set. The ink colour is only a
    /// start: callers that want another overwrite it on the returned label.
    /// </summary>
    private static Label Text(GameObject parent, string name, string? key, float size, Vector2 position, Vector2 box)
    {
        var label = UiFactory.CreateLabel(parent, name, string.Empty, size, position, box);
        label.Wrap = true;
        label.Color = TemplateKit.Ink;
        if (key != null)
            TemplateKit.Localize(label, key);
        return TemplateKit.Fit(label);
    }

    private static TemplatePart P<T>(string path) => new(path, typeof(T));
}
