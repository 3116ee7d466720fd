/*
 * Tests signing in at the start of the game, from the stored LoggedInto value to the first screens
 * after it. Each test scripts the social networks and the server, starts the main scene, calls
 * CheckAccount, and runs frames until a request or a window shows how far the game got. The hello
 * request carries the chosen identity: mode 0 with the device id for a guest, 1 for Facebook and 2
 * for Google. Requests are checked in order, since much of what matters here is what is sent, or
 * not sent, after a failed step.
 */
using System.Text.Json;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Velmo;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Start;
using Tarnhold.Game.Windows.Progression.Rewards;

namespace Tarnhold.Game.Tests.App.StartUp;

public sealed class SignInTests
{
    /// <summary>
    /// Stores the account kind before the scene starts, or leaves the key absent for null, then
    /// begins the sign-in once the battle configuration has been requested. It returns without
    /// waiting for the result, so each test waits for its own end point.
    /// </summary>
    private static async Task SignInWith(StartUpRig rig, string? loggedInto)
    {
        if (loggedInto != null)
            rig.Host.Settings.SetString("LoggedInto", loggedInto);
        await rig.StartMainScene();
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_config") == 1, 60));
        rig.OnFrameThread(() => rig.Core!.CheckAccount());
    }

    /// <summary>
    /// Reads identity and mode from the latest greeting: after a declined Facebook transfer, which
    /// sends two, this gives the guest one.
    /// </summary>
    private static (string Uuid, int Mode) LastHello(StartUpRig rig)
    {
        using var doc = JsonDocument.Parse(rig.Body("hello"));
        return (doc.RootElement.GetProperty("uuid").GetString()!, doc.RootElement.GetProperty("auth_mode").GetInt32());
    }

    /// <summary>
    /// Whatever is stored, if it names no known social account the player enters as a guest, and
    /// the value is rewritten to guest so the next start finds a known kind.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("guest")]
    [InlineData("ruvo")]
    [InlineData("something-else")]
    public async Task A_missing_or_unknown_account_kind_signs_in_as_a_guest_and_stores_guest(string? stored)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        await SignInWith(rig, stored);
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_gold_afk") == 1, 60));
        Assert.Equal((StartUpRig.DeviceId, 0), LastHello(rig));
        Assert.Equal("guest", rig.Host.Settings.GetString("LoggedInto", ""));
    }

    /// <summary>
    /// A stored social account must not lock the player out when its network is missing. The error
    /// comes first, before any hello, and confirming it continues with the device id.
    /// </summary>
    [Theory]
    [InlineData("facebook")]
    [InlineData("google")]
    public async Task A_social_network_that_is_not_there_shows_the_error_and_goes_on_as_a_guest(string stored)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.Facebook.Fails("Facebook is not available on this computer");
        rig.Google.Fails("Google Play Games is not available on this computer");
        await SignInWith(rig, stored);
        var error = rig.Window<AuthorisationErrorPopupVM>();
        Assert.True(await rig.RunUntil(() => error.IsEngaged, 60));
        Assert.Same(rig.Window<LoadingVM>(), rig.Windows.ActiveWindow);
        Assert.Equal(0, rig.Peer.CountFor("hello"));
        // The popup has two texts and shows one at a time: this one for a failed social network,
        // the server text for a failed greeting.
        Assert.True(error.view!.GameObject.Find(AuthorisationErrorPopupView.TextPart)!.ActiveSelf);
        Assert.False(error.view.GameObject.Find(AuthorisationErrorPopupView.ServerTextPart)!.ActiveSelf);

        error.view!.confirmButton!.Press();
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_gold_afk") == 1, 60));
        Assert.False(error.IsEngaged);
        Assert.Equal((StartUpRig.DeviceId, 0), LastHello(rig));
        Assert.Equal("guest", rig.Host.Settings.GetString("LoggedInto", ""));
    }

    /// <summary>
    /// The broken answers cover an error code, a missing suid or uuid, JSON cut off in the middle,
    /// a number for uuid, a string for neededNews, and null in place of the value or of the whole
    /// answer. An ok code alone is therefore not enough: each must stop the sign-in.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"player_not_found\"}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"user-1\"}}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"suid\":\"session-1\"}}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"user-1\",\"suid\":")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"uuid\":7,\"suid\":\"session-1\"}}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"user-1\",\"suid\":\"session-1\",\"neededNews\":\"no\"}}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":null}")]
    [InlineData("null")]
    [InlineData("")]
    public async Task A_greeting_without_a_whole_ok_answer_stops_the_sign_in_and_the_popup_tries_again(string answer)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.Peer.Answer("hello", answer);
        await SignInWith(rig, "guest");
        var error = rig.Window<AuthorisationErrorPopupVM>();
        Assert.True(await rig.RunUntil(() => error.IsEngaged, 60));
        // Gives any wrongly sent follow-up request time to appear before the paths are checked.
        await rig.RunFor(2);

        // Nothing follows the failed greeting, and no request ever goes out without a session.
        var paths = rig.Paths();
        Assert.Equal("hello", paths[^1]);
        Assert.Equal(1, rig.Peer.CountFor("hello"));
        Assert.Same(rig.Window<LoadingVM>(), rig.Windows.ActiveWindow);
        // Even where the broken answer held a suid, as in the cases with a missing or wrong uuid,
        // that session must not be kept.
        Assert.Null(rig.Core!.metaClient!.Suid);
        var serverText = error.view!.GameObject.Find(AuthorisationErrorPopupView.ServerTextPart)!;
        Assert.True(serverText.ActiveSelf);
        Assert.False(error.view.GameObject.Find(AuthorisationErrorPopupView.TextPart)!.ActiveSelf);
        Assert.Equal("The server did not sign you in. Press Continue to try again.", serverText.GetComponent<Tarnhold.Engine.UI.Label>()!.Text);

        // Only the server's answer changes here. Confirming must send a second hello and then go
        // on as usual with the new session.
        rig.Peer.Answer("hello", "{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"user-1\",\"suid\":\"session-1\",\"neededNews\":false}}");
        error.view!.confirmButton!.Press();
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_gold_afk") == 1, 60));
        Assert.False(error.IsEngaged);
        Assert.Equal(2, rig.Peer.CountFor("hello"));
        Assert.Contains("\"suid\":\"session-1\"", rig.Body("get_gold_afk"), StringComparison.Ordinal);
        // The battle configuration is asked for before anyone signs in; from the greeting on, every request has a session.
        bool greeted = false;
        foreach (var request in rig.Peer.Requests)
        {
            // The flag is set before the check, so the greeting itself is checked along with
            // everything after it.
            greeted |= request.Path == "hello";
            if (greeted)
                Assert.DoesNotContain("\"suid\":null", System.Text.Encoding.UTF8.GetString(request.Body), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The profile id is sent as it is, with mode 2. Unlike Facebook, Google asks for no get_player
    /// before the reward window opens.
    /// </summary>
    [Fact]
    public async Task Google_greets_with_its_profile_and_mode_2_then_offers_the_offline_gold()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.Google.Gives("fb:g-77", "Gwen");
        await SignInWith(rig, "google");
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow is OfflineRewardVM, 60));
        Assert.Equal(("fb:g-77", 2), LastHello(rig));
        Assert.Equal(0, rig.Peer.CountFor("get_player"));
        Assert.Equal("google", rig.Host.Settings.GetString("LoggedInto", ""));
    }

    /// <summary>
    /// Facebook players are looked up with get_player after the greeting. Status 2 means the
    /// sign-in goes straight on, while 0 opens the transfer popup, whose answer is the second
    /// argument; null stands for no popup expected.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(0, true)]
    [InlineData(0, false)]
    public async Task Facebook_checks_the_transfer_only_when_the_server_asks(int transferStatus, bool? transfer)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.Facebook.Gives("fb:42", "Fiona");
        rig.Peer.Answer("get_player", "{\"err_mes\":\"ok\",\"value\":{\"name\":\"Fiona\",\"rating\":700,\"gold\":1500,\"transferStatus\":" + transferStatus + "}}");
        await SignInWith(rig, "facebook");
        var popup = rig.Window<DataTransferConfirmVM>();
        if (transfer == null)
        {
            Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_gold_afk") == 1, 60));
            // The full list of paths is compared, so an extra, missing or moved request fails the
            // test.
            Assert.Equal(new[] { "disc", "get_config", "hello", "get_player", "disc/check_tech_works", "get_gold_afk" }, rig.Paths());
            Assert.False(popup.IsEngaged);
            Assert.Equal(("fb:42", 1), LastHello(rig));
            return;
        }
        Assert.True(await rig.RunUntil(() => popup.IsEngaged, 60));
        Assert.Equal("Fiona", popup.view!.playerName!.Text);
        Assert.Equal("1,500", popup.view.playerGold!.Text);
        (transfer.Value ? popup.view.continueButton : popup.view.cancelButton)!.Press();
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_gold_afk") == 1, 60));
        Assert.False(popup.IsEngaged);
        if (transfer.Value)
        {
            Assert.Equal(new[] { "disc", "get_config", "hello", "get_player", "disc/check_tech_works", "set_transfer_status", "get_gold_afk" }, rig.Paths());
            // Accepting is reported as status 1 within the session of the first greeting, so no
            // second hello is needed.
            Assert.Equal("{\"suid\":\"session-1\",\"transferStatus\":1}", rig.Body("set_transfer_status"));
            Assert.Equal("facebook", rig.Host.Settings.GetString("LoggedInto", ""));
        }
        else
        {
            // Declining sends no transfer status. A new hello with the device id replaces the
            // Facebook session, and guest is stored.
            Assert.Equal(new[] { "disc", "get_config", "hello", "get_player", "disc/check_tech_works", "hello", "get_gold_afk" }, rig.Paths());
            Assert.Equal((StartUpRig.DeviceId, 0), LastHello(rig));
            Assert.Equal("guest", rig.Host.Settings.GetString("LoggedInto", ""));
            // The second greeting of the run repeats none of the run's bookkeeping.
            Assert.Single(analytics.Sink.For(EAnalyticsReceiver.Tracker), e => e.Name == VelmoOmbrel.LoginEvent);
            Assert.Single(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "loading_screen");
        }
    }

    /// <summary>
    /// The server knows only the hash of the picture it holds; the game compares it with the hash
    /// of the fetched photo and uploads on a difference.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_lobby_uploads_the_social_photo_only_when_its_hash_differs(bool sameHash)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        var photo = new byte[] { 137, 80, 78, 71, 1, 2, 3 };
        rig.Facebook.Gives("fb:42", "Fiona", photo);
        // The other hash comes from bytes that differ only in the last one, 4 instead of 3, so a
        // single changed byte must be enough to cause an upload.
        var hash = sameHash ? GameCore.PhotoHash(photo) : GameCore.PhotoHash(new byte[] { 137, 80, 78, 71, 1, 2, 4 });
        rig.Peer.Answer("get_fb_avatar_hash", "{\"err_mes\":\"ok\",\"value\":{\"avatar_hash\":\"" + hash + "\"}}");
        // With no offline gold to offer, the game goes on to the lobby, where the photo is
        // handled, instead of stopping at the reward window.
        rig.Peer.Answer("get_gold_afk", "{\"err_mes\":\"no_gold\"}");
        await SignInWith(rig, "facebook");
        // The first get_player belongs to the Facebook sign-in. Waiting for the second makes sure
        // the lobby is under way before uploads are counted.
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow is LobbyVm && rig.Peer.CountFor("get_player") == 2, 60));
        Assert.Equal(32, hash.Length);
        Assert.Equal(sameHash ? 0 : 1, rig.Peer.CountFor("push_fb_info"));
        if (!sameHash)
            Assert.Equal("{\"suid\":\"session-1\",\"fb_name\":\"Fiona\",\"avatar_data\":\"" + Convert.ToBase64String(photo) + "\"}", rig.Body("push_fb_info"));
    }
}
