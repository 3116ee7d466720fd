/*
 * Checks the settings popup in a full game rig: sign-in elements, id line, copy button, volumes,
 * consent toggle, and the ways to the rename and sign-out popups. Each test signs in, puts player
 * state or stored settings in place, and only then calls OpenSettings, so that the popup shows
 * them. Actions go through the view's controls, and results are read from the stored settings, the
 * audio mixer, the peer and the other windows. Controls without a press, such as sliders and
 * toggles, are changed on the frame thread and followed by one frame.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.App;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Settings;
using static Tarnhold.Game.Tests.Windows.Lobby.Settings.SettingsRig;

namespace Tarnhold.Game.Tests.Windows.Lobby.Settings;

public sealed class SettingsPopupTests
{
    /// <summary>
    /// The three flags name the one group that may show: guest, Facebook or Google. The id comes
    /// from the device for a guest and from the social account otherwise.
    /// </summary>
    [Theory]
    [InlineData(EAuthType.guest, "Player ID : device-7", true, false, false)]
    [InlineData(EAuthType.facebook, "Player ID : fb:42", false, true, false)]
    [InlineData(EAuthType.google, "Player ID : gp:7", false, false, true)]
    public async Task The_sign_in_elements_follow_how_the_player_is_signed_in(EAuthType auth, string idLine, bool guest, bool facebook, bool google)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        // Set for the guest as well, whose line must still read "device-7": the sign-in type
        // decides which id is shown, not the presence of social data.
        Player(rig).SocialUserData = new SocialUserData { id = auth == EAuthType.google ? "gp:7" : "fb:42", name = "Fiona" };
        Player(rig).LoggedAuthType = auth;

        var view = OpenSettings(rig);

        // Comparing pairs checks both elements of a group in one assertion.
        Assert.Equal((guest, guest), (view.loginFBButton!.GameObject.ActiveSelf, view.loginGPButton!.GameObject.ActiveSelf));
        Assert.Equal((facebook, facebook), (view.logoutFBButton!.GameObject.ActiveSelf, view.FBIcon!.GameObject.ActiveSelf));
        Assert.Equal((google, google), (view.logoutGPButton!.GameObject.ActiveSelf, view.GPIcon!.GameObject.ActiveSelf));
        Assert.Equal((guest, !guest), (view.messageNotLoggedIn!.ActiveSelf, view.messageLoggedIn!.ActiveSelf));
        Assert.Equal(idLine, view.idText!.Text);
        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "screen_settings_player");
    }

    [Fact]
    public async Task The_copy_button_puts_the_bare_player_id_on_the_clipboard_and_says_so()
    {
        using var analytics = new AnalyticsFixture();
        // Handed to SignedIn because the rig registers the text input before the main scene
        // starts; the test keeps the reference to read the clipboard.
        var clipboard = new ScriptedTextInput();
        await using var rig = await SignedIn(analytics, clipboard);
        var view = OpenSettings(rig);

        await Press(rig, view.copyButton);

        // Only the id is copied, without the "Player ID : " that the line on screen puts before
        // it.
        Assert.Equal("device-7", clipboard.Clipboard);
        Assert.Equal("Player ID copied", rig.Core!.helpsWordsPopupVM!.view!.helpsText!.Text);
    }

    /// <summary>
    /// A volume of -80 counts as muted. Above it, a press saves the current volume and mutes: -10
    /// gives volume -80 and saved -10. At -80, a press restores a saved volume above -80, such as
    /// -20. With nothing saved, or a saved -80 or -90, it goes to 0 and leaves the saved entry as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(true, -10f, null, -80f, -10f)]
    [InlineData(true, 0f, null, -80f, 0f)]
    [InlineData(true, -80f, -20f, -20f, -20f)]
    [InlineData(true, -80f, null, 0f, null)]
    [InlineData(true, -80f, -80f, 0f, -80f)]
    [InlineData(false, -10f, null, -80f, -10f)]
    [InlineData(false, -80f, -35f, -35f, -35f)]
    [InlineData(false, -80f, -90f, 0f, -90f)]
    public async Task A_mute_button_keeps_a_volume_aside_and_brings_it_back(bool sounds, float current, float? saved, float volume, float? savedAfter)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var settings = rig.Host.Settings;
        string volumeKey = sounds ? "VolumeOfSounds" : "VolumeOfMusic", savedKey = sounds ? "SavedSoundsVolume" : "SavedMusicVolume";
        settings.SetFloat(volumeKey, current);
        // A null means that the key is absent, which is a different case from a stored volume.
        if (saved.HasValue)
            settings.SetFloat(savedKey, saved.Value);
        var view = OpenSettings(rig);

        await Press(rig, sounds ? view.soundButton : view.musicButton);

        // The fallback of 99 is no value of the table, so a missing key cannot pass for a stored
        // volume.
        Assert.Equal(volume, settings.GetFloat(volumeKey, 99f));
        // HasKey is asked first so that an absent entry compares as null and not as a default
        // number.
        Assert.Equal(savedAfter, settings.HasKey(savedKey) ? settings.GetFloat(savedKey) : null);
        // The mixer knows the channels as "Sounds" and "Music", not by the settings keys. It must
        // follow the stored volume, or the two would disagree until the next change.
        Assert.True(rig.Core!.audioDriver!.MasterAudioMixerGroupMixer!.GetFloat(sounds ? "Sounds" : "Music", out var db));
        Assert.Equal(volume, db);
        var slider = sounds ? view.soundSlider! : view.musicSlider!;
        Assert.Equal(volume, slider.Value);
        var indicator = sounds ? view.soundIndicatorImage! : view.musicIndicatorImage!;
        // The indicator shows off at -80 and below, so after a press it tells whether the channel
        // was muted or brought back.
        Assert.Equal(volume <= -80f ? "settings/sound/off" : "settings/sound/on", indicator.Sprite?.Id);
    }

    [Fact]
    public async Task Moving_a_slider_sets_and_stores_that_volume()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = OpenSettings(rig);

        // Assigning Value stands in for dragging the slider. The one change must reach the store,
        // the mixer and the indicator.
        rig.OnFrameThread(() => view.musicSlider!.Value = -30f);
        rig.Host.RunFrames(1);

        Assert.Equal(-30f, rig.Host.Settings.GetFloat("VolumeOfMusic", 99f));
        Assert.True(rig.Core!.audioDriver!.MasterAudioMixerGroupMixer!.GetFloat("Music", out var db));
        Assert.Equal(-30f, db);
        Assert.Equal("settings/sound/on", view.musicIndicatorImage!.Sprite?.Id);
    }

    /// <summary>
    /// The toggle is on exactly when 1 is stored. Each row turns it the other way, so 0 becomes 1
    /// and 1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 0)]
    public async Task The_consent_toggle_shows_the_stored_choice_and_stores_a_new_one(int stored, bool turnTo, int storedAfter)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        rig.Host.Settings.SetInt("do_not_sell_my_personal", stored);
        var view = OpenSettings(rig);
        Assert.Equal(stored == 1, view.playerDataToggle!.IsOn);

        rig.OnFrameThread(() => view.playerDataToggle.IsOn = turnTo);
        rig.Host.RunFrames(1);

        // The fallback of -1 keeps a missing key from passing for a stored 0.
        Assert.Equal(storedAfter, rig.Host.Settings.GetInt("do_not_sell_my_personal", -1));
    }

    [Fact]
    public async Task One_press_of_a_sign_in_button_starts_one_sign_in_and_holds_both_buttons()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = OpenSettings(rig);

        // Presses the buttons directly, since the Press helper requires an interactable button and
        // runs a second of game time after each press. Here the three presses come one upon the
        // other, with no frames run by the test between them.
        rig.OnFrameThread(view.loginFBButton!.Press);
        rig.OnFrameThread(view.loginFBButton.Press);
        rig.OnFrameThread(view.loginGPButton!.Press);
        rig.Host.RunFrames(1);

        // Only the first press may fetch: the second Facebook press and the Google press must be
        // ignored while that sign-in is under way.
        Assert.Equal(1, rig.Facebook.Fetches);
        Assert.Equal(0, rig.Google.Fetches);
        Assert.False(view.loginFBButton.Interactable);
        Assert.False(view.loginGPButton.Interactable);
    }

    [Fact]
    public async Task Signing_out_asks_for_confirmation_in_place_of_the_settings()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        Player(rig).SocialUserData = new SocialUserData { id = "fb:42" };
        Player(rig).LoggedAuthType = EAuthType.facebook;
        var view = OpenSettings(rig);

        await Press(rig, view.logoutFBButton);

        var unlog = rig.Window<UnlogConfirmVM>();
        Assert.True(unlog.IsEngaged);
        // Signing out is treated as a change of account, from Facebook to guest, and the
        // confirmation must carry both ends.
        Assert.Equal((EAuthType.facebook, EAuthType.guest), (unlog._oldAccount, unlog._selectAccount));
        // The settings give way to this popup, whereas the rename popup opens above them.
        Assert.False(rig.Window<SettingsPopupVM>().IsEngaged);
    }

    [Fact]
    public async Task The_name_button_opens_the_rename_popup_with_the_price_of_the_moment()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = OpenSettings(rig);

        await Press(rig, view.editNameButton);

        var rename = rig.Window<ChangeNameVM>();
        Assert.True(rename.IsEngaged);
        Assert.True(rig.Window<SettingsPopupVM>().IsEngaged);
        // The rig's price of 100, which the peer is asked for exactly once by this point.
        Assert.Equal("100", rename.view!.priceRename!.Text);
        Assert.Single(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "edit_name");
        Assert.Equal(1, rig.Peer.CountFor("get_name_change_cost"));
    }

    [Fact]
    public async Task The_back_button_closes_the_settings()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedIn(analytics);
        var view = OpenSettings(rig);

        await Press(rig, view.backButton);

        Assert.False(rig.Window<SettingsPopupVM>().IsEngaged);
        // Checks the object as well as the state, as a popup could be disengaged and still be
        // visible.
        Assert.False(view.GameObject.ActiveSelf);
    }
}
