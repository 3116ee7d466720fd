/*
 * Builds the object tree of the settings popup in code. SettingsPopup creates the view and its
 * frame, lets Profile, SignIn and Options add their areas, places the bottom buttons, and gives
 * the view its two loudspeaker sprites. Child names matter: together with the frame they form the
 * paths the view searches, and Parts lists those paths with the component expected at each. Text
 * is mostly given as string keys, while the name and id labels start empty and are filled by the
 * view model.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.Windows.Lobby.Settings;

/// <summary>
/// The settings popup's template: the profile on the left (avatar, name, id, sign-in), the sound
/// and consent options on the right, the support and information buttons along the bottom.
/// </summary>
public static class SettingsTemplates
{
    /// <summary>
    /// Lower end of both volume sliders. It is also the level the mute buttons use when the view
    /// has no slider, so the two stay in agreement.
    /// </summary>
    public const float VolumeMin = -80f;
    public const float VolumeMax = 0f;
    /// <summary>
    /// Atlas ids under which the loudspeaker pictures are looked up and painted.
    /// </summary>
    public const string SoundOnSprite = "settings/sound/on";
    public const string SoundOffSprite = "settings/sound/off";

    public static ViewTemplate SettingsPopup() => new(nameof(SettingsPopupView), root =>
    {
        var view = new SettingsPopupView();
        var frame = StartWindowTemplates.Popup(root, view, "SettingsTitle", new Vector2(2100, 1040));
        Profile(frame);
        SignIn(frame);
        Options(frame);
        // The x positions of the bottom row step by 490 (-720, -230, 260, 750), which leaves 30
        // between the 460-wide buttons. The whole row shares y -400.
        StartWindowTemplates.Button(frame, "SupportButton", "SettingsSupport", new Vector2(-720, -400), new Vector2(460, 120));
        StartWindowTemplates.Button(frame, "ProgramInfoButton", "SettingsPrograms", new Vector2(-230, -400), new Vector2(460, 120));
        StartWindowTemplates.Button(frame, "TelegramButton", "SettingsTesters", new Vector2(260, -400), new Vector2(460, 120));
        StartWindowTemplates.Button(frame, "BackButton", "Back", new Vector2(750, -400), new Vector2(420, 120), back: true);
        // The sprites go straight onto the view, because there is no object in the tree from which
        // the view could look them up.
        view.soundOnImage = SoundSprite(root.Context.Atlas, on: true);
        view.soundOffImage = SoundSprite(root.Context.Atlas, on: false);
    }, Parts);

    private static void Profile(GameObject frame)
    {
        var avatar = TemplateKit.Box(frame, "AvatarImage", new Vector2(240, 240), Color.White, new Vector2(-820, 230));
        // The button uses the picture itself as its target graphic, so this one object answers
        // both the Image and the button lookup for AvatarPart.
        avatar.GameObject.AddComponent(new CustomButton { TargetGraphic = avatar });
        // Both provider icons sit on the same spot at the avatar's corner; InitWindow of the view
        // model shows at most one of them.
        TemplateKit.Box(avatar.GameObject, "FBIcon", new Vector2(64, 64), Color.FromBytes(59, 89, 152), new Vector2(100, -100));
        TemplateKit.Box(avatar.GameObject, "GPIcon", new Vector2(64, 64), Color.FromBytes(52, 168, 83), new Vector2(100, -100));
        StartWindowTemplates.Button(frame, "EditAvatarButton", "SettingsChangeAvatar", new Vector2(-820, 60), new Vector2(260, 80));
        // The label starts empty because the name comes from the player; Fit is applied since its
        // length is not known here.
        var name = TemplateKit.Fit(UiFactory.CreateLabel(frame, "NameText", string.Empty, 58f, new Vector2(-400, 300), new Vector2(540, 80), ETextAnchor.MiddleLeft));
        name.Color = TemplateKit.Ink;
        StartWindowTemplates.Button(frame, "EditNameButton", "SettingsRename", new Vector2(-10, 300), new Vector2(220, 80));
        // A player id is one unbroken word of 36 characters: the size is chosen so it fits beside the copy button.
        var id = UiFactory.CreateLabel(frame, "IdText", string.Empty, 24f, new Vector2(-400, 195), new Vector2(540, 90), ETextAnchor.MiddleLeft);
        id.Wrap = true;
        id.Color = TemplateKit.Ink;
        StartWindowTemplates.Button(frame, "CopyButton", "SettingsCopy", new Vector2(-10, 195), new Vector2(220, 80));
    }

    /// <summary>
    /// Signed-in and signed-out elements overlap on purpose: the two messages share one place, and
    /// the sign-out buttons lie across the area of the two sign-in buttons. They rely on the view
    /// model's InitWindow to show only the set that matches the login type.
    /// </summary>
    private static void SignIn(GameObject frame)
    {
        StartWindowTemplates.Text(frame, "MessageNotLoggedIn", "SettingsNotSignedIn", 34f, new Vector2(-430, -40), new Vector2(1000, 90));
        StartWindowTemplates.Text(frame, "MessageLoggedIn", "SettingsSignedIn", 34f, new Vector2(-430, -40), new Vector2(1000, 90));
        StartWindowTemplates.Button(frame, "LoginFBButton", "SettingsSignInFacebook", new Vector2(-650, -170), new Vector2(420, 100));
        StartWindowTemplates.Button(frame, "LoginGPButton", "SettingsSignInGoogle", new Vector2(-210, -170), new Vector2(420, 100));
        StartWindowTemplates.Button(frame, "LogoutFBButton", "SettingsSignOutFacebook", new Vector2(-430, -170), new Vector2(560, 100));
        StartWindowTemplates.Button(frame, "LogoutGPButton", "SettingsSignOutGoogle", new Vector2(-430, -170), new Vector2(560, 100));
    }

    private static void Options(GameObject frame)
    {
        VolumeRow(frame, "Music", "SettingsMusic", 250);
        VolumeRow(frame, "Sound", "SettingsSounds", 70);
        var box = TemplateKit.Box(frame, "PlayerDataToggle", new Vector2(90, 90), TemplateKit.Shade, new Vector2(250, -130));
        var check = TemplateKit.Box(box.GameObject, "Check", new Vector2(60, 60), TemplateKit.Accent);
        // The check mark lies on top of the box, so it is taken out of raycasts to let the press
        // reach the box that is the toggle's target.
        check.RaycastTarget = false;
        // The box takes the press, while the check is the graphic that the toggle shows for its
        // state.
        box.GameObject.AddComponent(new Toggle { TargetGraphic = box, Graphic = check });
        var caption = StartWindowTemplates.Text(frame, "PlayerDataCaption", "SettingsDoNotSell", 34f, new Vector2(640, -130), new Vector2(620, 110));
        caption.Alignment = ETextAnchor.MiddleLeft;
    }

    /// <summary>
    /// Builds one row from a name and a height. The name prefixes the children, so Music gives
    /// MusicCaption, MusicButton and MusicSlider, and the last two must match the view's paths.
    /// With y = 250 the caption lies at 305 and the button and slider at 240; with y = 70 they lie
    /// at 125 and 60.
    /// </summary>
    private static void VolumeRow(GameObject frame, string name, string captionKey, float y)
    {
        var caption = StartWindowTemplates.Text(frame, name + "Caption", captionKey, 36f, new Vector2(590, y + 55), new Vector2(500, 50));
        caption.Alignment = ETextAnchor.MiddleLeft;
        var button = TemplateKit.Box(frame, name + "Button", new Vector2(110, 110), TemplateKit.Accent, new Vector2(250, y - 10));
        button.GameObject.AddComponent(new CustomButton { TargetGraphic = button });
        // Created without a sprite; the view's ShowIndicator sets the on or off picture once the
        // volume is known.
        var indicator = TemplateKit.Box(button.GameObject, "Indicator", new Vector2(90, 90), Color.White);
        indicator.RaycastTarget = false;
        var track = TemplateKit.Box(frame, name + "Slider", new Vector2(600, 36), TemplateKit.Shade, new Vector2(650, y - 10));
        var fill = UiFactory.CreateStretched(track.GameObject, "Fill", 6f);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = TemplateKit.Accent;
        // Fill and handle are left out of raycasts, so presses and drags land on the track, which
        // is the slider's target graphic.
        fillImage.RaycastTarget = false;
        var handle = TemplateKit.Box(track.GameObject, "Handle", new Vector2(44, 84), TemplateKit.Ink);
        handle.RaycastTarget = false;
        track.GameObject.AddComponent(new Slider
        {
            TargetGraphic = track,
            FillRect = fill,
            HandleRect = handle.GameObject.RectTransform,
            MinValue = VolumeMin,
            MaxValue = VolumeMax,
        });
    }

    /// <summary>A loudspeaker: with three bars when the sound is on, crossed out when it is off.</summary>
    public static Sprite SoundSprite(SpriteAtlas atlas, bool on)
    {
        var id = on ? SoundOnSprite : SoundOffSprite;
        // An id already in the atlas is returned as it is, so a picture supplied there takes
        // precedence over the painted one.
        if (atlas.Has(id))
            return atlas.Get(id);
        return atlas.Paint(id, 64, 64, c =>
        {
            var ink = TemplateKit.Ink;
            // Body and cone: a 12 by 16 block, then a triangle whose tip at (18, 32) lies inside
            // the block, so the two join without a gap. Both are centred on y = 32.
            c.FillRect(8, 24, 12, 16, ink);
            c.FillTriangle(18, 32, 34, 10, 34, 54, ink);
            if (on)
            {
                // Each bar is 7 further right, starts 6 higher and is 12 taller than the last: x
                // 40, 47, 54, top 28, 22, 16, height 8, 20, 32. Every bar is therefore centred on
                // y = 32.
                for (int i = 0; i < 3; i++)
                    c.FillRect(40 + i * 7, 28 - i * 6, 4, 8 + i * 12, ink);
                return;
            }
            var red = Color.FromBytes(214, 72, 60);
            // Two diagonals of twenty overlapping 4 by 4 squares form the cross, one running from
            // (38, 22) to (57, 41), the other from (38, 42) to (57, 23).
            for (int i = 0; i < 20; i++)
            {
                c.FillRect(38 + i, 22 + i, 4, 4, red);
                c.FillRect(38 + i, 42 - i, 4, 4, red);
            }
        });
    }

    /// <summary>
    /// The avatar path appears twice because two components are expected on that object. A part
    /// added to the view needs its entry here as well as the object itself.
    /// </summary>
    private static readonly TemplatePart[] Parts =
    {
        P<CustomButton>(SettingsPopupView.EditNameButtonPart), P<CustomButton>(SettingsPopupView.CopyButtonPart),
        P<CustomButton>(SettingsPopupView.EditAvatarButtonPart), P<CustomButton>(SettingsPopupView.AvatarPart),
        P<Image>(SettingsPopupView.AvatarPart), P<CustomButton>(SettingsPopupView.LogoutFBButtonPart),
        P<CustomButton>(SettingsPopupView.LogoutGPButtonPart), P<CustomButton>(SettingsPopupView.LoginFBButtonPart),
        P<CustomButton>(SettingsPopupView.LoginGPButtonPart), P<CustomButton>(SettingsPopupView.BackButtonPart),
        P<CustomButton>(SettingsPopupView.TelegramButtonPart), P<CustomButton>(SettingsPopupView.SoundButtonPart),
        P<CustomButton>(SettingsPopupView.MusicButtonPart), P<Slider>(SettingsPopupView.MusicSliderPart),
        P<Slider>(SettingsPopupView.SoundSliderPart), P<CustomButton>(SettingsPopupView.ProgramInfoButtonPart),
        P<CustomButton>(SettingsPopupView.SupportButtonPart), P<Toggle>(SettingsPopupView.PlayerDataTogglePart),
        P<Label>(SettingsPopupView.IdTextPart), P<Label>(SettingsPopupView.NameTextPart),
        P<Image>(SettingsPopupView.FBIconPart), P<Image>(SettingsPopupView.GPIconPart),
        P<Label>(SettingsPopupView.MessageNotLoggedInPart), P<Label>(SettingsPopupView.MessageLoggedInPart),
        P<Image>(SettingsPopupView.SoundIndicatorPart), P<Image>(SettingsPopupView.MusicIndicatorPart),
    };

    /// <summary>
    /// Pairs a path with the component type expected there, which keeps the list above short.
    /// </summary>
    private static TemplatePart P<T>(string path) => new(path, typeof(T));
}
