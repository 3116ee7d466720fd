/*
 * Pins down what a click does on a button bound through ViewsHelper or AddCustomEvent, and in
 * which order animation, action or hint, and sound follow. The Rig gathers the steps in one Trace
 * list, fed by its Act method and two ViewEvents handlers. Actions and hints are marked
 * "animating" if a tween was running on the button at that moment. Tests press the button directly
 * and advance the frames themselves, so they can look at it in the middle of a punch and after it
 * has settled.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI;

public class ButtonWiringTests
{
    private sealed class Rig
    {
        public Rig()
        {
            Host = new HeadlessHost();
            var canvas = UiFactory.CreateCanvas(Host.Context.Scenes.Active, Canvas.Window);
            Button = UiFactory.CreateButton(canvas.GameObject, "Play", "Play", new Vector2(100, 50), new Vector2(200, 100), Color.White);
            // Read before any press, so it is the rest position that the button must come back to.
            Start = Button.Transform.LocalPosition;
            var events = ViewEvents.Of(Host.Context);
            events.OnPlaySound += s => Trace.Add("sound " + s);
            events.OnShowHelpsText += t => Trace.Add("hint " + t + (Tweening ? " animating" : ""));
        }

        public HeadlessHost Host { get; }
        public Button Button { get; }
        public Vector3 Start { get; }
        public List<string> Trace { get; } = new();
        /// <summary>
        /// Asks the tween manager afresh on each read, so a trace entry tells the state at the
        /// moment it was added.
        /// </summary>
        public bool Tweening => TweenManager.For(Host.Context).IsTweening(Button.Transform);

        public void Act() => Trace.Add("act" + (Tweening ? " animating" : ""));
    }

    [Fact]
    public void A_press_animates_acts_then_sounds()
    {
        var rig = new Rig();
        ViewsHelper.AddButtonEvent(rig.Button, rig.Act, ESoundType.Button, playAnimation: true);
        rig.Button.Press();
        // The mark on "act" proves that the tween had already started when the action ran.
        Assert.Equal(new[] { "act animating", "sound Button" }, rig.Trace);
    }

    [Fact]
    public void A_disabled_press_hints_animates_then_sounds()
    {
        var rig = new Rig();
        ViewsHelper.AddDisableButtonEvent(rig.Button, "Not enough gold", ESoundType.BackButton, playAnimation: true);
        rig.Button.Press();
        // The missing mark shows that the hint came before the tween, the reverse of an enabled
        // press. The check below proves that the same press did start the tween.
        Assert.Equal(new[] { "hint Not enough gold", "sound BackButton" }, rig.Trace);
        Assert.True(rig.Tweening);
    }

    [Fact]
    public void Binding_twice_acts_and_sounds_twice_and_no_sound_type_is_silent()
    {
        var rig = new Rig();
        // Bindings add up rather than replace each other, and each finishes its action and sound
        // before the next begins. The middle one has no sound, hence two "act" entries in a row.
        ViewsHelper.AddButtonEvent(rig.Button, rig.Act, ESoundType.Ding, false);
        ViewsHelper.AddButtonEvent(rig.Button, rig.Act, null, false);
        ViewsHelper.AddButtonEvent(rig.Button, rig.Act, ESoundType.Ding, false);
        rig.Button.Press();
        Assert.Equal(new[] { "act", "sound Ding", "act", "act", "sound Ding" }, rig.Trace);
        Assert.False(rig.Tweening);
    }

    [Fact]
    public void Clicks_during_a_punch_never_make_the_button_drift()
    {
        var rig = new Rig();
        rig.Button.AddCustomEvent(() => { });
        // Three frames are shorter than a punch: the removal test below still sees a changed scale
        // after four. Each further press thus lands in a running animation, and a punch that took
        // the current pose as its base would build up an error over the five.
        for (int i = 0; i < 5; i++)
        {
            rig.Button.Press();
            rig.Host.RunFrames(3);
        }
        rig.Host.RunFrames(60);
        Assert.Equal(rig.Start, rig.Button.Transform.LocalPosition);
        Assert.Equal(Vector3.One, rig.Button.Transform.LocalScale);
        Assert.False(rig.Tweening);
    }

    [Fact]
    public void Removing_with_kill_mid_punch_leaves_the_start_position_and_scale_and_no_listener()
    {
        var rig = new Rig();
        rig.Button.AddCustomEvent(rig.Act);
        rig.Button.Press();
        rig.Host.RunFrames(4);
        // Makes sure the punch is really under way; otherwise the restored scale below would prove
        // nothing.
        Assert.NotEqual(Vector3.One, rig.Button.Transform.LocalScale);

        rig.Button.RemoveCustomEvent();
        // These frames would give a surviving tween the time to move the button again.
        rig.Host.RunFrames(30);
        Assert.Equal(rig.Start, rig.Button.Transform.LocalPosition);
        Assert.Equal(Vector3.One, rig.Button.Transform.LocalScale);
        Assert.Equal(0, rig.Button.OnClick.ListenerCount);
        rig.Button.Press();
        // The trace holds only the entries of the first press, so the second one reached no
        // listener.
        Assert.Equal(new[] { "act animating", "sound Button" }, rig.Trace);
    }

    [Fact]
    public void Missing_or_destroyed_buttons_are_ignored()
    {
        var rig = new Rig();
        // With a null button both helpers must simply return. After Destroy the rig still refers
        // to the button, so its listener count can show that nothing was bound.
        ViewsHelper.AddButtonEvent(null, rig.Act, ESoundType.Button, true);
        ViewsHelper.RemoveButtonEvent(null, true);
        rig.Button.GameObject.Destroy();
        ViewsHelper.AddButtonEvent(rig.Button, rig.Act, ESoundType.Button, true);
        Assert.Equal(0, rig.Button.OnClick.ListenerCount);
    }

    [Fact]
    public void Binding_resets_the_scale_and_the_disabled_binding_does_not()
    {
        var rig = new Rig();
        rig.Button.Transform.LocalScale = new Vector3(2, 2, 1);
        ViewsHelper.AddDisableButtonEvent(rig.Button, "x", null, true);
        Assert.Equal(new Vector3(2, 2, 1), rig.Button.Transform.LocalScale);
        // Even with neither action nor sound, this binding sets the scale back to one at once,
        // without a press.
        ViewsHelper.AddButtonEvent(rig.Button, null, null, true);
        Assert.Equal(Vector3.One, rig.Button.Transform.LocalScale);
    }

    [Fact]
    public void Inset_setters_keep_the_vertical_offsets()
    {
        var rect = new HeadlessHost().Context.Scenes.Active.CreateObject("r", isRect: true).RectTransform!;
        rect.OffsetMin = new Vector2(1, 2);
        rect.OffsetMax = new Vector2(3, 4);
        // The right inset counts inwards from the parent's right edge and is stored negated:
        // SetRight(20) gives an OffsetMax.X of -20, while SetLeft(10) goes into OffsetMin.X
        // unchanged. The Y values 2 and 4 must survive.
        rect.SetLeft(10);
        rect.SetRight(20);
        Assert.Equal(new Vector2(10, 2), rect.OffsetMin);
        Assert.Equal(new Vector2(-20, 4), rect.OffsetMax);
        Assert.True(Array.Empty<int>().IsEmpty());
        // An array holding one 0 is not empty: the number of elements counts, not their values.
        Assert.False(new[] { 0 }.IsEmpty());
    }
}
