/*
 * Checks the components that adapt the UI to the screen, each on a small scene in a headless host.
 * A test builds canvases, labels or rectangles with UiFactory, attaches the component with its
 * settings already filled in, runs a frame or more and reads the result. The sizes revolve around
 * a 2436 by 1125 reference, an aspect of about 2.165.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI.Widgets;

namespace Tarnhold.Game.Tests.UI.Widgets;

public sealed class ScreenFitTests
{
    /// <summary>
    /// The limit is the aspect, not the pixel count: 1624 by 750 has exactly the reference aspect
    /// and still gives 0, while one more pixel of width, 2437 by 1125, already gives 1.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, 0f)]
    [InlineData(1624, 750, 0f)]
    [InlineData(2437, 1125, 1f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1920, 1080, 0f)]
    [InlineData(1024, 768, 0f)]
    public void The_canvases_match_height_only_on_screens_wider_than_the_reference(float width, float height, float match)
    {
        var host = new HeadlessHost(screenSize: new Vector2(width, height));
        var scene = host.Context.Scenes.Active;
        // Both scalers start at 0.5, a value no row expects, so a resizer that did nothing would
        // fail in every case.
        var scalers = new List<CanvasScaler>
        {
            UiFactory.CreateCanvas(scene, "window", matchWidthOrHeight: 0.5f).GameObject.GetComponent<CanvasScaler>()!,
            UiFactory.CreateCanvas(scene, "popup", matchWidthOrHeight: 0.5f).GameObject.GetComponent<CanvasScaler>()!,
        };
        scene.CreateObject("Resizer").AddComponent(new CanvasResizer { canvasScalers = scalers });

        host.RunFrames(1);

        Assert.All(scalers, s => Assert.Equal(match, s.MatchWidthOrHeight));
    }

    [Fact]
    public void A_resizer_without_canvases_does_nothing()
    {
        var host = new HeadlessHost(screenSize: new Vector2(2560, 1080));
        var resizer = host.Context.Scenes.Active.CreateObject("Resizer").AddComponent(new CanvasResizer());

        host.RunFrames(1);

        // The screen is 2560 wide, so a zero here shows that the resizer left before recording the
        // width.
        Assert.Equal(0f, resizer.screenWidth);
    }

    /// <summary>
    /// The expected size is 50 times the screen aspect over the reference aspect, capped at 50. For
    /// 1920 by 1080 that is 50 * 1.778 / 2.165 = 41.05. The label's own 70 plays no part in the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, 50f)]
    [InlineData(2436, 1125, 50f)]
    [InlineData(1920, 1080, 41.05f)]
    [InlineData(1080, 1080, 23.09f)]
    [InlineData(1080, 1920, 12.99f)]
    public void A_display_text_keeps_its_size_on_wide_screens_and_shrinks_with_the_aspect_on_narrow_ones(float width, float height, float size)
    {
        var host = new HeadlessHost(screenSize: new Vector2(width, height));
        var label = UiFactory.CreateLabel(UiFactory.CreateCanvas(host.Context.Scenes.Active, "window").GameObject, "Text", "Gold", 70f, Vector2.Zero, new Vector2(400, 100));
        label.GameObject.AddComponent(new CustomAutoSizeTextForDisplay());

        host.RunFrames(1);

        Assert.Equal(size, label.FontSize, 2);
    }

    [Fact]
    public void A_display_text_follows_a_resized_screen()
    {
        var host = new HeadlessHost(screenSize: new Vector2(2560, 1080));
        var label = UiFactory.CreateLabel(UiFactory.CreateCanvas(host.Context.Scenes.Active, "window").GameObject, "Text", "Gold", 70f, Vector2.Zero, new Vector2(400, 100));
        label.GameObject.AddComponent(new CustomAutoSizeTextForDisplay());
        host.RunFrames(1);

        // The size changes after the text was fitted once at 50, so the component has to notice
        // the new size by itself in later frames.
        host.Recorder.ScreenSize = new Vector2(1920, 1080);
        host.RunFrames(2);

        Assert.Equal(41.05f, label.FontSize, 2);
    }

    /// <summary>
    /// The size is refSize times the label's diagonal over the reference diagonal. The label is 400
    /// by 200, so a 200 by 100 reference doubles 50 to 100 and an 800 by 400 one halves it to 25. A
    /// zero refSize or a zero reference rectangle leaves the label's own 30.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 50f, 100f)]
    [InlineData(800f, 400f, 50f, 25f)]
    [InlineData(400f, 200f, 0f, 30f)]
    [InlineData(0f, 0f, 50f, 30f)]
    public void A_text_grows_with_its_rectangle_diagonal_against_the_reference(float refWidth, float refHeight, float refSize, float size)
    {
        var host = new HeadlessHost();
        var label = UiFactory.CreateLabel(UiFactory.CreateCanvas(host.Context.Scenes.Active, "window").GameObject, "Text", "Gold", 30f, Vector2.Zero, new Vector2(400, 200));
        label.GameObject.AddComponent(new CustomAutoSizeText { refWidth = refWidth, refHeight = refHeight, refSize = refSize });

        host.RunFrames(1);

        Assert.Equal(size, label.FontSize, 2);
    }

    /// <summary>
    /// A screen twice the reference and one half of it both halve 600 by 300 to 300 by 150; only
    /// the exact reference size keeps it.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, 600f, 300f)]
    [InlineData(4872, 2250, 300f, 150f)]
    [InlineData(1218, 562.5f, 300f, 150f)]
    public void A_fitted_rectangle_shrinks_on_screens_larger_or_smaller_than_the_reference_and_never_grows(float width, float height, float w, float h)
    {
        var host = new HeadlessHost(screenSize: new Vector2(width, height));
        var rect = UiFactory.CreateRect(UiFactory.CreateCanvas(host.Context.Scenes.Active, "window").GameObject, "Panel", Vector2.Zero, Vector2.Zero);
        rect.GameObject.AddComponent(new CustomAspectRatioFitter { refWidth = 2436, refHeight = 1125 });
        host.RunFrames(3);
        // A rectangle with no size yet must stay unfitted, however many frames pass.
        Assert.Equal(Vector2.Zero, rect.SizeDelta);

        // The layout gives the rectangle its width later; only then is it fitted, once.
        rect.SizeDelta = new Vector2(600, 300);
        // Three frames would shrink the rectangle to an eighth if the fit were repeated in each,
        // so this also proves that it happens once.
        host.RunFrames(3);

        Assert.Equal(w, rect.SizeDelta.X, 2);
        Assert.Equal(h, rect.SizeDelta.Y, 2);
    }

    [Fact]
    public void The_dots_fill_the_gap_between_their_neighbours()
    {
        var host = new HeadlessHost();
        var row = UiFactory.CreateRect(UiFactory.CreateCanvas(host.Context.Scenes.Active, "window").GameObject, "Row", Vector2.Zero, new Vector2(1000, 100));
        var left = UiFactory.CreateRect(row.GameObject, "Left", new Vector2(-300, 0), new Vector2(200, 80));
        var right = UiFactory.CreateRect(row.GameObject, "Right", new Vector2(350, 0), new Vector2(100, 80));
        var dots = UiFactory.CreateRect(row.GameObject, "Dots", new Vector2(0, 10), new Vector2(50, 20));
        // No frame runs after this, so the width and position must be set by the time AddComponent
        // returns; both neighbours therefore have to be assigned in the initializer.
        dots.GameObject.AddComponent(new CustomAutoSizeForDots { leftRect = left, rightRect = right });

        // The gap runs from the left neighbour's right edge (-200) to the right one's left edge (300).
        Assert.Equal(500f, dots.SizeDelta.X, 2);
        Assert.Equal(20f, dots.SizeDelta.Y, 2);
        // The middle of the gap is (-200 + 300) / 2 = 50; only x and the width change, while y and
        // the height stay as created.
        Assert.Equal(50f, dots.LocalPosition.X, 2);
        Assert.Equal(10f, dots.LocalPosition.Y, 2);
    }
}
