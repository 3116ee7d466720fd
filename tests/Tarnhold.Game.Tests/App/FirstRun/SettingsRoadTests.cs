/*
 * Plays two journeys through the settings popup, a rename and an avatar change with a music
 * toggle, by tapping the widgets of a running rig. Both tests set NeedShowTournamentInfo before
 * the rig starts and then go through ToLobby, which clears the windows standing before the lobby.
 * Taps that open a window are followed by a RunUntil on that window's state, since a tap made too
 * early would miss. After a confirmation the tests let the client's queue drain before they
 * compare the popup, the lobby and the player data.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Settings;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Tests.App.FirstRun;

/// <summary>The settings road from the lobby, tapped as a player would, against the local servers.</summary>
[Collection(StaticConfigCollection.Name)]
public sealed class SettingsRoadTests
{
    /// <summary>
    /// Goes through offline gold, day reward and reward reveal in the order the game shows them.
    /// Each window must be active before its button is tapped, so a change in that order fails with
    /// the message of the step that was not reached.
    /// </summary>
    private static async Task<LobbyVm> ToLobby(FirstRunRig rig)
    {
        await rig.PassConsentAndLoading();
        var offline = rig.Window<OfflineRewardVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == offline), "no offline gold");
        rig.Tap(offline.view!.TakeButton);
        var daily = rig.Window<DayRewardVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == daily), "no day reward");
        rig.Tap(daily.view!.rewards[0].takeButton);
        var reveal = rig.Window<RewardVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == reveal), "no reward reveal");
        rig.Tap(reveal.view!.bigNextButton);
        Assert.True(await rig.RunUntil(() => reveal.view.continueButton!.GameObject.ActiveSelf, 5), "the card did not turn");
        // The condition cannot become true, so this just lets frames run for the given time; the
        // false result is expected and ignored.
        await rig.RunUntil(() => false, 0.5);
        rig.Tap(reveal.view.continueButton);
        var lobby = rig.Window<LobbyVm>();
        // An active lobby window is not enough: the abilities answer must have arrived too, so
        // that start-up requests do not mix with the steps of the test.
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == lobby && rig.Core!.metaPlayer!.AbilitiesResponse != null, 60), "the lobby was not reached");
        await rig.RunUntil(() => false, 1);
        return lobby;
    }

    // A tap on something that is not a button, such as a text field.
    private static void TapOn(FirstRunRig rig, Tarnhold.Engine.Scene.GameObject target)
    {
        // Aims at the middle of the target: a rect at X 100 with width 40 is pressed at X 120.
        var rect = target.RectTransform!.WorldRect;
        rig.Host.Pointer.Press(new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        // Press and release each get a frame of their own, so the press is processed before the
        // pointer goes up.
        rig.Host.RunFrames(1);
        rig.Host.Pointer.Release();
        rig.Host.RunFrames(1);
    }

    [Fact]
    public async Task A_player_renames_from_the_settings_and_the_lobby_shows_the_new_name()
    {
        using var analytics = new AnalyticsFixture();
        // A player who has seen the tournament's news, so the lobby opens without it.
        analytics.Settings.SetInt("NeedShowTournamentInfo", 1);
        await using var rig = await FirstRunRig.Start(analytics);
        var typing = new ScriptedTextInput();
        // The scripted input has to be in place before the name field takes focus and typing
        // begins.
        rig.Host.Context.SetService<ITextInput>(typing);
        var lobby = await ToLobby(rig);
        // Remembered so that the end of the test can show that a rename priced at 0 left the gold
        // alone.
        int gold = rig.Core!.metaPlayer!.GoldValue;

        rig.Tap(lobby.view!.SettingsButton);
        var settings = rig.Window<SettingsPopupVM>();
        Assert.True(await rig.RunUntil(() => settings.IsActive, 5), "no settings");
        rig.Tap(settings.view!.editNameButton);
        var rename = rig.Window<ChangeNameVM>();
        Assert.True(await rig.RunUntil(() => rename.IsActive && rename.view!.priceRename!.Text == "0", 60), "no rename price");
        TapOn(rig, rename.view!.newNameText!.GameObject);
        Assert.True(rename.view.newNameText.IsFocused);
        // The spaces around the name are deliberate: the popup and the lobby are both expected to
        // show it trimmed.
        typing.Type("  Percival  ");
        rig.Host.RunFrames(2);
        rig.Tap(rename.view.confirmButton);
        // An empty queue alone would not do, because the last request may still be in flight; the
        // window must have closed as well.
        Assert.True(await rig.RunUntil(() => !rename.IsEngaged && !rig.Core.metaClient!.SendInFlight && rig.Core.metaClient.QueuedCount == 0, 60), "the rename did not go out");
        await rig.RunUntil(() => false, 1);

        Assert.Equal("Percival", settings.view.nameText!.Text);
        rig.Tap(settings.view.backButton);
        await rig.RunUntil(() => false, 1);
        Assert.False(settings.IsActive);
        Assert.Equal("Percival", lobby.view.playerName!.Text);
        Assert.Equal(gold, rig.Core.metaPlayer.GoldValue);
    }

    [Fact]
    public async Task A_player_picks_another_avatar_and_mutes_and_restores_the_music()
    {
        using var analytics = new AnalyticsFixture();
        analytics.Settings.SetInt("NeedShowTournamentInfo", 1);
        await using var rig = await FirstRunRig.Start(analytics);
        var lobby = await ToLobby(rig);
        rig.Tap(lobby.view!.SettingsButton);
        var settings = rig.Window<SettingsPopupVM>();
        Assert.True(await rig.RunUntil(() => settings.IsActive, 5), "no settings");

        rig.Tap(settings.view!.editAvatarButton);
        var avatars = rig.Window<ChooseAvatarVM>();
        Assert.True(await rig.RunUntil(() => avatars.IsActive && avatars.view!.priceRename!.Text == "0", 60), "no avatar price");
        // The button at index 3 leads to avatar index 2, as the sprite id and the player data
        // below confirm, so button position and avatar index are not the same number.
        rig.Tap(avatars.view!.avatarsSelectButtons[3].SelectButton);
        rig.Tap(avatars.view.confirmButton);
        Assert.True(await rig.RunUntil(() => !avatars.IsEngaged && !rig.Core!.metaClient!.SendInFlight && rig.Core.metaClient.QueuedCount == 0, 60), "the avatar did not go out");
        await rig.RunUntil(() => false, 1);
        Assert.Equal("avatar/2", settings.view.avatarImage!.Sprite?.Id);

        rig.Tap(settings.view.musicButton);
        // The fallback 99 differs from both expected values, so a missing key cannot pass. Muting
        // writes -80 and keeps the former volume 0 under SavedMusicVolume; the second tap brings
        // that 0 back.
        Assert.Equal(-80f, rig.Host.Settings.GetFloat("VolumeOfMusic", 99f));
        Assert.Equal(0f, rig.Host.Settings.GetFloat("SavedMusicVolume", 99f));
        rig.Tap(settings.view.musicButton);
        Assert.Equal(0f, rig.Host.Settings.GetFloat("VolumeOfMusic", 99f));

        rig.Tap(settings.view.backButton);
        await rig.RunUntil(() => false, 1);
        Assert.Equal("avatar/2", lobby.view.playerAvatarImage!.Sprite?.Id);
        Assert.Equal(2, rig.Core!.metaPlayer!.avatarIndex);
    }
}
