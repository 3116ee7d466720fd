/*
 * Checks the numbers that layout groups, the content size fitter, the canvas scaler and the world
 * canvas produce. The group tests build a parent with Row, fill it with Item, call
 * ForceRebuildLayoutImmediate and then read rects without running a frame. The canvas tests run
 * one frame instead, because their rects depend on the screen or the camera. WorldRect is in
 * screen pixels with Y up, so the top of a 100 px row is y = 100 and vertical positions are worked
 * out downwards from there.
 */
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Engine.UI.Layout;

namespace Tarnhold.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Pivot and position at zero put the parent's lower-left corner on the window's origin, so
    /// children's WorldRect values can be compared with plain sums.
    /// </summary>
    private static RectTransform Row(UiHarness ui, float width, float height)
    {
        var row = UiFactory.CreateRect(ui.Window.GameObject, "Row", Vector2.Zero, new Vector2(width, height), Vector2.Zero);
        row.Pivot = Vector2.Zero;
        return row;
    }

    private static RectTransform Item(RectTransform parent, string name, float w, float h) =>
        UiFactory.CreateRect(parent.GameObject, name, Vector2.Zero, new Vector2(w, h));

    [Fact]
    public void A_horizontal_group_places_children_after_padding_with_spacing_between()
    {
        var ui = new UiHarness();
        var row = Row(ui, 500, 100);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The order is left, right, top, bottom: 10 is where the first child starts, and 5 is the
        // gap under the top edge.
        group.Padding = new RectOffset(10, 20, 5, 15);
        group.Spacing = 7;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        var a = Item(row, "A", 50, 30);
        var b = Item(row, "B", 80, 40);
        var hidden = Item(row, "Hidden", 999, 10);
        // An inactive child takes neither width nor a spacing gap. Otherwise C would start far to
        // the right of 154.
        hidden.GameObject.SetActive(false);
        var c = Item(row, "C", 60, 20);

        LayoutRebuilder.ForceRebuildLayoutImmediate(row);

        // Each X is the previous one plus width and spacing: 10 + 50 + 7 = 67, then 67 + 80 + 7 =
        // 154. Children hang from the top padding, so their Y differs with their height.
        Assert.Equal(new Rect(10, 100 - 5 - 30, 50, 30), a.WorldRect);
        Assert.Equal(new Rect(67, 100 - 5 - 40, 80, 40), b.WorldRect);
        Assert.Equal(new Rect(154, 100 - 5 - 20, 60, 20), c.WorldRect);
        Assert.Equal(10 + 50 + 7 + 80 + 7 + 60 + 20, group.PreferredWidth);
        // Across the row the tallest active child counts, not the sum: 40 for B, plus the top and
        // bottom padding.
        Assert.Equal(5 + 40 + 15, group.PreferredHeight);
    }

    [Fact]
    public void Controlled_sizes_with_force_expand_share_the_room_and_centre_alignment_centres()
    {
        var ui = new UiHarness();
        var row = Row(ui, 300, 100);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        var a = Item(row, "A", 0, 0);
        var b = Item(row, "B", 0, 0);
        // A has no layout element and a size of zero, so it adds nothing to the preferred width
        // and B's 90 is the whole of it.
        b.GameObject.AddComponent<LayoutElement>().PreferredWidth = 90;
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // 300 - 10 spacing - 90 preferred = 200 spare, shared evenly.
        Assert.Equal(new Rect(0, 0, 100, 100), a.WorldRect);
        // B starts after A's 100 and the spacing of 10, and gets its preferred 90 plus its 100
        // share of the spare room. Both children fill the height of 100.
        Assert.Equal(new Rect(110, 0, 190, 100), b.WorldRect);

        group.ControlChildWidth = false;
        group.ControlChildHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = ETextAnchor.MiddleCenter;
        // The first rebuild sized the children itself, so they get sizes of their own again before
        // the second one, which only places them.
        a.SizeDelta = new Vector2(40, 20);
        b.SizeDelta = new Vector2(60, 20);
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        // The content is 40 + 10 + 60 = 110 wide, leaving (300 - 110) / 2 = 95 on the left, and
        // (100 - 20) / 2 = 40 below. B follows at 95 + 40 + 10 = 145.
        Assert.Equal(new Rect(95, 40, 40, 20), a.WorldRect);
        Assert.Equal(new Rect(145, 40, 60, 20), b.WorldRect);
    }

    [Fact]
    public void A_content_size_fitter_on_a_vertical_list_gives_its_height_at_once()
    {
        var ui = new UiHarness();
        // The starting height of 10 is far too small on purpose of the check: the fitter has to
        // replace it with the group's preferred height.
        var list = Row(ui, 200, 10);
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 4, 4);
        group.Spacing = 2;
        group.ChildForceExpandHeight = false;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = EFitMode.PreferredSize;
        for (int i = 0; i < 5; i++)
            Item(list, "Item" + i, 200, 30);

        LayoutRebuilder.ForceRebuildLayoutImmediate(list);
        // Five items have four gaps between them: 4 + 150 + 8 + 4 = 166. A single rebuild must
        // reach it, so the group's height has to be known before the fitter uses it.
        Assert.Equal(4 + 5 * 30 + 4 * 2 + 4, list.Size.Y);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_upper_left()
    {
        var ui = new UiHarness();
        // Three cells and two gaps take 320 of the 330 px and a fourth would need 430, so the
        // fourth item wraps to a second row.
        var grid = Row(ui, 330, 300);
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 5);
        var items = new List<RectTransform>();
        for (int i = 0; i < 4; i++)
            items.Add(Item(grid, "Cell" + i, 1, 1));
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
        // The cell size replaces the items' own 1 × 1. The first row sits at 300 - 50 = 250 and
        // the second at 250 - 5 - 50 = 195.
        Assert.Equal(new Rect(0, 250, 100, 50), items[0].WorldRect);
        Assert.Equal(new Rect(220, 250, 100, 50), items[2].WorldRect);
        Assert.Equal(new Rect(0, 195, 100, 50), items[3].WorldRect);
        Assert.Equal(105f, g.PreferredHeight);
    }

    [Fact]
    public void The_canvas_scaler_matches_width_or_height_of_the_reference()
    {
        var scaler = new CanvasScaler();
        Assert.Equal(1624f / 2436f, scaler.ScaleFactorFor(new Vector2(1624, 750)), 4);
        scaler.MatchWidthOrHeight = 1f;
        Assert.Equal(750f / 1125f, scaler.ScaleFactorFor(new Vector2(1624, 750)), 4);
        scaler.MatchWidthOrHeight = 0.5f;
        // Halfway between width and height the two ratios are combined as a geometric mean:
        // √(0.788 × 0.96) ≈ 0.870.
        Assert.Equal(MathF.Sqrt(1920f / 2436f * (1080f / 1125f)), scaler.ScaleFactorFor(new Vector2(1920, 1080)), 4);

        var ui = new UiHarness();
        // Made through the factory and not through NewCanvas, so it keeps the scaler's default
        // reference of 2436 × 1125. Size is then in canvas units and WorldRect in pixels, two
        // thirds as large.
        var canvas = UiFactory.CreateCanvas(ui.Host.Context.Scenes.Active, Canvas.Popup);
        ui.Host.RunFrames(1);
        Assert.Equal(new Vector2(2436, 1125), canvas.Rect.Size);
        Assert.Equal(new Rect(0, 0, 1624, 750), canvas.Rect.WorldRect);
    }

    [Fact]
    public void The_world_canvas_puts_its_children_at_world_positions_through_the_camera()
    {
        var ui = new UiHarness();
        var camera = ui.Host.Context.Camera;
        camera.Position = new Vector2(10, 5);
        // The orthographic size is half the visible height, so 10 units span the 750 px of the
        // screen.
        camera.OrthographicSize = 5;
        var world = ui.NewCanvas(Canvas.World);
        var caption = UiFactory.CreateRect(world.GameObject, "Caption", new Vector2(10, 5), new Vector2(2, 1));
        ui.Host.RunFrames(1);
        // The camera looks at (10, 5): the caption is at the centre of the screen, 75 px a unit.
        Assert.Equal(new Vector2(812, 375), caption.WorldRect.Center);
        Assert.Equal(new Vector2(150, 75), caption.WorldRect.Size);
        // The lower draw order puts the world canvas beneath the windows.
        Assert.True(world.DrawOrder < ui.Window.DrawOrder);
    }
}
