/*
 * Fills the right column with the layout widgets: a scrolling list, a row and a grid. The list
 * nests frame, viewport and content: the viewport clips, the content grows with its rows, and the
 * ScrollRect on the frame moves the content and is tied to the scrollbar. In the row and the grid
 * the children are created with zero size, and their layout group gives them place and size.
 */
using System.Numerics;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Engine.UI.Layout;

namespace Tarnhold.Desktop.Gallery;

/// <summary>The right column: a clipped scroll list with a scrollbar, a row and a grid.</summary>
internal static class GalleryLists
{
    public static void Build(GameObject window, StringTables strings, SpriteAtlas atlas)
    {
        var panel = atlas.Get(UiSprites.Panel);
        float x = 700;
        var frame = UiFactory.CreateImage(window, "Scroll", new Vector2(x, 180), new Vector2(520, 420), WidgetGallery.PanelColor, panel);
        frame.Type = EImageType.Sliced;
        var viewport = UiFactory.CreateStretched(frame.GameObject, "Viewport", 12);
        // The right margin is widened from 12 to 44 to leave room for the scrollbar, which covers
        // the strip from 22 to 42 units inside the frame's edge.
        viewport.OffsetMax = new Vector2(-44, -12);
        viewport.GameObject.AddComponent<RectMask>();
        var content = viewport.GameObject.CreateChild("Content", isRect: true).RectTransform!;
        // Anchored across the viewport's top edge with the pivot at the top, so added height
        // extends downwards and the first row stays at the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // With the anchors stretched sideways, a zero width delta means as wide as the viewport;
        // the height comes from the fitter below.
        content.SizeDelta = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.Padding = new RectOffset(8, 8, 8, 8);
        // The group sets the width of the rows, so the 400 passed for them is not what decides it;
        // without forced expansion they keep their height of 70.
        list.ControlChildWidth = true;
        list.ChildForceExpandHeight = false;
        // Without the fitter the content would keep zero height and there would be nothing to
        // scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = EFitMode.PreferredSize;
        var rowName = strings.Get("CustomStrings", "GalleryListItem");
        // Twenty rows overflow on purpose: 20 * 70 + 19 * 8 + 2 * 8 = 1568 units in a viewport of
        // 420 - 24 = 396.
        for (int i = 1; i <= 20; i++)
        {
            var row = UiFactory.CreateButton(content.GameObject, "Row" + i, rowName + " " + i, Vector2.Zero, new Vector2(400, 70),
                i % 2 == 0 ? Color.FromBytes(78, 92, 112) : Color.FromBytes(70, 82, 100), panel);
            row.GetComponent<Image>()!.Type = EImageType.Sliced;
        }
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.MovementType = EMovementType.Elastic;

        // The height of -24 is relative to the anchors stretched just below: 420 - 24 = 396, level
        // with the viewport.
        var barTrack = UiFactory.CreateRect(frame.GameObject, "Scrollbar", new Vector2(-22, 0), new Vector2(20, -24), new Vector2(1, 0.5f));
        barTrack.AnchorMin = new Vector2(1, 0);
        barTrack.AnchorMax = new Vector2(1, 1);
        var barImage = barTrack.GameObject.AddComponent<Image>();
        barImage.Sprite = panel;
        barImage.Type = EImageType.Sliced;
        barImage.Color = Color.FromBytes(40, 48, 60);
        // Starts without size, since the Scrollbar sets the handle's extent from how much of the
        // content is visible.
        var barHandle = UiFactory.CreateRect(barTrack.GameObject, "Handle", Vector2.Zero, Vector2.Zero);
        var handleImage = barHandle.GameObject.AddComponent<Image>();
        handleImage.Sprite = panel;
        handleImage.Type = EImageType.Sliced;
        handleImage.Color = WidgetGallery.Accent;
        var scrollbar = barTrack.GameObject.AddComponent<Scrollbar>();
        scrollbar.HandleRect = barHandle;
        scrollbar.TargetGraphic = handleImage;
        scroll.VerticalScrollbar = scrollbar;

        // A row of owner colours and a grid of discs.
        var rowRect = UiFactory.CreateRect(window, "Colours", new Vector2(x, -120), new Vector2(520, 70));
        var row2 = rowRect.GameObject.AddComponent<HorizontalLayoutGroup>();
        row2.Spacing = 10;
        // Both directions are handed to the group because the coloured images are created with
        // zero size and would not show otherwise.
        row2.ControlChildWidth = true;
        row2.ControlChildHeight = true;
        var colours = new[] { Color.FromBytes(220, 60, 60), Color.FromBytes(60, 170, 80), Color.FromBytes(60, 110, 220), Color.FromBytes(230, 200, 60), Color.FromBytes(160, 90, 200) };
        foreach (var c in colours)
            UiFactory.CreateImage(rowRect.GameObject, "Colour", Vector2.Zero, Vector2.Zero, c, panel).Type = EImageType.Sliced;

        var gridRect = UiFactory.CreateRect(window, "Grid", new Vector2(x, -320), new Vector2(520, 250));
        var grid = gridRect.GameObject.AddComponent<GridLayoutGroup>();
        // Five cells fit across, 5 * 90 + 4 * 16 = 514 of 520, so ten discs make two rows, 196
        // units high of 250.
        grid.CellSize = new Vector2(90, 90);
        grid.Spacing = new Vector2(16, 16);
        grid.ChildAlignment = ETextAnchor.MiddleCenter;
        var circle = atlas.Get(UiSprites.Circle);
        // The colours repeat after five, so disc 7 takes colour 2, and the discs of one column
        // match.
        for (int i = 0; i < 10; i++)
            UiFactory.CreateImage(gridRect.GameObject, "Disc" + i, Vector2.Zero, Vector2.Zero, colours[i % colours.Length], circle);
    }
}
