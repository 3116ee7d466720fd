/*
 * Builds a scene from the UI toolkit's widgets, in three columns under a title, with a popup in
 * the corner. Start makes the sprites ready and loads the scene, whose Build callback creates the
 * canvases and passes the window, the string tables and the atlas to the three column builders.
 * The string tables and their locale must be set on the context before Start, because the captions
 * are read while the scene is built.
 */
using System.Numerics;
using Tarnhold.Engine;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Desktop.Gallery;

/// <summary>
/// A scene that shows every widget of the UI toolkit in the selected language, for screenshots
/// and for trying the widgets by hand.
/// </summary>
public static class WidgetGallery
{
    public const string SceneName = "Gallery";

    /// <summary>
    /// The palette is shared with the column builders, so a change here recolours their widgets
    /// too.
    /// </summary>
    public static readonly Color Background = Color.FromBytes(28, 34, 44);
    public static readonly Color PanelColor = Color.FromBytes(52, 62, 78);
    public static readonly Color Accent = Color.FromBytes(224, 165, 38);
    public static readonly Color ButtonColor = Color.FromBytes(64, 140, 214);

    public static void Start(EngineContext context)
    {
        // Must come before the scene loads, as Build and the column builders fetch these sprites
        // from the atlas.
        UiSprites.Ensure(context.Atlas);
        context.Scenes.LoadScene(new SceneDefinition(SceneName, Build));
    }

    private static void Build(GameScene scene)
    {
        // The first canvas also supplies the context from which the strings and atlas are taken.
        var back = UiFactory.CreateCanvas(scene, Canvas.Back);
        var ctx = back.Context;
        var strings = StringTables.For(ctx);
        var atlas = ctx.Atlas;
        UiFactory.CreateStretched(back.GameObject, "Background").GameObject.AddComponent<Image>().Color = Background;

        var window = UiFactory.CreateCanvas(scene, Canvas.Window).GameObject;
        var title = UiFactory.CreateLabel(window, "Title", strings.Get("CustomStrings", "GalleryTitle"), 64, new Vector2(0, 480), new Vector2(1600, 90));
        title.Bold = true;
        title.Color = Accent;

        GalleryControls.Build(window, strings, atlas);
        GalleryTexts.Build(window, strings, atlas);
        GalleryLists.Build(window, strings, atlas);

        // A canvas of its own keeps the popup on a separate layer from the columns.
        var popupCanvas = UiFactory.CreateCanvas(scene, Canvas.Popup).GameObject;
        var popup = UiFactory.CreateImage(popupCanvas, "Popup", new Vector2(900, -420), new Vector2(420, 160), PanelColor, atlas.Get(UiSprites.Panel));
        popup.Type = EImageType.Sliced;
        var fade = popup.GameObject.AddComponent<FadeGroup>();
        // Set on the group, so the panel and its caption fade together.
        fade.Alpha = 0.92f;
        // The 21 is the argument the smart string formats, which shows a number inside translated
        // text.
        var caption = UiFactory.CreateLabel(popup.GameObject, "Caption", strings.GetSmart("SmartStrings", "GalleryCoins", 21), 40, Vector2.Zero, new Vector2(400, 140));
        caption.Color = Accent;
    }
}
