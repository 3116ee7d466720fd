/*
 * Connects the settings popup to the game. OnEngage loads the consent toggle and the sliders and
 * subscribes a handler to each view event it serves; OnDisengage removes the same handlers.
 * InitWindow is a separate refresh that fills in the profile and picks the sign-in elements from
 * the player's login type. The handlers mostly pass the request on to gameCore, and those that
 * lead away from the popup, signing out and going back, also disengage it.
 */
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Settings;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Windows.Lobby.Settings;

/// <summary>
/// The settings popup over the lobby: profile, sign-in and sign-out, volumes with mute buttons,
/// the consent toggle, support and information. Every opening reads the stored settings again.
/// </summary>
public partial class SettingsPopupVM : ViewModelBase<SettingsPopupView>
{
    public SettingsPopupVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    private MetaPlayer? Player => gameCore?.metaPlayer;

    /// <summary>Refreshes the popup: sign-in elements, id, name and avatar.</summary>
    public void InitWindow()
    {
        // Without a view or a game core nothing is refreshed; a missing player alone is allowed
        // and is shown as a guest with an empty id.
        if (view == null || gameCore == null)
            return;
        var player = Player;
        AppAnalytics.ScreenSetting(gameCore.GetPlayerRating(), OneWayId.Of(player?.AuthID));
        var auth = player?.LoggedAuthType ?? EAuthType.guest;
        // Guest means any type other than Facebook or Google, so a login type added later would
        // also get the sign-in buttons until it is handled here.
        bool guest = auth != EAuthType.facebook && auth != EAuthType.google;
        Show(view.loginFBButton, guest);
        Show(view.loginGPButton, guest);
        // A sign-in press leaves both buttons unpressable, and this refresh is what releases them,
        // for example after a sign-in that did not go through.
        view.SetSignInPressable(true);
        Show(view.logoutFBButton, auth == EAuthType.facebook);
        Show(view.FBIcon, auth == EAuthType.facebook);
        Show(view.logoutGPButton, auth == EAuthType.google);
        Show(view.GPIcon, auth == EAuthType.google);
        view.messageNotLoggedIn?.SetActive(guest);
        view.messageLoggedIn?.SetActive(!guest);
        // The bare id is kept apart from the label because the copy button writes this field to
        // the clipboard, without the localized prefix shown below.
        view._playerID = player?.AuthID ?? string.Empty;
        if (view.idText != null)
        {
            // Rich text is off so that the id is shown literally, whatever characters it holds.
            view.idText.RichText = false;
            view.idText.Text = StringTables.For(view.Context).Get(TemplateKit.Strings, "SettingsPlayerId") + view._playerID;
        }
        PlayerNameText.Show(view.nameText, player?.playerName);
        if (view.avatarImage != null)
            view.avatarImage.Sprite = player?.AvatarTex ?? DefaultAvatar(view);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        // Set without notifying, so loading the stored value does not come back through DoNotSell
        // as if the player had changed it.
        view.playerDataToggle?.SetIsOnWithoutNotify(SettingKeys.DoNotSellMyPersonal.Get(view.Context.Settings) == 1);
        view.OnClickEditNameButton += EditName;
        view.OnClickEditAvatarButton += EditAvatar;
        view.OnClickLogoutFBButton += LogoutFB;
        view.OnClickLogoutGPGButton += LogoutGP;
        view.OnClickLoginFBButton += LoginFB;
        view.OnClickLoginGPButton += LoginGP;
        view.OnClickBackButton += GoToLobby;
        view.OnCLickTelegramButton += OpenTelegramPopUp;
        view.OnCLickMusicButton += MusicButtonLogic;
        view.OnCLickSoundsButton += SoundsButtonLogic;
        view.OnCLickProgramInfoButton += ProgramInfo;
        view.OnCLickSupportButton += Support;
        view.OnChangeMusicVolume += ChangeMusicVolume;
        view.OnChangeSoundsVolume += ChangeSoundsVolume;
        view.OnChangeToggle += DoNotSell;
        // This comes after the subscriptions, so while the view's slider listeners are bound, a
        // value that differs from the slider's current one also reaches the audio driver.
        if (Player != null)
        {
            view.SetMusicSlider(Player.VolumeOfMusic);
            view.SetSoundSlider(Player.VolumeOfSounds);
        }
    }

    /// <summary>
    /// Must mirror OnEngage line for line: a handler left subscribed would run twice per press
    /// after the next opening. Named methods are used because an inline lambda could not be removed
    /// this way.
    /// </summary>
    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickEditNameButton -= EditName;
        view.OnClickEditAvatarButton -= EditAvatar;
        view.OnClickLogoutFBButton -= LogoutFB;
        view.OnClickLogoutGPGButton -= LogoutGP;
        view.OnClickLoginFBButton -= LoginFB;
        view.OnClickLoginGPButton -= LoginGP;
        view.OnClickBackButton -= GoToLobby;
        view.OnCLickTelegramButton -= OpenTelegramPopUp;
        view.OnCLickMusicButton -= MusicButtonLogic;
        view.OnCLickSoundsButton -= SoundsButtonLogic;
        view.OnCLickProgramInfoButton -= ProgramInfo;
        view.OnCLickSupportButton -= Support;
        view.OnChangeMusicVolume -= ChangeMusicVolume;
        view.OnChangeSoundsVolume -= ChangeSoundsVolume;
        view.OnChangeToggle -= DoNotSell;
    }

    private void EditName()
    {
        AppAnalytics.EditName();
        gameCore?.Forget(gameCore.SetChangeNamePopup(), "GameCore.SetChangeNamePopup");
    }

    private void EditAvatar()
    {
        AppAnalytics.EditAvatar();
        gameCore?.Forget(gameCore.SetChooseAvatarPopup(), "GameCore.SetChooseAvatarPopup");
    }

    private void LogoutFB() => SignOut(EAuthType.facebook);

    private void LogoutGP() => SignOut(EAuthType.google);

    // The sign-out confirmation takes over; the settings popup closes under it.
    private void SignOut(EAuthType current)
    {
        var windows = gameCore?.windowsState;
        if (windows == null)
            return;
        // The confirmation is opened first, then fetched and told which login is being left and
        // that guest is the target; only then does this popup disengage.
        windows.SetPopupWindow<UnlogConfirmVM>();
        windows.GetWindow<UnlogConfirmVM>()?.InitWindow(current, EAuthType.guest);
        Disengage();
    }

    /// <summary>
    /// The sign-in task is handed to Forget with a label and not awaited here, so the popup stays
    /// open while it runs.
    /// </summary>
    private void LoginFB() => gameCore?.Forget(gameCore.SwitchToFBUser(), "GameCore.SwitchToFBUser");

    private void LoginGP() => gameCore?.Forget(gameCore.SwitchToGoogleUser(), "GameCore.SwitchToGoogleUser");

    /// <summary>
    /// Unlike the sign-out path, going back opens no other window; it turns off the help words and
    /// disengages this one.
    /// </summary>
    public void GoToLobby()
    {
        gameCore?.DisableHelpsWords();
        Disengage();
    }

    private void OpenTelegramPopUp() => gameCore?.OpenTelegramPopUp();

    private void ProgramInfo() => gameCore?.OpenPolicesPopup();

    private void Support() => gameCore?.velmoSupportManager?.ShowSupportWindow();

    private void ChangeMusicVolume(float value) => gameCore?.audioDriver?.SetVolumeToMusic(value);

    private void ChangeSoundsVolume(float value) => gameCore?.audioDriver?.SetVolumeToSounds(value);

    /// <summary>
    /// Stored as a number, 1 for on and 0 for off; OnEngage reads it back by comparing with 1.
    /// </summary>
    private void DoNotSell(bool on)
    {
        if (view != null)
            SettingKeys.DoNotSellMyPersonal.Set(view.Context.Settings, on ? 1 : 0);
    }

    // A player without a picture yet is shown as the lobby shows them: the plain knight.
    private static Tarnhold.Engine.Rendering.Sprite? DefaultAvatar(SettingsPopupView view)
    {
        var atlas = view.Context.Atlas;
        // When the atlas lacks the knight, the image keeps the sprite it already has, so the
        // assignment in InitWindow changes nothing.
        return atlas.Has(LobbyArt.Knight) ? atlas.Get(LobbyArt.Knight) : view.avatarImage?.Sprite;
    }

    /// <summary>
    /// Switches the whole game object of the part, not just the component; a part the view lacks is
    /// skipped.
    /// </summary>
    private static void Show(Tarnhold.Engine.Scene.Component? part, bool shown) => part?.GameObject.SetActive(shown);
}
