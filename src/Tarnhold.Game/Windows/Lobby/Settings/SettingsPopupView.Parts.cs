/*
 * Ties the view's fields to the objects of its template. Each constant is a path below the view's
 * own object, and FindParts, called from Awake, resolves them into the fields. The template
 * declares its required parts with the same constants but creates the objects from separate name
 * strings, so both sides must change together.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Windows.Lobby.Settings;

// Where the settings popup's parts sit in its template; a view made by hand may set them itself.
public partial class SettingsPopupView
{
    public const string EditNameButtonPart = "Frame/EditNameButton";
    public const string CopyButtonPart = "Frame/CopyButton";
    public const string EditAvatarButtonPart = "Frame/EditAvatarButton";
    /// <summary>
    /// One object serves two fields: its Image shows the picture and its Button makes the picture
    /// pressable.
    /// </summary>
    public const string AvatarPart = "Frame/AvatarImage";
    public const string LogoutFBButtonPart = "Frame/LogoutFBButton";
    public const string LogoutGPButtonPart = "Frame/LogoutGPButton";
    public const string LoginFBButtonPart = "Frame/LoginFBButton";
    public const string LoginGPButtonPart = "Frame/LoginGPButton";
    public const string BackButtonPart = "Frame/BackButton";
    public const string TelegramButtonPart = "Frame/TelegramButton";
    public const string SoundButtonPart = "Frame/SoundButton";
    public const string MusicButtonPart = "Frame/MusicButton";
    public const string MusicSliderPart = "Frame/MusicSlider";
    public const string SoundSliderPart = "Frame/SoundSlider";
    public const string ProgramInfoButtonPart = "Frame/ProgramInfoButton";
    public const string SupportButtonPart = "Frame/SupportButton";
    public const string PlayerDataTogglePart = "Frame/PlayerDataToggle";
    public const string IdTextPart = "Frame/IdText";
    public const string NameTextPart = "Frame/NameText";
    /// <summary>
    /// The icons are children of the avatar, so they move and hide with it.
    /// </summary>
    public const string FBIconPart = "Frame/AvatarImage/FBIcon";
    public const string GPIconPart = "Frame/AvatarImage/GPIcon";
    public const string MessageNotLoggedInPart = "Frame/MessageNotLoggedIn";
    public const string MessageLoggedInPart = "Frame/MessageLoggedIn";
    /// <summary>
    /// The path mirrors the nesting made by VolumeRow: for the name Sound it creates SoundButton in
    /// the frame and Indicator inside that button.
    /// </summary>
    public const string SoundIndicatorPart = "Frame/SoundButton/Indicator";
    public const string MusicIndicatorPart = "Frame/MusicButton/Indicator";

    /// <summary>
    /// Each lookup uses ??=, so a part that was set beforehand is kept and its path is not
    /// searched. A part that is not found stays null, which the rest of the view accepts.
    /// </summary>
    private void FindParts()
    {
        editNameButton ??= Part<Button>(EditNameButtonPart);
        copyButton ??= Part<Button>(CopyButtonPart);
        editAvatarButton ??= Part<Button>(EditAvatarButtonPart);
        // The large avatar picture acts as a second edit button; it raises the same event as the
        // small one.
        bigEditAvatarButton ??= Part<Button>(AvatarPart);
        logoutFBButton ??= Part<Button>(LogoutFBButtonPart);
        logoutGPButton ??= Part<Button>(LogoutGPButtonPart);
        loginFBButton ??= Part<Button>(LoginFBButtonPart);
        loginGPButton ??= Part<Button>(LoginGPButtonPart);
        backButton ??= Part<Button>(BackButtonPart);
        telegramButton ??= Part<Button>(TelegramButtonPart);
        soundButton ??= Part<Button>(SoundButtonPart);
        musicButton ??= Part<Button>(MusicButtonPart);
        musicSlider ??= Part<Slider>(MusicSliderPart);
        soundSlider ??= Part<Slider>(SoundSliderPart);
        programInfoButton ??= Part<Button>(ProgramInfoButtonPart);
        supportButton ??= Part<Button>(SupportButtonPart);
        playerDataToggle ??= Part<Toggle>(PlayerDataTogglePart);
        idText ??= Part<Label>(IdTextPart);
        nameText ??= Part<Label>(NameTextPart);
        avatarImage ??= Part<Image>(AvatarPart);
        FBIcon ??= Part<Image>(FBIconPart);
        GPIcon ??= Part<Image>(GPIconPart);
        // The messages are kept as game objects because they are only shown or hidden as a whole;
        // their text is set by the template.
        messageNotLoggedIn ??= GameObject.Find(MessageNotLoggedInPart);
        messageLoggedIn ??= GameObject.Find(MessageLoggedInPart);
        soundIndicatorImage ??= Part<Image>(SoundIndicatorPart);
        musicIndicatorImage ??= Part<Image>(MusicIndicatorPart);
    }

    /// <summary>
    /// Gives null both when the path leads nowhere and when the object there has no such component,
    /// so a mistyped path shows up as a control that does nothing, not as an exception.
    /// </summary>
    private T? Part<T>(string path) where T : Component => GameObject.Find(path)?.GetComponent<T>();
}
