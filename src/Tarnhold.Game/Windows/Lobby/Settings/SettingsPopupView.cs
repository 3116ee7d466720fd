/*
 * Turns presses and moves in the settings popup into events and shows the values it is given.
 * Awake finds the parts, OnEnable binds every control, and OnDisable strips the listeners again.
 * The volume setters and the slider listeners share ShowIndicator, which keeps each mute icon in
 * step with its slider. Copying the player id is handled here without an event, and the sign-in
 * buttons share a lock that lasts until SetSignInPressable(true) is called.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Settings;

/// <summary>
/// The view of <see cref="SettingsPopupVM"/>: the player's id, name and avatar, the sign-in state,
/// the volume sliders with their mute buttons, the consent toggle and the support and information
/// buttons. Its buttons, sliders and toggle are bound while it is enabled.
/// </summary>
public partial class SettingsPopupView : ViewBase
{
    public Button? editNameButton;
    public Button? copyButton;
    public Button? editAvatarButton;
    public Button? bigEditAvatarButton;
    public Button? logoutFBButton;
    public Button? logoutGPButton;
    public Button? loginFBButton;
    public Button? loginGPButton;
    public Button? backButton;
    public Button? telegramButton;
    public Button? soundButton;
    public Button? musicButton;
    public Slider? musicSlider;
    public Slider? soundSlider;
    public Button? programInfoButton;
    public Button? supportButton;
    public Toggle? playerDataToggle;
    public Label? idText;
    public Label? nameText;
    public Image? avatarImage;
    public Image? FBIcon;
    public Image? GPIcon;
    public GameObject? messageNotLoggedIn;
    public GameObject? messageLoggedIn;
    public Image? soundIndicatorImage;
    public Image? musicIndicatorImage;
    /// <summary>
    /// The two loudspeaker pictures have no part path; the template assigns them, and ShowIndicator
    /// picks between them for both volume rows.
    /// </summary>
    public Sprite? soundOffImage;
    public Sprite? soundOnImage;
    /// <summary>
    /// The bare id, set by InitWindow of the view model and read when the copy button is pressed.
    /// </summary>
    public string _playerID = string.Empty;

    public event Action? OnClickEditNameButton;
    public event Action? OnClickEditAvatarButton;
    public event Action? OnClickLogoutFBButton;
    public event Action? OnClickLogoutGPGButton;
    public event Action? OnClickLoginFBButton;
    public event Action? OnClickLoginGPButton;
    public event Action? OnClickBackButton;
    public event Action? OnCLickTelegramButton;
    public event Action? OnCLickSoundsButton;
    public event Action? OnCLickMusicButton;
    public event Action? OnCLickProgramInfoButton;
    public event Action? OnCLickSupportButton;
    public event Action<float>? OnChangeMusicVolume;
    public event Action<float>? OnChangeSoundsVolume;
    public event Action<bool>? OnChangeToggle;

    /// <summary>The clipboard the copy button writes to; the host's typing service unless a test sets one.</summary>
    public ITextInput? Clipboard { get; set; }

    protected override void Awake() => FindParts();

    protected override void OnEnable()
    {
        Bind(copyButton, CopyPlayerId);
        ViewsHelper.AddDisableButtonEvent(copyButton, StringTables.For(Context).Get("DisabledButtonsMessage", "SettingCopyPlayerID"), null, playAnimation: false);
        // Shown only when the configuration value is exactly 1. It is checked on each enabling,
        // and the button is bound below even while hidden.
        if (telegramButton != null)
            telegramButton.GameObject.SetActive(Tarnhold.Game.Battle.Model.Config.TesterButtonEnabled == 1);
        // Wrapping the event in a lambda makes it read at press time; passing the delegate itself
        // would freeze the subscribers present at enabling and miss those added later.
        Bind(editNameButton, () => OnClickEditNameButton?.Invoke());
        Bind(editAvatarButton, () => OnClickEditAvatarButton?.Invoke());
        Bind(bigEditAvatarButton, () => OnClickEditAvatarButton?.Invoke());
        Bind(musicButton, () => OnCLickMusicButton?.Invoke());
        Bind(soundButton, () => OnCLickSoundsButton?.Invoke());
        Bind(logoutFBButton, () => OnClickLogoutFBButton?.Invoke());
        Bind(logoutGPButton, () => OnClickLogoutGPGButton?.Invoke());
        Bind(programInfoButton, () => OnCLickProgramInfoButton?.Invoke());
        Bind(supportButton, () => OnCLickSupportButton?.Invoke());
        Bind(telegramButton, () => OnCLickTelegramButton?.Invoke());
        // Bound directly, not through Bind, because it plays the back sound in place of the usual
        // button sound.
        ViewsHelper.AddButtonEvent(backButton, () => OnClickBackButton?.Invoke(), ESoundType.BackButton, playAnimation: true);
        // The event is read inside the lambda, so SignInOnce receives the subscribers as they are
        // at the press.
        Bind(loginFBButton, () => SignInOnce(OnClickLoginFBButton));
        Bind(loginGPButton, () => SignInOnce(OnClickLoginGPButton));
        musicSlider?.OnValueChanged.AddListener(MusicMoved);
        soundSlider?.OnValueChanged.AddListener(SoundMoved);
        playerDataToggle?.OnValueChanged.AddListener(ToggleChanged);
    }

    protected override void OnDisable()
    {
        // The bindings are lambdas that nobody keeps a reference to, so they are cleared per
        // button. A button newly bound in OnEnable must be listed here too, or its binding would
        // outlive the disabling.
        Button?[] buttons =
        {
            copyButton, editNameButton, editAvatarButton, bigEditAvatarButton, musicButton, soundButton, logoutFBButton,
            logoutGPButton, programInfoButton, supportButton, telegramButton, backButton, loginFBButton, loginGPButton,
        };
        foreach (var button in buttons)
            ViewsHelper.RemoveButtonEvent(button, needDoKill: true);
        // Clears every listener, including any that other code attached to these controls.
        musicSlider?.OnValueChanged.RemoveAllListeners();
        soundSlider?.OnValueChanged.RemoveAllListeners();
        playerDataToggle?.OnValueChanged.RemoveAllListeners();
    }

    /// <summary>Sets the music slider and its indicator; a changed value is raised as a move would be.</summary>
    public void SetMusicSlider(float value)
    {
        if (musicSlider == null)
            return;
        musicSlider.Value = value;
        // Called even though a changed value reaches ShowIndicator through MusicMoved: when the
        // value equals the current one, or the listeners are not bound, this call alone updates
        // the icon.
        ShowIndicator(musicIndicatorImage, musicSlider);
    }

    /// <summary>Sets the sound slider and its indicator; a changed value is raised as a move would be.</summary>
    public void SetSoundSlider(float value)
    {
        if (soundSlider == null)
            return;
        soundSlider.Value = value;
        ShowIndicator(soundIndicatorImage, soundSlider);
    }

    /// <summary>Lets the sign-in buttons be pressed again (each refresh of the popup does).</summary>
    public void SetSignInPressable(bool pressable)
    {
        if (loginFBButton != null)
            loginFBButton.Interactable = pressable;
        if (loginGPButton != null)
            loginGPButton.Interactable = pressable;
    }

    private void Bind(Button? button, Action action) => ViewsHelper.AddButtonEvent(button, action, ESoundType.Button, playAnimation: true);

    private void CopyPlayerId()
    {
        // An assigned Clipboard wins over the service; with neither present the press copies
        // nothing.
        var clipboard = Clipboard ?? Context.GetService<ITextInput>();
        clipboard?.SetClipboardText(_playerID);
    }

    // One press starts one sign-in: both buttons stay unpressable until the popup is refreshed.
    private void SignInOnce(Action? signIn)
    {
        // The Facebook button stands for both, since SetSignInPressable switches the two together.
        if (loginFBButton != null && !loginFBButton.Interactable)
            return;
        // Locked before the event is raised, so a second press that arrives while the sign-in is
        // still running is turned away above.
        SetSignInPressable(false);
        signIn?.Invoke();
    }

    /// <summary>
    /// The icon is updated first, then the value is passed on, so dragging the slider down to its
    /// minimum shows the sound as off without the mute button being used.
    /// </summary>
    private void MusicMoved(float value)
    {
        ShowIndicator(musicIndicatorImage, musicSlider);
        OnChangeMusicVolume?.Invoke(value);
    }

    private void SoundMoved(float value)
    {
        ShowIndicator(soundIndicatorImage, soundSlider);
        OnChangeSoundsVolume?.Invoke(value);
    }

    private void ToggleChanged(bool on) => OnChangeToggle?.Invoke(on);

    private void ShowIndicator(Image? indicator, Slider? slider)
    {
        // Only the exact minimum counts as off: with the template's range of -80 to 0, a value of
        // -80 shows the off picture and -79.5 still shows the on picture.
        if (indicator != null && slider != null)
            indicator.Sprite = slider.Value == slider.MinValue ? soundOffImage : soundOnImage;
    }
}
