/*
 * Builds the exit popup's object tree in code and hands the finished controls to
 * BattleExitPopupView through its public fields. Build wraps a callback that adds the view, paints
 * both speaker pictures, then lays out the frame, calling Row once for music and once for sounds.
 * Beside the callback it passes a list of paths with the component type expected at each. Those
 * paths are made of the object names used while building, such as name + "Row" and name +
 * "Slider", so a renamed object must be renamed in the list too.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The exit popup's template: a frame with the player line, a row each for music and sounds (a
/// mute button carrying its indicator, then a slider over the mixer's −80…0 dB), surrender and
/// continue, and a small back button in the frame's corner.
/// </summary>
public static class BattleExitPopupTemplate
{
    public const string SoundOnSprite = "battle/exit/sound-on";
    public const string SoundOffSprite = "battle/exit/sound-off";
    /// <summary>
    /// The view reads this back as the slider's minimum and shows any level at or below it as
    /// muted. Its own fallback without a slider is also −80, so the two numbers have to agree.
    /// </summary>
    public const float MinLevel = -80f;
    public const float MaxLevel = 0f;

    private static readonly Color Go = Color.FromBytes(76, 160, 88);
    private static readonly Color Stop = Color.FromBytes(184, 70, 64);
    private static readonly Color Track = Color.FromBytes(90, 96, 116);

    public static ViewTemplate Build() => new(nameof(BattleExitPopupView), root =>
    {
        var view = root.AddComponent(new BattleExitPopupView());
        TemplateKit.Stretch(root);
        var atlas = root.Context.Atlas;
        view.SoundOn = atlas.Paint(SoundOnSprite, 64, 64, c => PaintSpeaker(c, on: true));
        view.SoundOff = atlas.Paint(SoundOffSprite, 64, 64, c => PaintSpeaker(c, on: false));
        var frame = TemplateKit.PopupFrame(root, new Vector2(1200, 860));
        TemplateKit.Localize(TemplateKit.Title(frame, WindowTemplates.TitlePart, ""), "WindowTitleBattleExitPopup");
        // Left empty here because the view-model writes the player line each time it engages.
        view.idText = UiFactory.CreateLabel(frame, "IdText", "", 44, new Vector2(0, 230), new Vector2(1000, 70));
        view.idText.Color = TemplateKit.Ink;
        view.idText.Ellipsis = true;
        (view.musicButton, view.MusicIndicator, view.musicSlider) = Row(frame, "Music", "BattleExitMusic", 90, view.SoundOn);
        (view.soundButton, view.SoundIndicator, view.soundSlider) = Row(frame, "Sound", "BattleExitSounds", -70, view.SoundOn);
        // Takes no localization key, unlike the continue button: the caption depends on whether
        // the player is spectating and is set through the view-model's SetTextInButton.
        view.surrenderButton = TemplateKit.Button(frame, "SurrenderButton", "", new Vector2(-270, -300), new Vector2(460, 130), Stop);
        // Relies on TemplateKit.Button naming its caption object "Text"; with another name the
        // lookup gives null and building the popup throws here.
        view.surrenderButtonCaption = view.surrenderButton.GameObject.Find("Text")!.GetComponent<Label>();
        view.continueButton = TemplateKit.Localize(TemplateKit.Button(frame, "ContinueButton", "", new Vector2(270, -300), new Vector2(460, 130), Go), "BattleExitContinue");
        // The view binds this to the same event as the continue button, so it closes the popup
        // without surrendering.
        view.backButton = TemplateKit.Button(frame, "BackButton", "×", new Vector2(540, 370), new Vector2(100, 100), TemplateKit.Greyed);
    }, new[]
    {
        new TemplatePart("Frame/SurrenderButton", typeof(CustomButton)),
        new TemplatePart("Frame/ContinueButton", typeof(CustomButton)),
        new TemplatePart("Frame/BackButton", typeof(CustomButton)),
        new TemplatePart("Frame/MusicRow/MusicSlider", typeof(Slider)),
        new TemplatePart("Frame/SoundRow/SoundSlider", typeof(Slider)),
        new TemplatePart("Frame/MusicRow/MusicButton/Indicator", typeof(Image)),
        new TemplatePart("Frame/SoundRow/SoundButton/Indicator", typeof(Image)),
        new TemplatePart("Frame/IdText", typeof(Label)),
    });

    /// <summary>
    /// The name prefixes the row, button and slider objects, which keeps the two rows' paths
    /// distinct. The caption is not returned, since nothing changes it after it is localized.
    /// </summary>
    private static (Button, Image, Slider) Row(GameObject frame, string name, string captionKey, float y, Sprite on)
    {
        var row = UiFactory.CreateRect(frame, name + "Row", new Vector2(0, y), new Vector2(1100, 140)).GameObject;
        var caption = TemplateKit.Localize(UiFactory.CreateLabel(row, "Caption", "", 40, new Vector2(-400, 0), new Vector2(260, 70)), captionKey);
        caption.Color = TemplateKit.Ink;
        caption.Alignment = ETextAnchor.MiddleLeft;
        var button = TemplateKit.Button(row, name + "Button", "", new Vector2(-180, 0), new Vector2(120, 120), TemplateKit.Accent);
        var indicator = UiFactory.CreateImage(button.GameObject, "Indicator", Vector2.Zero, new Vector2(84, 84), Color.White, on);
        // The picture lies over the button, so it must let the pointer through for the click to
        // reach the button.
        indicator.RaycastTarget = false;
        var track = UiFactory.CreateImage(row, name + "Slider", new Vector2(200, 0), new Vector2(560, 40), Track);
        // The slider sits on the track image; fill and handle ignore the pointer, leaving the
        // track to receive clicks and drags.
        var slider = track.GameObject.AddComponent<Slider>();
        var fill = UiFactory.CreateStretched(track.GameObject, "Fill").GameObject.AddComponent<Image>();
        fill.Color = TemplateKit.Accent;
        fill.RaycastTarget = false;
        slider.FillRect = fill.GameObject.RectTransform;
        var handle = UiFactory.CreateImage(track.GameObject, "Handle", Vector2.Zero, new Vector2(44, 76), TemplateKit.Ink);
        handle.RaycastTarget = false;
        slider.HandleRect = handle.GameObject.RectTransform;
        slider.MinValue = MinLevel;
        slider.MaxValue = MaxLevel;
        // Starts at 0 dB without raising a change. That is above the muted minimum, so it agrees
        // with the "on" picture the indicator was created with.
        slider.SetValueWithoutNotify(MaxLevel);
        return (button, indicator, slider);
    }

    // A loudspeaker: two sound waves when on, a cross when off.
    private static void PaintSpeaker(PixelCanvas c, bool on)
    {
        var ink = Color.White;
        // The box and the triangle overlap between x = 14 and x = 20, which joins them into one
        // silhouette.
        c.FillRect(8, 24, 12, 16, ink);
        c.FillTriangle(14, 32, 34, 10, 34, 54, ink);
        if (on)
        {
            // Two arcs to the right of the cone.
            for (int a = -50; a <= 50; a++)
            {
                float r = a * MathF.PI / 180f;
                // Seven half-pixel steps give each arc a thickness of about three pixels. A step
                // of 0.5 is exact in a float, so the last pass at 1.5 is reached.
                for (float w = -1.5f; w <= 1.5f; w += 0.5f)
                {
                    // Both arcs are centred on (34, 32), the middle of the cone's wide edge, with
                    // radii 12 and 22. At angle 0 and w = 0 they paint (46, 32) and (56, 32).
                    c.Blend((int)(34 + (12 + w) * MathF.Cos(r)), (int)(32 + (12 + w) * MathF.Sin(r)), ink);
                    c.Blend((int)(34 + (22 + w) * MathF.Cos(r)), (int)(32 + (22 + w) * MathF.Sin(r)), ink);
                }
            }
            return;
        }
        // Each k shifts both strokes vertically, making them five pixels thick. For k = 0 they run
        // from (40, 23) and (40, 41) and cross at t = 9 in (49, 32), level with the cone's tip.
        for (int k = -2; k <= 2; k++)
        {
            for (int t = 0; t < 18; t++)
            {
                c.Blend(40 + t, 23 + t + k, ink);
                c.Blend(40 + t, 41 - t + k, ink);
            }
        }
    }
}
