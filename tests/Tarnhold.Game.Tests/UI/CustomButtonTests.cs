/*
 * Drives a CustomButton with a simulated pointer and checks its tint, scale, clicks and long
 * press. The Rig places the button at a known position, counts both events and runs one frame
 * after each press or release. Tests add frames of their own, either to let an animation finish or
 * to hold the press longer. The state tint multiplies the button's own colour, so colours are
 * compared through Drawn, which combines the two.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI;

public class CustomButtonTests
{
    private static readonly ColorBlock Tints = new(Color.White, Color.White, new Color(0.5f, 0.5f, 0.5f), new Color(0.2f, 0.2f, 0.2f));

    // The button's own colour, as the templates give it (an accent or an offer card's state).
    private static readonly Color Own = Color.FromBytes(214, 160, 52);

    private sealed class Rig
    {
        public Rig()
        {
            Host = new HeadlessHost();
            var canvas = UiFactory.CreateCanvas(Host.Context.Scenes.Active, Canvas.Window);
            canvas.GameObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1624, 750);
            var image = UiFactory.CreateImage(canvas.GameObject, "Card", Vector2.Zero, new Vector2(200, 200), Own);
            var rt = image.GameObject.RectTransform!;
            // With anchors and pivot in the same corner, AnchoredPosition is the position of the
            // card's own corner, so the card covers 100 to 300 on both axes. The default press at
            // 150, 150 lies inside it and the tests' move to 900, 600 outside.
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            rt.Pivot = Vector2.Zero;
            rt.AnchoredPosition = new Vector2(100, 100);
            Button = image.GameObject.AddComponent(new CustomButton { TargetGraphic = image, Colors = Tints });
            Button.OnClick.AddListener(() => Clicks++);
            Button.OnLongPress.AddListener(() => LongPresses++);
            Image = image;
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }
        public CustomButton Button { get; }
        public Image Image { get; }
        public int Clicks;
        public int LongPresses;

        /// <summary>The colour the button is drawn in: its own colour under the state tint.</summary>
        public Color Drawn => Image.Color * Image.StateTint;

        /// <summary>
        /// Runs the frame in which the button takes in the press, so callers can assert straight
        /// away. That frame also belongs to the time the button is held.
        /// </summary>
        public void Press(float x = 150, float y = 150)
        {
            Host.Pointer.Press(new Vector2(x, y));
            Host.RunFrames(1);
        }

        public void Release()
        {
            Host.Pointer.Release();
            Host.RunFrames(1);
        }
    }

    [Fact]
    public void Press_darkens_and_shrinks_and_release_over_it_clicks_and_restores()
    {
        var rig = new Rig();
        rig.Press();
        // Ten frames let the shrinking reach its end, so the scale can be compared exactly.
        rig.Host.RunFrames(10);
        Assert.Equal(Own * Tints.Pressed, rig.Drawn);
        Assert.Equal(new Vector3(0.95f, 0.95f, 1f), rig.Button.Transform.LocalScale);

        rig.Release();
        rig.Host.RunFrames(10);
        Assert.Equal(1, rig.Clicks);
        Assert.Equal(Own * Tints.Normal, rig.Drawn);
        Assert.Equal(Vector3.One, rig.Button.Transform.LocalScale);
    }

    [Fact]
    public void Releasing_outside_restores_colour_and_scale_and_does_not_click()
    {
        var rig = new Rig();
        rig.Press();
        rig.Host.RunFrames(10);
        rig.Host.Pointer.MoveTo(new Vector2(900, 600));
        rig.Host.RunFrames(10);
        Assert.Equal(Own * Tints.Normal, rig.Drawn);
        Assert.Equal(Vector3.One, rig.Button.Transform.LocalScale);
        // Leaving the button undoes its pressed look but not the press itself, which lasts until
        // the release.
        Assert.True(rig.Button.IsHeld);

        rig.Release();
        rig.Host.RunFrames(10);
        Assert.Equal(0, rig.Clicks);
        Assert.Equal(Vector3.One, rig.Button.Transform.LocalScale);
    }

    [Fact]
    public void Long_press_fires_once_and_the_click_still_follows()
    {
        var rig = new Rig();
        rig.Button.HaveLongPressAction = true;
        rig.Press();
        // Much longer than a long press needs, as 40 frames suffice in the test that holds
        // outside. A hold that fired repeatedly would show up here as a count above one.
        rig.Host.RunFrames(60);
        Assert.Equal(1, rig.LongPresses);
        rig.Release();
        Assert.Equal(1, rig.LongPresses);
        Assert.Equal(1, rig.Clicks);
    }

    [Fact]
    public void Two_short_presses_make_no_long_press()
    {
        var rig = new Rig();
        rig.Button.HaveLongPressAction = true;
        rig.Press();
        // Each press is held for about 18 frames, one in Press and 17 here. The hold time has to
        // start from zero with every press, or the two together, some 36 frames, could pass for
        // one long hold.
        rig.Host.RunFrames(17);
        rig.Release();
        rig.Press();
        rig.Host.RunFrames(17);
        rig.Release();
        Assert.Equal(0, rig.LongPresses);
        Assert.Equal(2, rig.Clicks);
    }

    [Fact]
    public void A_press_held_outside_still_counts_for_the_long_press()
    {
        var rig = new Rig();
        rig.Button.HaveLongPressAction = true;
        rig.Press();
        // The pointer leaves right after the press, so nearly the whole hold is spent outside the
        // button.
        rig.Host.Pointer.MoveTo(new Vector2(900, 600));
        rig.Host.RunFrames(40);
        Assert.Equal(1, rig.LongPresses);
    }

    [Fact]
    public void Without_the_long_press_flag_nothing_fires()
    {
        var rig = new Rig();
        rig.Press();
        // The same 60 frames fire a long press when HaveLongPressAction is set. Here the listener
        // is attached but the flag is not, so the flag decides.
        rig.Host.RunFrames(60);
        Assert.Equal(0, rig.LongPresses);
    }

    /// <summary>
    /// Tells how the press ends in relation to the hiding: Clicked releases over the visible
    /// button, ReleasedOutside moves away and releases before it is hidden, and the other two
    /// release after it has been hidden.
    /// </summary>
    public enum EPressEnd { Clicked, HeldWhenHidden, ReleasedOutside, ReleasedWhileHidden }

    [Theory]
    [InlineData(EPressEnd.Clicked)]
    [InlineData(EPressEnd.HeldWhenHidden)]
    [InlineData(EPressEnd.ReleasedOutside)]
    [InlineData(EPressEnd.ReleasedWhileHidden)]
    public void A_pressed_button_hidden_and_shown_again_comes_back_in_its_own_colour_at_full_size(EPressEnd end)
    {
        var rig = new Rig();
        // AddCustomEvent brings its punch along, so after a click both that tween and the button's
        // own press scaling act on the same transform.
        rig.Button.AddCustomEvent(() => { });
        rig.Press();
        // Only three frames pass, against the ten that other tests allow, so the button may be
        // hidden with its animation unfinished.
        rig.Host.RunFrames(3);
        if (end == EPressEnd.Clicked)
            rig.Release();
        if (end == EPressEnd.ReleasedOutside)
        {
            rig.Host.Pointer.MoveTo(new Vector2(900, 600));
            rig.Release();
        }
        rig.Button.GameObject.SetActive(false);
        rig.Host.RunFrames(2);
        if (end is EPressEnd.HeldWhenHidden or EPressEnd.ReleasedWhileHidden)
            rig.Release();
        // With the pointer away from the button, a pressed look after showing it again could only
        // be left over from the earlier press.
        rig.Host.Pointer.MoveTo(new Vector2(900, 600));
        rig.Host.RunFrames(2);

        rig.Button.GameObject.SetActive(true);
        rig.Host.RunFrames(60);

        Assert.Equal(Own, rig.Drawn);
        Assert.Equal(Vector3.One, rig.Button.Transform.LocalScale);
        Assert.False(rig.Button.IsHeld);
        // Only the release over the visible button clicks. A release while it is hidden raises
        // nothing, although the pointer is still where the press began.
        Assert.Equal(end == EPressEnd.Clicked ? 1 : 0, rig.Clicks);
    }
}
