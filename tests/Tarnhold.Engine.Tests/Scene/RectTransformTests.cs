/*
 * Places a stretched bar and a small icon inside a canvas of fixed size and checks their world
 * rectangles against values worked out by hand.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;

namespace Tarnhold.Engine.Tests.Scene;

public class RectTransformTests
{
    [Fact]
    public void Anchors_pivot_and_offsets_place_the_rect_in_its_parent()
    {
        var host = new HeadlessHost();
        var canvas = host.Context.Scenes.Active.CreateObject("canvas", isRect: true);
        canvas.RectTransform!.RootSize = new Vector2(2436, 1125);
        // With the position at half the root size, the canvas covers (0, 0) to (2436, 1125).
        canvas.Transform.LocalPosition = new Vector3(1218, 562.5f, 0);

        var bar = canvas.CreateChild("bar", isRect: true).RectTransform!;
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // On the stretched axis the size is added to the anchor span: 2436 - 40 = 2396 wide, from
        // 20 to 2416. The top edge is 1125 - 10 = 1115.
        bar.SizeDelta = new Vector2(-40, 100);
        bar.AnchoredPosition = new Vector2(0, -10);

        var world = bar.WorldRect;
        Assert.Equal(new Vector2(20, 1015), world.Min);
        Assert.Equal(new Vector2(2416, 1115), world.Max);
        // Offsets are measured from the anchors, both at height 1125, so the lower edge gives 1015
        // - 1125 = -110.
        Assert.Equal(new Vector2(20, -110), bar.OffsetMin);
        Assert.Equal(new Vector2(-20, -10), bar.OffsetMax);

        var icon = bar.GameObject.CreateChild("icon", isRect: true).RectTransform!;
        icon.AnchorMin = icon.AnchorMax = Vector2.Zero;
        icon.Pivot = Vector2.Zero;
        icon.SizeDelta = new Vector2(50, 50);
        Assert.Equal(new Vector2(20, 1015), icon.WorldRect.Min);
        // The icon spans x from 20 to 70, so 40 lies inside and 80 outside.
        Assert.True(icon.Contains(new Vector2(40, 1040)));
        Assert.False(icon.Contains(new Vector2(80, 1040)));

        bar.GameObject.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(25f, icon.WorldRect.Width, 3);
    }
}
