/*
 * Fills the left column of the gallery with working widgets, from top to bottom around one centre
 * line. Build creates the images and labels first, then adds the behaviour component and links it
 * to its parts, so that a toggle, slider or field has its graphics when its state is set. Nothing
 * is kept after the call: the click and slider handlers hold what they need as captured locals.
 */
using System.Numerics;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Engine.UI;

namespace Tarnhold.Desktop.Gallery;

/// <summary>The left column: buttons, a toggle, a slider and an input field.</summary>
internal static class GalleryControls
{
    public static void Build(GameObject window, StringTables strings, SpriteAtlas atlas)
    {
        var panel = atlas.Get(UiSprites.Panel);
        // Centre of the column; the widgets below are placed from it, so changing it moves them
        // together.
        float x = -850;

        var play = UiFactory.CreateButton(window, "PlayButton", strings.Get("CustomStrings", "GalleryButton"), new Vector2(x, 320), new Vector2(420, 110), WidgetGallery.ButtonColor, panel);
        play.OnClick.AddListener(() =>
        {
            var t = play.Transform;
            // Rewinds tweens still running from an earlier click, so quick clicks do not start a
            // punch from a displaced pose and let the button drift.
            t.RewindTweens();
            t.TweenPunchPosition(new Vector3(0, -10, 0), 0.2f, 4, 0.5f);
            // The scale punch lasts 0.4 s, longer than the 0.2 s position punch; when it ends, a
            // last tween brings the scale back to exactly one.
            t.TweenPunchScale(new Vector3(0.1f, -0.15f, 0), 0.4f, 8, 1f).OnComplete(() => t.TweenScale(Vector3.One, 0.2f));
        });

        var locked = UiFactory.CreateButton(window, "DisabledButton", strings.Get("CustomStrings", "GalleryDisabled"), new Vector2(x, 180), new Vector2(420, 110), WidgetGallery.ButtonColor, panel);
        // Gets no click handler, as it is here to show the disabled look.
        locked.Interactable = false;

        // Toggle: a box with a check mark, and its caption.
        var box = UiFactory.CreateImage(window, "Toggle", new Vector2(x - 160, 50), new Vector2(80, 80), Color.White, panel);
        box.Type = EImageType.Sliced;
        var check = UiFactory.CreateImage(box.GameObject, "Checkmark", Vector2.Zero, new Vector2(60, 60), WidgetGallery.Accent, atlas.Get(UiSprites.Check));
        // The mark lies over the box; without this it would take the pointer hits meant for the
        // toggle.
        check.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        // The graphic is linked before IsOn is set, so the starting state has a mark to show.
        toggle.Graphic = check;
        toggle.IsOn = true;
        UiFactory.CreateLabel(window, "ToggleLabel", strings.Get("CustomStrings", "GalleryToggle"), 40, new Vector2(x + 60, 50), new Vector2(320, 80), ETextAnchor.MiddleLeft);

        // Slider: a track, a fill to the value and a round handle.
        var track = UiFactory.CreateImage(window, "Slider", new Vector2(x, -80), new Vector2(420, 28), WidgetGallery.PanelColor, panel);
        track.Type = EImageType.Sliced;
        var fill = UiFactory.CreateStretched(track.GameObject, "Fill");
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = panel;
        fillImage.Type = EImageType.Sliced;
        fillImage.Color = WidgetGallery.Accent;
        // Fill and handle let the pointer through to the track, which carries the Slider.
        fillImage.RaycastTarget = false;
        var handle = UiFactory.CreateRect(track.GameObject, "Handle", Vector2.Zero, new Vector2(56, 56));
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Sprite = atlas.Get(UiSprites.Circle);
        handleImage.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The range is set before the value, so -20 lies inside it when assigned. The value stands
        // at (-20 + 80) / 80, three quarters of the way along.
        slider.MinValue = -80;
        slider.MaxValue = 0;
        slider.WholeNumbers = true;
        slider.Value = -20;
        var sliderLabel = UiFactory.CreateLabel(window, "SliderLabel", "", 32, new Vector2(x, -30), new Vector2(420, 50), ETextAnchor.MiddleLeft);
        // Looks the caption up on each change and adds the value, ending in "-20 dB" at the start.
        void ShowVolume(float v) => sliderLabel.Text = strings.Get("CustomStrings", "GallerySlider") + ": " + v + " dB";
        // Called once by hand, because the listener is added only after the value was set and the
        // label would otherwise start empty.
        ShowVolume(slider.Value);
        slider.OnValueChanged.AddListener(ShowVolume);

        // Input field: a white box, placeholder and text.
        var fieldImage = UiFactory.CreateImage(window, "NameField", new Vector2(x, -200), new Vector2(420, 90), Color.FromBytes(236, 238, 242), panel);
        fieldImage.Type = EImageType.Sliced;
        var field = fieldImage.GameObject.AddComponent<InputField>();
        // Text and placeholder share the same place and size, so typed text appears exactly where
        // the hint stood.
        var text = UiFactory.CreateLabel(fieldImage.GameObject, "Text", "", 36, Vector2.Zero, new Vector2(380, 70), ETextAnchor.MiddleLeft);
        text.Color = Color.FromBytes(30, 30, 30);
        var placeholder = UiFactory.CreateLabel(fieldImage.GameObject, "Placeholder", strings.Get("CustomStrings", "GalleryInputPlaceholder"), 36, Vector2.Zero, new Vector2(380, 70), ETextAnchor.MiddleLeft);
        placeholder.Color = Color.FromBytes(130, 130, 140);
        var caret = UiFactory.CreateImage(fieldImage.GameObject, "Caret", Vector2.Zero, new Vector2(3, 48), Color.FromBytes(30, 30, 30));
        caret.RaycastTarget = false;
        // The field works on these three children; they have to exist before they can be linked
        // here.
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.Caret = caret;
        field.CharacterLimit = 16;

        // A pulsing disc: an endless yoyo tween.
        var pulse = UiFactory.CreateImage(window, "Pulse", new Vector2(x, -360), new Vector2(90, 90), WidgetGallery.Accent, atlas.Get(UiSprites.Circle));
        // Minus one loops without end. Yoyo runs 0.6 s up to 1.2 and 0.6 s back, so a full pulse
        // takes 1.2 s.
        pulse.Transform.TweenScale(1.2f, 0.6f).SetEase(EEase.InOutSine).SetLoops(-1, ELoopType.Yoyo);
    }
}
