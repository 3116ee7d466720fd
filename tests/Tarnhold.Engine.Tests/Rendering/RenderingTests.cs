/*
 * Checks the sprite atlas, the camera's coordinate mapping, the drawing order of components and
 * the recording renderer. Atlas pixels are read straight from the pages, and drawing goes to a
 * recorder whose calls are compared afterwards. The order test runs a headless frame over real
 * scene objects, where Box gives each a rectangle in its own colour so that the calls can be told
 * apart.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Tests.Rendering;

public class RenderingTests
{
    [Fact]
    public void Atlas_packs_painted_sprites_and_gives_the_missing_sprite_for_unknown_ids()
    {
        var atlas = new SpriteAtlas();
        var red = atlas.Paint("disc/red", 40, 30, c => c.FillRect(0, 0, 40, 30, Color.FromBytes(200, 10, 10)));
        var blue = atlas.Paint("disc/blue", 40, 30, c => c.FillRect(0, 0, 40, 30, Color.FromBytes(10, 10, 200)));

        // A known id must return the first sprite and ignore the new size; the throwing painter
        // would expose a second painting.
        Assert.Same(red, atlas.Paint("disc/red", 8, 8, _ => throw new InvalidOperationException("painted twice")));
        Assert.False(red.X == blue.X && red.Y == blue.Y && red.Page == blue.Page);
        var page = atlas.Pages[blue.Page].Pixels;
        // Page pixels are rows of four-byte RGBA values, so the index is (row * page width +
        // column) * 4. Five pixels in from the corner lies well inside the 40 by 30 fill.
        int i = ((blue.Y + 5) * SpriteAtlas.PageSize + blue.X + 5) * 4;
        Assert.Equal(new byte[] { 10, 10, 200, 255 }, page[i..(i + 4)]);

        var missing = atlas.Get("chest/silver/closed");
        Assert.True(missing.IsMissing);
        int m = (missing.Y * SpriteAtlas.PageSize + missing.X) * 4;
        // An unknown id shows up as opaque magenta.
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, atlas.Pages[missing.Page].Pixels[m..(m + 4)]);
    }

    [Fact]
    public void Camera_maps_world_y_up_to_screen_and_back()
    {
        var camera = new Camera { Position = new Vector2(100, 50), OrthographicSize = 10, ScreenSize = new Vector2(1624, 750) };
        // The orthographic size is half the visible height, so 750 pixels / (2 * 10 units) = 37.5
        // pixels per unit.
        Assert.Equal(37.5f, camera.PixelsPerUnit);
        Assert.Equal(new Vector2(812, 375), camera.WorldToScreen(new Vector2(100, 50)));
        // One unit up adds 37.5 to y, so screen y grows upwards.
        Assert.Equal(new Vector2(812, 375 + 37.5f), camera.WorldToScreen(new Vector2(100, 51)));
        var world = camera.ScreenToWorld(new Vector2(10, 700));
        var back = camera.WorldToScreen(world);
        Assert.Equal(10f, back.X, 3);
        Assert.Equal(700f, back.Y, 3);
        Assert.Equal(20f, camera.VisibleWorld.Height, 3);
        // The scale divides by this size, so zero is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = 0);
    }

    /// <summary>
    /// Draws a single unit rectangle whose colour identifies the box in the recorded calls.
    /// </summary>
    private sealed class Box : Component, IDrawable
    {
        public int DrawOrder { get; set; }
        public Color Colour { get; set; }

        public void Draw(IRenderer renderer) => renderer.FillRect(new Rect(0, 0, 1, 1), Colour);
    }

    [Fact]
    public void Drawables_draw_by_order_then_tree_order_and_inactive_ones_do_not_draw()
    {
        var host = new HeadlessHost();
        var scene = host.Context.Scenes.Active;
        var popup = Color.FromBytes(1, 0, 0);
        var window = Color.FromBytes(2, 0, 0);
        var windowChild = Color.FromBytes(3, 0, 0);
        var hidden = Color.FromBytes(4, 0, 0);
        scene.CreateObject("popup").AddComponent(new Box { DrawOrder = 10, Colour = popup });
        var w = scene.CreateObject("window");
        w.AddComponent(new Box { DrawOrder = 0, Colour = window });
        w.CreateChild("child").AddComponent(new Box { DrawOrder = 0, Colour = windowChild });
        var h = scene.CreateObject("hidden");
        // DrawOrder stays at 0, so this box would appear among the first calls if it were drawn.
        h.AddComponent(new Box { Colour = hidden });
        h.SetActive(false);

        host.RunFrames(1);
        var colours = host.Recorder.Calls.Where(c => c.Kind == EDrawKind.Rect).Select(c => c.Color).ToArray();
        // The popup was created first, but its order of 10 puts it last. The window and its child
        // share order 0, so the parent comes before the child.
        Assert.Equal(new[] { window, windowChild, popup }, colours);
    }

    // Frames of many, few and many calls again: each frame reads back its own calls alone, and
    // nothing past them.
    [Theory]
    [InlineData(new[] { 300, 2, 0, 700, 5 })]
    [InlineData(new[] { 1, 1000, 999, 1000 })]
    public void The_recorder_reads_back_only_the_last_frames_calls(int[] frames)
    {
        var recorder = new RecordingRenderer(new Vector2(100, 100));
        foreach (int count in frames)
        {
            // The clear starts the frame and is itself recorded, so it takes index 0 and the texts
            // take 1 to count.
            recorder.Clear(Color.Black);
            for (int k = 0; k < count; k++)
                recorder.DrawText("t" + count, new Vector2(k, 0), 10f, Color.White);

            var calls = recorder.Calls;
            Assert.Equal(count + 1, calls.Count);
            Assert.Equal(EDrawKind.Clear, calls[0].Kind);
            // The text carries the frame's count, so a call left over from a frame of another
            // length would be noticed.
            Assert.All(calls.Skip(1), c => Assert.Equal("t" + count, c.Text));
            Assert.Equal(count, calls.Count(c => c.Kind == EDrawKind.Text));
            // When 5 calls follow 700, index 6 held a call one frame earlier and must now be out
            // of range.
            Assert.Throws<ArgumentOutOfRangeException>(() => calls[count + 1]);
        }
    }
}
