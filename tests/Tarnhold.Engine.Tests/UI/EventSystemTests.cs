/*
 * Drives a simulated pointer over canvases, buttons and masks, and checks which control receives
 * the events. A test builds its controls in a UiHarness, runs a frame, then either calls the
 * harness's Click or presses, moves and releases the pointer itself with a frame after each step,
 * since the UI reacts to input as frames run. Results are read from listener counters, button
 * state, the event system's selection and, for clipping, the recorded draw calls.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.UI;

public class EventSystemTests
{
    [Fact]
    public void A_popup_covers_a_window_and_a_fade_group_that_lets_rays_through_does_not()
    {
        var ui = new UiHarness();
        int windowClicks = 0, popupClicks = 0;
        var under = ui.AddButton(ui.Window.GameObject, "Under", 100, 100);
        under.OnClick.AddListener(() => windowClicks++);
        // The popup canvas is made first, so only its name puts it on top.
        var popup = ui.NewCanvas(Canvas.Popup);
        // Places the popup before the window among its siblings, an order that would otherwise put
        // it underneath.
        popup.GameObject.SetAsFirstSibling();
        var over = ui.AddButton(popup.GameObject, "Over", 150, 120);
        over.OnClick.AddListener(() => popupClicks++);
        ui.Host.RunFrames(1);

        // This point lies over both buttons, so the counts show which canvas wins.
        ui.Click(new Vector2(160, 130));
        Assert.Equal((0, 1), (windowClicks, popupClicks));

        var group = popup.GameObject.AddComponent<FadeGroup>();
        // Set on the popup's root, it lets the pointer through to the button beneath, so the same
        // click now reaches the window.
        group.BlocksRaycasts = false;
        ui.Click(new Vector2(160, 130));
        Assert.Equal((1, 1), (windowClicks, popupClicks));

        // Clicking where only the window button is.
        ui.Click(new Vector2(110, 105));
        Assert.Equal((2, 1), (windowClicks, popupClicks));
    }

    [Fact]
    public void Later_siblings_are_above_earlier_ones_and_the_hit_bubbles_to_the_button()
    {
        var ui = new UiHarness();
        int first = 0, second = 0;
        ui.AddButton(ui.Window.GameObject, "First", 100, 100).OnClick.AddListener(() => first++);
        ui.AddButton(ui.Window.GameObject, "Second", 150, 100).OnClick.AddListener(() => second++);
        ui.Host.RunFrames(1);

        // Captions are not raycast targets: the press lands on the image and bubbles to its button.
        ui.Click(new Vector2(200, 150));
        Assert.Equal((0, 1), (first, second));
        // X 120 is left of the second button, which starts at 150, so only the first is under the
        // pointer.
        ui.Click(new Vector2(120, 150));
        Assert.Equal((1, 1), (first, second));
    }

    [Theory]
    [InlineData(160, 150, 1)] // released over the button
    [InlineData(600, 400, 0)] // released elsewhere
    public void A_click_needs_the_release_over_the_pressed_button(float releaseX, float releaseY, int expected)
    {
        var ui = new UiHarness();
        int clicks = 0;
        var button = ui.AddButton(ui.Window.GameObject, "Play", 100, 100);
        button.OnClick.AddListener(() => clicks++);
        ui.Host.RunFrames(1);

        ui.Host.Pointer.Press(new Vector2(150, 150));
        ui.Host.RunFrames(1);
        Assert.True(button.IsPressed);
        // Both cases leave the button while held. The first returns before releasing and must
        // still click, so leaving does not cancel the press.
        ui.Host.Pointer.MoveTo(new Vector2(600, 400));
        ui.Host.RunFrames(1);
        Assert.False(button.IsPointerInside);
        ui.Host.Pointer.MoveTo(new Vector2(releaseX, releaseY));
        ui.Host.RunFrames(1);
        ui.Host.Pointer.Release();
        ui.Host.RunFrames(1);

        Assert.Equal(expected, clicks);
        // The pressed state must clear wherever the release happens, or the button would stay down
        // after a missed click.
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_release_over_another_button_clicks_neither()
    {
        var ui = new UiHarness();
        int a = 0, b = 0;
        ui.AddButton(ui.Window.GameObject, "A", 100, 100).OnClick.AddListener(() => a++);
        ui.AddButton(ui.Window.GameObject, "B", 400, 100).OnClick.AddListener(() => b++);
        ui.Host.RunFrames(1);
        ui.Host.Pointer.Press(new Vector2(150, 150));
        ui.Host.RunFrames(1);
        ui.Host.Pointer.MoveTo(new Vector2(450, 150));
        ui.Host.RunFrames(1);
        // The press belongs to A and the release falls on B; a click needs both on the same
        // button.
        ui.Host.Pointer.Release();
        ui.Host.RunFrames(1);
        Assert.Equal((0, 0), (a, b));
    }

    [Fact]
    public void Disabled_buttons_and_buttons_in_a_non_interactable_group_do_not_click_but_still_block()
    {
        var ui = new UiHarness();
        int clicks = 0, behind = 0;
        // Made first, so it lies under Front at the same place and would count any click that
        // Front let through.
        ui.AddButton(ui.Window.GameObject, "Behind", 100, 100).OnClick.AddListener(() => behind++);
        var button = ui.AddButton(ui.Window.GameObject, "Front", 100, 100);
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        ui.Host.RunFrames(1);
        ui.Click(new Vector2(150, 150));
        // A disabled button still takes the hit: it does not click, and nothing behind it does
        // either.
        Assert.Equal((0, 0), (clicks, behind));
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic!.StateTint);

        button.Interactable = true;
        // The group sits on the window, above the button, so its flag must reach down to a button
        // that is itself interactable.
        var group = ui.Window.GameObject.AddComponent<FadeGroup>();
        group.Interactable = false;
        ui.Click(new Vector2(150, 150));
        Assert.Equal(0, clicks);
        // Turning the same flag back on restores the click, which shows the group alone was
        // holding it back.
        group.Interactable = true;
        ui.Click(new Vector2(150, 150));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_while_held_and_the_pressed_tint_shows_only_inside()
    {
        var ui = new UiHarness();
        var button = ui.AddButton(ui.Window.GameObject, "Play", 100, 100);
        // Shares the object with the button, and both get the events: the trigger records them
        // while the button changes its tint.
        var trigger = button.GameObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        trigger.OnEnter.AddListener(_ => seen.Add("enter"));
        trigger.OnExit.AddListener(_ => seen.Add("exit"));
        trigger.OnPress.AddListener(_ => seen.Add("press"));
        trigger.OnRelease.AddListener(_ => seen.Add("release"));
        ui.Host.RunFrames(1);

        ui.Host.Pointer.Press(new Vector2(150, 150));
        ui.Host.RunFrames(1);
        Assert.Equal(button.Colors.Pressed, button.TargetGraphic!.StateTint);
        ui.Host.Pointer.MoveTo(new Vector2(900, 600));
        ui.Host.RunFrames(1);
        // The button is still held here; the pressed tint needs the pointer inside as well.
        Assert.Equal(button.Colors.Normal, button.TargetGraphic.StateTint);
        ui.Host.Pointer.MoveTo(new Vector2(150, 150));
        ui.Host.RunFrames(1);
        ui.Host.Pointer.Release();
        ui.Host.RunFrames(1);

        // Enter comes before press although both arise in one frame. Coming back while held gives
        // another enter but no second press.
        Assert.Equal(new[] { "enter", "press", "exit", "enter", "release" }, seen);
        // The release left the pointer over the button, so it is over UI until it moves to an
        // empty spot.
        Assert.True(ui.Events.IsPointerOverUI);
        ui.Host.Pointer.MoveTo(new Vector2(900, 600));
        ui.Host.RunFrames(1);
        Assert.False(ui.Events.IsPointerOverUI);
    }

    [Fact]
    public void Pressing_elsewhere_deselects_the_selected_control()
    {
        var ui = new UiHarness();
        var button = ui.AddButton(ui.Window.GameObject, "Play", 100, 100);
        ui.Host.RunFrames(1);
        ui.Click(new Vector2(150, 150));
        Assert.Same(button.GameObject, ui.Events.CurrentSelected);
        Assert.True(button.IsSelected);
        // Nothing lies at this point, and pressing there clears the selection in both the event
        // system and the button.
        ui.Click(new Vector2(900, 600));
        Assert.Null(ui.Events.CurrentSelected);
        Assert.False(button.IsSelected);
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_it_and_clips_their_drawing()
    {
        var ui = new UiHarness();
        int clicks = 0;
        var view = UiFactory.CreateRect(ui.Window.GameObject, "Viewport", Vector2.Zero, new Vector2(200, 200), Vector2.Zero);
        // With the pivot at zero the viewport covers 0 to 200 both ways, the bounds the recorded
        // clip must have.
        view.Pivot = Vector2.Zero;
        view.GameObject.AddComponent<RectMask>();
        // The button sticks out of the viewport on the right.
        ui.AddButton(view.GameObject, "Wide", 100, 50, 300, 100).OnClick.AddListener(() => clicks++);
        ui.Host.RunFrames(1);

        // X 350 is within the button, which spans 100 to 400, but outside the 200-wide mask. X 150
        // is within both.
        ui.Click(new Vector2(350, 100));
        Assert.Equal(0, clicks);
        ui.Click(new Vector2(150, 100));
        Assert.Equal(1, clicks);
        var calls = ui.Host.Recorder.Calls;
        int push = -1, sprite = -1, pop = -1;
        // Keeps the last push, the first sprite or rect drawn after a push, and the last pop; -1
        // means not found and fails the assertion below. A second clip pair after the button's
        // drawing would move push past sprite and fail it too.
        for (int i = 0; i < calls.Count; i++)
        {
            if (calls[i].Kind == EDrawKind.PushClip)
                push = i;
            else if (calls[i].Kind == EDrawKind.Sprite || calls[i].Kind == EDrawKind.Rect)
                sprite = sprite < 0 && push >= 0 ? i : sprite;
            else if (calls[i].Kind == EDrawKind.PopClip)
                pop = i;
        }
        Assert.True(push >= 0 && push < sprite && sprite < pop, "the button is drawn inside the clip");
        Assert.Equal(new Tarnhold.Engine.Scene.Rect(0, 0, 200, 200), calls[push].Bounds);
    }

    /// <summary>
    /// Records the order of handler calls. Each override calls the base first, so the button's own
    /// work, such as running its click listeners, still happens.
    /// </summary>
    private sealed class SquashButton : Button
    {
        public readonly List<string> Seen = new();

        public override void OnPointerDown(PointerEventData eventData)
        {
            base.OnPointerDown(eventData);
            Seen.Add("down");
        }

        public override void OnPointerUp(PointerEventData eventData)
        {
            base.OnPointerUp(eventData);
            Seen.Add("up");
        }

        public override void OnPointerClick(PointerEventData eventData)
        {
            base.OnPointerClick(eventData);
            Seen.Add("click");
        }

        public override void OnDeselect()
        {
            base.OnDeselect();
            Seen.Add("deselect");
        }
    }

    [Fact]
    public void A_derived_button_adds_to_the_handlers_and_its_listeners_still_run()
    {
        var ui = new UiHarness();
        var image = UiFactory.CreateImage(ui.Window.GameObject, "Custom", Vector2.Zero, new Vector2(200, 100), Color.White);
        var button = image.GameObject.AddComponent<SquashButton>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Host.RunFrames(1);
        ui.Click(new Vector2(812, 375));
        // Misses the image: it adds no down, up or click, only the deselect that ends the list
        // below.
        ui.Click(new Vector2(10, 10));
        Assert.Equal(new[] { "down", "up", "click", "deselect" }, button.Seen);
        Assert.Equal(1, clicks);
        // The test never assigns a target graphic; the button has taken the image on its own
        // object.
        Assert.Same(image, button.TargetGraphic);
    }
}
