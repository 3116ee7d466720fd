/*
 * Drives the sheet animation widgets with a fixed step of 0.01 s and checks texture offset and
 * scale, or the drawn quads, after a known number of frames. Sheet supplies the host and a 500 by
 * 500 image, and each test adds the widget it needs to that object. Offsets are fractions of the
 * texture with Y counted from the bottom, so the top row of a sheet has the largest Y.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI.Widgets;

namespace Tarnhold.Game.Tests.UI.Widgets;

public sealed class FlipBookTests
{
    private static (HeadlessHost Host, SheetImage Image) Sheet(out GameObject go)
    {
        // A screen of the reference size, so canvas units are pixels.
        var host = new HeadlessHost(frameSeconds: 0.01, screenSize: new Vector2(2436, 1125));
        var canvas = UiFactory.CreateCanvas(host.Context.Scenes.Active, "window").GameObject;
        go = UiFactory.CreateRect(canvas, "Sheet", Vector2.Zero, new Vector2(500, 500)).GameObject;
        var image = go.AddComponent(new SheetImage { Sprite = host.Context.Atlas.Get("white") });
        return (host, image);
    }

    /// <summary>
    /// Read anew on each call, because the image's material can be exchanged for a copy while a
    /// test runs.
    /// </summary>
    private static Vector2 Offset(SheetImage image) => image.SharedMaterial.GetTextureOffset(SheetMaterial.MainTex);

    [Fact]
    public void A_sprite_sheet_runs_its_frames_from_the_top_row_once_in_two_and_a_half_seconds()
    {
        var (host, image) = Sheet(out var go);
        // Taken before the SpriteSheet is added, so that the end of the test can show this
        // material was left untouched.
        var shared = image.SharedMaterial;
        // The widget is added while the object is inactive and starts when it is activated again.
        go.SetActive(false);
        var sheet = go.AddComponent(new SpriteSheet());
        go.SetActive(true);
        host.RunFrames(2);

        // A scale of 0.2 means 5 by 5 cells, and the first cell is at the left of the top row: Y =
        // 1 - 0.2 = 0.8.
        Assert.Equal(new Vector2(0.2f, 0.2f), image.SharedMaterial.GetTextureScale(SheetMaterial.MainTex));
        Assert.Equal(new Vector2(0f, 0.8f), Offset(image));
        // The 25 cells take 2.5 s. After 242 frames, 2.42 s, the sheet is still running; after 262
        // frames, 2.62 s, it has stopped on the last cell, at the right of the bottom row.
        host.RunFrames(240);
        Assert.True(sheet.IsRunning);
        host.RunFrames(20);
        Assert.False(sheet.IsRunning);
        Assert.Equal(0.8f, Offset(image).X, 4);
        Assert.Equal(0f, Offset(image).Y, 4);
        // The sheet works on its own copy: a material shared with other images is left alone.
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset(SheetMaterial.MainTex));
        Assert.Equal(Vector2.One, shared.GetTextureScale(SheetMaterial.MainTex));
    }

    [Fact]
    public void A_looping_sprite_sheet_starts_again_at_the_top_row()
    {
        var (host, image) = Sheet(out var go);
        go.SetActive(false);
        var sheet = go.AddComponent(new SpriteSheet { Columns = 2, Rows = 2, FramesPerSecond = 4, RunOnce = false });
        go.SetActive(true);

        // Four cells at 4 a second make a loop of 1 s. At 1.05 s the second round is 0.05 s old
        // and still on its first cell.
        host.RunFrames(105);

        Assert.True(sheet.IsRunning);
        Assert.Equal(new Vector2(0f, 0.5f), Offset(image));
    }

    /// <summary>
    /// The column and row arguments shift the starting cell. Index 5 in a 4 by 4 sheet is column 1,
    /// row 1; with a row shift of 1 it is row 2, so X = 0.25 and Y = 1 - 0.25 - 2 * 0.25 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0f, 0.75f)]
    [InlineData(1, 0, 0, 0.25f, 0.75f)]
    [InlineData(3, 0, 0, 0.75f, 0.75f)]
    [InlineData(4, 0, 0, 0f, 0.5f)]
    [InlineData(0, 1, 2, 0.25f, 0.25f)]
    [InlineData(5, 0, 1, 0.25f, 0.25f)]
    public void An_animation_cell_is_counted_from_the_top_left(int index, int colNumber, int rowNumber, float x, float y)
    {
        var offset = AnimationPlay.OffsetOf(index, 4, 4, colNumber, rowNumber);

        Assert.Equal(x, offset.X, 4);
        Assert.Equal(y, offset.Y, 4);
    }

    [Fact]
    public void An_animation_follows_the_clock_and_wraps_at_its_last_cell()
    {
        var (host, image) = Sheet(out var go);
        var play = go.AddComponent(new AnimationPlay());

        host.RunFrames(35);

        // 0.35 s at 10 frames a second is cell 3 of 4.
        Assert.Equal(3, play.index);
        Assert.Equal(new Vector2(0.75f, 0.75f), image.Material.GetTextureOffset(SheetMaterial.MainTex));
        Assert.Equal(new Vector2(0.25f, 0.25f), image.Material.GetTextureScale(SheetMaterial.MainTex));
        // At 0.45 s the count is at cell 4, which wraps to 0 in a row of four.
        host.RunFrames(10);
        Assert.Equal(0, play.index);
    }

    [Theory]
    [InlineData(100, 100f)]
    [InlineData(50, 50f)]
    [InlineData(360, 360f)]
    public void Rotate_turns_a_hundred_degrees_a_second_about_the_vertical_axis(int frames, float degrees)
    {
        var (host, _) = Sheet(out var go);
        // A tilt set beforehand must survive, as the turn about the vertical axis is shown by the
        // X scale and not by the rotation.
        go.Transform.LocalRotation = 30f;
        var rotate = go.AddComponent(new Rotate());
        host.RunFrames(1);
        // Measured after one frame, so the first update does not count towards the turn.
        float start = rotate.angle.Y;

        host.RunFrames(frames);

        // The angle keeps growing past a full turn: 360 frames give a difference of 360, not 0.
        Assert.Equal(degrees, rotate.angle.Y - start, 1);
        Assert.Equal(30f, go.Transform.LocalRotation, 3);
        // A flat image turned about its vertical axis looks narrower by the cosine: half as wide
        // at 60 degrees, and mirrored by a negative scale past 90.
        Assert.Equal(MathF.Cos(rotate.angle.Y * MathF.PI / 180f), go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_scrolling_text_moves_a_twentieth_of_its_width_a_second_and_wraps()
    {
        var (host, image) = Sheet(out var go);
        var scroll = go.AddComponent(new ScrollText());

        host.RunFrames(200);

        // 200 frames are 2 s, and 2 * 0.05 = 0.1. One frame moves only 0.0005, so two decimals
        // leave room for a frame more or less.
        Assert.Equal(0.1f, scroll.offset, 2);
        Assert.Equal(0.1f, image.Material.GetTextureOffset(SheetMaterial.MainTex).X, 2);
    }

    /// <summary>
    /// Widths are the quads from left to right on the 500 wide image. Offset 2.9 counts as 0.9, so
    /// 0.1 of the 0.5 window lies before the edge, which gives 100, and the remaining 400 wrap.
    /// Offset -0.25 counts as 0.75 and splits in half, while 0.25 + 0.5 stays within the sheet and
    /// needs one quad.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, new[] { 500f })]
    [InlineData(0.75f, 0.5f, new[] { 250f, 250f })]
    [InlineData(2.9f, 0.5f, new[] { 100f, 400f })]
    [InlineData(-0.25f, 0.5f, new[] { 250f, 250f })]
    [InlineData(0.25f, 0.5f, new[] { 500f })]
    public void A_sheet_window_past_the_right_edge_wraps_round_to_the_left(float offset, float scale, float[] widths)
    {
        var (host, image) = Sheet(out _);
        image.Material.SetTextureOffset(SheetMaterial.MainTex, new Vector2(offset, 0f));
        image.Material.SetTextureScale(SheetMaterial.MainTex, new Vector2(scale, 1f));

        host.RunFrames(1);

        // Only the quads with the sheet's sprite are taken, in drawing order, since the comparison
        // below depends on order. Rounding removes small float errors.
        var drawn = new List<float>();
        foreach (var call in host.Recorder.Calls)
            if (call.SpriteId == "white")
                drawn.Add(MathF.Round(call.Bounds.Width));
        Assert.Equal(widths, drawn);
    }
}
