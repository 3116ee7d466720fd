/*
 * Plays the game's start headless, from the consent panels through the loading window to the
 * lobby, and checks panels, stored settings, requests and analytics on the way. Each test makes
 * its AnalyticsFixture first, hands it to a StartUpRig, and only then starts the first scene.
 * Button presses act on the view at once, while everything that waits for frames or for the peer
 * goes through RunUntil. Consent answers live in the host's settings, which is how one run can
 * imitate an earlier one.
 */
using System.Text.Json;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Velmo;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Tests.App.StartUp;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so this class and
/// UpgradeGuardTests, which names the same collection, take turns.
/// </summary>
[Collection(StaticConfigCollection.Name)]
public sealed class StartUpFlowTests
{
    [Fact]
    public async Task The_whole_start_runs_from_consent_to_the_lobby_with_the_requests_in_order()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.StartFirstScene();
        rig.Host.RunFrames(2);
        var kit = VelmoKit.Of(rig.Host.Context);
        Assert.True(kit.Screen != null, string.Join("\n", rig.Host.Log.Lines));
        Assert.Equal(VelmoConsentScreen.AgePanel, kit.Screen!.Shown);
        kit.Screen.ShownButton("RightButton")!.Press();
        Assert.Equal(VelmoConsentScreen.AgreementPanel, kit.Screen.Shown);
        kit.Screen.ShownButton("RightButton")!.Press();
        Assert.Equal("adult", rig.Host.Settings.GetString("VelmoCOPPAAnswer", ""));
        Assert.Equal(1, rig.Host.Settings.GetInt("VelmoGDPRAccepted", 0));

        // FindCore also stores the controller in the rig, so Window and Windows can be used only
        // after this wait has succeeded. The limit is 60 virtual seconds, twice the default.
        Assert.True(await rig.RunUntil(() => rig.FindCore() != null, 60), "the main scene never became active");
        var loading = rig.Window<LoadingVM>();
        Assert.Same(loading, rig.Windows.ActiveWindow);
        Assert.True(await rig.RunUntil(() => loading.view!.forwardButton!.GameObject.ActiveInHierarchy, 60), "no forward button");
        // The session is not opened while the forward button waits to be pressed: "hello" must be
        // missing here and appears only in the later list.
        Assert.Equal(new[] { "disc", "get_config" }, rig.Paths());

        loading.view!.forwardButton!.Press();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow is OfflineRewardVM), "the offline gold was not offered");
        Assert.Equal((120, "afk-token"), rig.Core!.OfferedAfkReward);
        using (var hello = JsonDocument.Parse(rig.Body("hello")))
        {
            Assert.Equal(StartUpRig.DeviceId, hello.RootElement.GetProperty("uuid").GetString());
            Assert.Equal(StartUpRig.DeviceId, hello.RootElement.GetProperty("device_id").GetString());
            Assert.Equal(0, hello.RootElement.GetProperty("auth_mode").GetInt32());
        }

        rig.Window<OfflineRewardVM>().view!.TakeButton!.Press();
        // The window alone is not enough to stop on, because the list compared next ends with
        // get_player and that request must have arrived.
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow is LobbyVm && rig.Peer.CountFor("get_player") == 1), "the lobby was not reached");
        Assert.Equal(
            new[] { "disc", "get_config", "hello", "get_gold_afk", "apply_gold_token", "get_day_event_full_info", "disc/check_tech_works", "update_visit", "get_player" },
            rig.Paths());
        Assert.Equal("guest", rig.Host.Settings.GetString("LoggedInto", ""));
        // The suid comes from the "hello" answer and the token from the get_gold_afk answer, so
        // this body shows that both were carried over from earlier exchanges.
        Assert.Equal("{\"suid\":\"session-1\",\"token\":\"afk-token\",\"doubled\":false}", rig.Body("apply_gold_token"));
        var tracker = rig.Analytics.Sink.For(EAnalyticsReceiver.Tracker);
        Assert.Contains(tracker, e => e.Name == VelmoOmbrel.RegistrationEvent && e["custom_user_id"] == OneWayId.Of("user-1"));
        Assert.Contains(tracker, e => e.Name == VelmoOmbrel.LoginEvent);
        // The uuid that opens the session, and the device id a guest signs in with, never reach
        // the analytics file in clear; their tags join the events of one player.
        foreach (var e in rig.Analytics.Sink.Events)
        {
            Assert.DoesNotContain("user-1", e.ToString(), StringComparison.Ordinal);
            Assert.DoesNotContain(StartUpRig.DeviceId, e.ToString(), StringComparison.Ordinal);
        }
        // The absence checks above would also pass if no id were logged in any form; this one
        // requires the hashed device id to be there.
        Assert.Contains(rig.Analytics.Sink.Events, e => e.Name == "loading_screen" && e.ToString().Contains(OneWayId.Of(StartUpRig.DeviceId), StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_second_start_skips_the_answered_consent_screens()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        // Both answers must be stored before the first scene starts. They are the same keys and
        // values that the full run leaves behind after its two presses.
        rig.Host.Settings.SetString("VelmoCOPPAAnswer", "adult");
        rig.Host.Settings.SetInt("VelmoGDPRAccepted", 1);
        rig.StartFirstScene();
        Assert.True(await rig.RunUntil(() => rig.FindCore() != null, 60), string.Join("\n", rig.Host.Log.Lines));
        Assert.Null(VelmoKit.Of(rig.Host.Context).Screen);
    }

    /// <summary>
    /// "coppa" plants an error in the kit before the start, while "gdpr-decline" confirms the age
    /// and then presses the left button of the agreement. Both must end on the same error panel.
    /// </summary>
    [Theory]
    [InlineData("coppa")]
    [InlineData("gdpr-decline")]
    public async Task A_failed_consent_offers_retry_and_quit_and_retry_goes_on(string fault)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        var kit = VelmoKit.Of(rig.Host.Context);
        if (fault == "coppa")
            kit.NextCoppaError = "no network";
        rig.StartFirstScene();
        rig.Host.RunFrames(2);
        if (fault == "gdpr-decline")
        {
            kit.Screen!.ShownButton("RightButton")!.Press();
            kit.Screen.ShownButton("LeftButton")!.Press();
        }
        Assert.Equal(VelmoConsentScreen.ErrorPanel, kit.Screen!.Shown);
        Assert.Equal(0, rig.Platform.Quits);

        kit.Screen.ShownButton("RightButton")!.Press();
        // Retry may come back to either panel, so the age is confirmed only if it is asked again;
        // both ways must meet at the agreement.
        if (kit.Screen.Shown == VelmoConsentScreen.AgePanel)
            kit.Screen.ShownButton("RightButton")!.Press();
        Assert.Equal(VelmoConsentScreen.AgreementPanel, kit.Screen.Shown);
        kit.Screen.ShownButton("RightButton")!.Press();
        Assert.True(await rig.RunUntil(() => rig.FindCore() != null, 60));
    }

    [Fact]
    public async Task Quit_on_the_error_panel_and_an_under_aged_player_end_at_the_platform()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.StartFirstScene();
        rig.Host.RunFrames(2);
        var screen = VelmoKit.Of(rig.Host.Context).Screen!;
        screen.ShownButton("LeftButton")!.Press();
        Assert.Equal(VelmoConsentScreen.BlockedPanel, screen.Shown);
        Assert.Equal("underage", rig.Host.Settings.GetString("VelmoCOPPAAnswer", ""));
        screen.ShownButton("LeftButton")!.Press();
        Assert.Equal(1, rig.Platform.Quits);
        // The recording platform only counts the quit and the host keeps running, so these three
        // virtual seconds would give a start that wrongly went on time to show itself.
        await rig.RunFor(3);
        Assert.Null(rig.FindCore());
    }
}
