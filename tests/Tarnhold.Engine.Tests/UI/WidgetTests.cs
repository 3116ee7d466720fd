/*
 * Drives sliders, toggles, scroll lists and the input field, and checks both their state and the
 * events they raise. Each test builds its widget on a fresh UiHarness and attaches listeners that
 * record what is heard. Changes made through properties are checked straight away, while pointer,
 * wheel and keyboard input needs a frame per step. Pointer tests run one frame before the first
 * press, so that the widgets are laid out.
 */
using System.Numerics;
using Tarnhold.Engine.Input;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_slider_notifies_new_values_only_and_not_when_set_without_notify()
    {
        var ui = new UiHarness();
        var slider = UiFactory.CreateRect(ui.Window.GameObject, "Volume", Vector2.Zero, new Vector2(400, 40)).GameObject.AddComponent<Slider>();
        slider.MinValue = -80;
        slider.MaxValue = 0;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // Rounds to -20 and notifies, so the next line, which sets the same rounded value, stays
        // silent.
        slider.Value = -20.4f;
        slider.Value = -20f;
        slider.SetValueWithoutNotify(-40);
        // The silent call before has already stored -40, so this is no change and raises nothing.
        slider.Value = -40;
        // Clamped to the maximum of 0, which is what the listener hears, not 15.
        slider.Value = 15;
        Assert.Equal(new[] { -20f, 0f }, heard);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void Pressing_a_slider_sets_the_value_where_the_pointer_is()
    {
        var ui = new UiHarness();
        var rt = UiFactory.CreateRect(ui.Window.GameObject, "Volume", Vector2.Zero, new Vector2(400, 40), Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.GameObject.AddComponent<Image>();
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        float? heard = null;
        slider.OnValueChanged.AddListener(v => heard = v);
        ui.Host.RunFrames(1);
        // 300 of 400 px is three quarters of the way: 7.5 of 10, which rounds to 8 as a whole
        // number.
        ui.Host.Pointer.Press(new Vector2(300, 20));
        ui.Host.RunFrames(1);
        Assert.Equal(8f, slider.Value);
        Assert.Equal(8f, heard);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_a_group_keeps_one_on()
    {
        var ui = new UiHarness();
        var group = ui.Window.GameObject.AddComponent<ToggleGroup>();
        var a = UiFactory.CreateImage(ui.Window.GameObject, "A", Vector2.Zero, new Vector2(50, 50), Color.White).GameObject.AddComponent<Toggle>();
        var b = UiFactory.CreateImage(ui.Window.GameObject, "B", Vector2.Zero, new Vector2(50, 50), Color.White).GameObject.AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        // Switched on before the listeners are added, so this change is not in the recorded list.
        a.IsOn = true;
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a" + v));
        b.OnValueChanged.AddListener(v => changes.Add("b" + v));
        // Turning b on makes the group turn a off, and a's event comes first in the list.
        b.IsOn = true;
        Assert.False(a.IsOn);
        // The group refuses to let its only active toggle go off: b stays on and no event is
        // raised.
        b.IsOn = false;
        Assert.True(b.IsOn);
        Assert.Equal(new[] { "aFalse", "bTrue" }, changes);
    }

    [Fact]
    public void Scrolling_is_clamped_to_the_content_and_the_normalized_position_follows()
    {
        var ui = new UiHarness();
        var view = UiFactory.CreateRect(ui.Window.GameObject, "Scroll", Vector2.Zero, new Vector2(300, 200), Vector2.Zero);
        view.Pivot = Vector2.Zero;
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var content = view.GameObject.CreateChild("Content", isRect: true).RectTransform!;
        // Anchored along the view's top edge with the pivot at the top: as wide as the view, 1000
        // high, and at position 0 when scrolled to the top. With 200 px visible, 800 remain to
        // scroll.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Without inertia the content stops with the pointer, so positions can be checked exactly
        // after the release.
        scroll.Inertia = false;
        ui.Host.RunFrames(1);
        // The normalized position is 1 at the top and 0 at the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Dragging up moves the content up, by as much as the pointer.
        ui.Host.Pointer.Press(new Vector2(150, 50));
        ui.Host.RunFrames(1);
        ui.Host.Pointer.MoveTo(new Vector2(150, 250));
        ui.Host.RunFrames(1);
        Assert.Equal(200f, content.AnchoredPosition.Y, 1);
        // Far past the end: clamped where the content's bottom meets the view's bottom.
        ui.Host.Pointer.MoveTo(new Vector2(150, 5000));
        ui.Host.RunFrames(1);
        ui.Host.Pointer.Release();
        ui.Host.RunFrames(1);
        Assert.Equal(800f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        // The wheel away from the user goes back towards the top, never past it.
        ui.Host.Pointer.MoveTo(new Vector2(150, 100));
        // A positive scroll moves back towards the top, by ScrollSensitivity for each step.
        ui.Host.Pointer.Scroll(3);
        ui.Host.RunFrames(1);
        Assert.Equal(800f - 3 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 1);
        ui.Host.Pointer.Scroll(1000);
        ui.Host.RunFrames(1);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);

        // Takes effect without a frame: half of the 800 px range is 400.
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void An_elastic_list_follows_past_its_edge_at_half_speed_and_springs_back_when_let_go()
    {
        var ui = new UiHarness();
        var view = UiFactory.CreateRect(ui.Window.GameObject, "Scroll", Vector2.Zero, new Vector2(300, 200), Vector2.Zero);
        view.Pivot = Vector2.Zero;
        view.GameObject.AddComponent<Image>();
        var content = view.GameObject.CreateChild("Content", isRect: true).RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Elastic movement lets the content leave its range during a drag, where the test above
        // expects a hard stop.
        scroll.MovementType = EMovementType.Elastic;
        scroll.Inertia = false;
        var bar = UiFactory.CreateRect(view.GameObject, "Bar", Vector2.Zero, new Vector2(20, 200)).GameObject.AddComponent<Scrollbar>();
        scroll.VerticalScrollbar = bar;
        ui.Host.RunFrames(1);
        // The bar's size is the visible share of the content, 200 / 1000, and its value of 1
        // stands for the top.
        Assert.Equal(0.2f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 3);

        ui.Host.Pointer.Press(new Vector2(150, 150));
        ui.Host.RunFrames(1);
        // Two moves in separate frames are needed, since the resistance depends on where the
        // content stands when each begins: -20 in full, then half of -40, together -40.
        ui.Host.Pointer.MoveTo(new Vector2(150, 130));
        ui.Host.RunFrames(1);
        ui.Host.Pointer.MoveTo(new Vector2(150, 90));
        ui.Host.RunFrames(1);
        // The first 20 px start at the edge and move fully; the next 40 px are past it and move half.
        Assert.Equal(-40f, content.AnchoredPosition.Y, 1);
        ui.Host.Pointer.Release();
        // The spring needs time, so many frames run before the content is expected back at its
        // edge.
        ui.Host.RunFrames(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);

        // Moving the scrollbar moves the list.
        bar.Value = 0f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_list_scrolls_and_does_not_click()
    {
        var ui = new UiHarness();
        var view = UiFactory.CreateRect(ui.Window.GameObject, "Scroll", Vector2.Zero, new Vector2(300, 200), Vector2.Zero);
        view.Pivot = Vector2.Zero;
        view.GameObject.AddComponent<Image>();
        var content = view.GameObject.CreateChild("Content", isRect: true).RectTransform!;
        content.Stretch();
        // Once AnchorMin is raised to the top edge below, this is the content's height: 600 in a
        // view of 200.
        content.SizeDelta = new Vector2(0, 600);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Inertia = false;
        int clicks = 0;
        // The button covers the whole content, so the press is sure to land on it and not on the
        // list behind.
        var button = ui.AddButton(content.GameObject, "Item", 0, 0, 300, 600);
        button.OnClick.AddListener(() => clicks++);
        ui.Host.RunFrames(1);

        ui.Host.Pointer.Press(new Vector2(100, 100));
        ui.Host.RunFrames(1);
        // Moves 60 px, far enough to count as a drag. The content follows, so the pointer is still
        // over the button at the release, and only the drag prevents the click.
        ui.Host.Pointer.MoveTo(new Vector2(100, 160));
        ui.Host.RunFrames(1);
        ui.Host.Pointer.Release();
        ui.Host.RunFrames(1);
        Assert.Equal(0, clicks);
        // The content has moved by the full 60 px, with nothing lost to the distance that tells a
        // drag from a click.
        Assert.Equal(60f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void An_input_field_edits_at_the_caret_within_its_limit_and_allowed_characters()
    {
        var ui = new UiHarness();
        var typing = new ScriptedTextInput();
        // Replaces the host's text input, so typed characters and the clipboard come from the
        // script.
        ui.Host.Context.SetService<ITextInput>(typing);
        var image = UiFactory.CreateImage(ui.Window.GameObject, "Name", Vector2.Zero, new Vector2(400, 60), Color.White);
        var field = image.GameObject.AddComponent<InputField>();
        field.TextComponent = UiFactory.CreateLabel(image.GameObject, "Text", "", 30, Vector2.Zero, new Vector2(400, 60));
        field.CharacterLimit = 8;
        field.CharacterValidation = ECharacterValidation.Name;
        var changes = new List<string>();
        string? submitted = null, ended = null;
        bool selected = false;
        field.OnValueChanged.AddListener(changes.Add);
        field.OnSubmit.AddListener(t => submitted = t);
        field.OnEndEdit.AddListener(t => ended = t);
        field.OnSelectEvent.AddListener(_ => selected = true);
        ui.Host.RunFrames(1);

        // Typed before the click gives the field focus, so none of it may reach the text.
        typing.Type("ignored before focus");
        ui.Click(new Vector2(812, 375));
        Assert.True(field.IsFocused);
        Assert.True(selected);

        // The name rule drops the angle brackets and the exclamation mark but keeps the letter
        // between the brackets, which gives "Bobb".
        typing.Type("Bob<b>!");
        ui.Host.RunFrames(1);
        Assert.Equal("Bobb", field.Text);
        // From the end of the four letters, two steps left put the caret after "Bo", so backspace
        // removes the o and leaves the caret after the B.
        Press(ui, EKey.Left);
        Press(ui, EKey.Left);
        Press(ui, EKey.Backspace);
        Assert.Equal("Bbb", field.Text);
        typing.Clipboard = "o the great";
        // Raised for a single frame, so that the paste is asked for once.
        typing.WentPaste = true;
        ui.Host.RunFrames(1);
        typing.WentPaste = false;
        // Only five of the pasted characters fit the limit of eight; they go in at the caret.
        Assert.Equal("Bo thebb", field.Text);
        // Typed text must not be read as tags, so the field has turned rich text off on its label.
        Assert.False(field.TextComponent!.RichText);

        // Enter submits, ends the edit and gives up the focus, with the same text in both events.
        Press(ui, EKey.Enter);
        Assert.Equal(field.Text, submitted);
        Assert.Equal(field.Text, ended);
        Assert.False(field.IsFocused);
        // One entry for each edit, not for each character: the seven typed characters arrive in
        // one frame and raise one change. Moving the caret and submitting raise none.
        Assert.Equal(new[] { "Bobb", "Bbb", "Bo thebb" }, changes);
    }

    /// <summary>
    /// Holds the key for one frame and lets it go in the next, so that pressing the same key twice
    /// counts as two presses.
    /// </summary>
    private static void Press(UiHarness ui, EKey key)
    {
        ui.Host.Pointer.SetKey(key, true);
        ui.Host.RunFrames(1);
        ui.Host.Pointer.SetKey(key, false);
        ui.Host.RunFrames(1);
    }
}
