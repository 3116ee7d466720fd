/*
 * Tests moving a signed-in guest to a Facebook account. Each test starts the game against a
 * scripted server, signs in as a guest and calls the switch, then acts as the player by pressing
 * popup buttons. If the server knows no remote progress the link is made at once; if it returns
 * two summaries, the player picks a side and types a confirmation word first. Results are read
 * from three places: the requests the server received, the analytics events, and the stored
 * LoggedInto value, which turns to facebook only after a successful link.
 */
using System.Text.Json;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Connection;

namespace Tarnhold.Game.Tests.App.StartUp;

public sealed class AccountSwitchTests
{
    /// <summary>
    /// A server answer with progress on both sides, which makes the selector open. The local side
    /// has no change date and 1200 gold; the remote side has a date and 50 gold, so swapped columns
    /// would show.
    /// </summary>
    private const string Summaries = "{\"err_mes\":\"ok\",\"value\":{\"local\":{\"last_change_date\":\"\",\"gold\":1200,\"used_skill_points_count\":3,\"free_skill_points_count\":1},\"remote\":{\"last_change_date\":\"2026-03-04T10:00:00Z\",\"gold\":50,\"used_skill_points_count\":0,\"free_skill_points_count\":2}}}";

    /// <summary>
    /// Brings the game to the point where the switch has just been requested. Both server answers
    /// are scripted before the start, so the caller only has to say what the account lookup and the
    /// link give; by default the link succeeds with a new session.
    /// </summary>
    private static async Task<StartUpRig> SignedInGuest(AnalyticsFixture analytics, string accountsAnswer, string linkAnswer = "{\"err_mes\":\"ok\",\"value\":{\"suid\":\"session-2\"}}")
    {
        var rig = await StartUpRig.Create(analytics);
        rig.Facebook.Gives("fb:42", "Fiona");
        rig.Peer.Answer("get_accounts_info_to_choose", accountsAnswer);
        rig.Peer.Answer("switch_local_to_fb", linkAnswer);
        await rig.StartMainScene();
        // CheckAccount is called only after the battle configuration has been requested, and the
        // switch only after get_gold_afk, which marks the guest sign-in as done.
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_config") == 1, 60));
        rig.OnFrameThread(() => rig.Core!.CheckAccount());
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_gold_afk") == 1, 60));
        // The task is not awaited: with two summaries the switch waits for popup buttons that the
        // calling test presses later.
        rig.OnFrameThread(() => _ = rig.Core!.SwitchToFBUser());
        return rig;
    }

    /// <summary>
    /// Types the text and presses confirm. The window decides whether the text is accepted, so
    /// callers also use this with a wrong word.
    /// </summary>
    private static void Confirm(StartUpRig rig, string typed)
    {
        var confirm = rig.Window<SaveDataSelectConfirmVM>();
        confirm.view!.confirmText!.Text = typed;
        confirm.view.confirmButton!.Press();
    }

    /// <summary>
    /// Gives the copy_data flag of the link request, or null when no link was requested, so a null
    /// result proves that nothing was linked. When there is a request, it also checks that it names
    /// this device and the Facebook user.
    /// </summary>
    private static bool? CopyData(StartUpRig rig)
    {
        if (rig.Peer.CountFor("switch_local_to_fb") == 0)
            return null;
        using var doc = JsonDocument.Parse(rig.Body("switch_local_to_fb"));
        Assert.Equal("device-7", doc.RootElement.GetProperty("local_id").GetString());
        Assert.Equal("fb:42", doc.RootElement.GetProperty("fb_user_id").GetString());
        return doc.RootElement.GetProperty("copy_data").GetBoolean();
    }

    [Fact]
    public async Task No_remote_progress_links_with_the_device_progress_and_signs_in_with_facebook()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedInGuest(analytics, "{\"err_mes\":\"NO_REMOTE\",\"value\":{}}");
        // The guest sign-in sent the first hello; a second one shows that the game greeted the
        // server again after linking.
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("hello") == 2, 60));
        // The flag is nullable, so this fails both on false and on a link that was never
        // requested.
        Assert.True(CopyData(rig));
        Assert.False(rig.Window<SaveDataSelectorPopupVM>().IsEngaged);
        Assert.Equal("facebook", rig.Host.Settings.GetString("LoggedInto", ""));
        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "login_FB_player");
        Assert.Equal("{\"suid\":\"session-1\",\"device_uid\":\"device-7\",\"fb_id\":\"fb:42\"}", rig.Body("get_accounts_info_to_choose"));
    }

    /// <summary>
    /// The device side must send copy_data true and the cloud side false. Each side also has its
    /// own confirmation event.
    /// </summary>
    [Theory]
    [InlineData("local", true, "saving_progress_device_confirm_player")]
    [InlineData("cloud", false, "saving_progress_cloud_confirm_player")]
    public async Task A_confirmed_choice_links_keeping_the_chosen_side(string side, bool copyData, string confirmEvent)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedInGuest(analytics, Summaries);
        var selector = rig.Window<SaveDataSelectorPopupVM>();
        Assert.True(await rig.RunUntil(() => selector.IsEngaged, 60));
        // The remote date 2026-03-04 is shown day first, and 1200 gold gets a thousands separator.
        Assert.Equal("Last change: 04.03.2026", selector.view!.cDateValue!.Text);
        Assert.Equal("1,200", selector.view.lGoldValue!.Text);
        Assert.Equal("50", selector.view.cGoldValue!.Text);
        (side == "local" ? selector.view.localButton : selector.view.cloudButton)!.Press();
        var confirm = rig.Window<SaveDataSelectConfirmVM>();
        Assert.True(await rig.RunUntil(() => confirm.IsEngaged, 60));
        // The space and the lower case are deliberate: this text must be accepted just as CONFIRM
        // is in the refusal test.
        Confirm(rig, "con firm");
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("hello") == 2, 60));
        Assert.Equal(copyData, CopyData(rig));
        Assert.False(selector.IsEngaged);
        Assert.False(confirm.IsEngaged);
        var paths = rig.Paths();
        Assert.True(paths.IndexOf("set_transfer_status") < paths.IndexOf("switch_local_to_fb"));
        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == confirmEvent);
        Assert.Equal("facebook", rig.Host.Settings.GetString("LoggedInto", ""));
    }

    [Fact]
    public async Task Cancelling_the_confirmation_returns_to_the_selector_and_its_back_ends_the_switch()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedInGuest(analytics, Summaries);
        var selector = rig.Window<SaveDataSelectorPopupVM>();
        var confirm = rig.Window<SaveDataSelectConfirmVM>();
        Assert.True(await rig.RunUntil(() => selector.IsEngaged, 60));
        selector.view!.localButton!.Press();
        Assert.True(await rig.RunUntil(() => confirm.IsEngaged, 60));
        Confirm(rig, "wrong");
        // A refused word causes no event to wait for, so the test lets time pass and then checks
        // that the popup is still open.
        await rig.RunFor(0.5);
        Assert.True(confirm.IsEngaged);
        // Cancel goes back one step, to the selector; only the selector's own back button ends the
        // switch.
        confirm.view!.cancelButton!.Press();
        await rig.RunFor(0.5);
        Assert.True(selector.IsEngaged);

        selector.view.backButton!.Press();
        await rig.RunFor(1);
        Assert.False(selector.IsEngaged);
        // Backing out must leave no trace on the server: neither a link nor a transfer status was
        // sent, and the player is still a guest.
        Assert.Null(CopyData(rig));
        Assert.Equal(0, rig.Peer.CountFor("set_transfer_status"));
        Assert.Equal("guest", rig.Host.Settings.GetString("LoggedInto", ""));
        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "screen_settings_player");
    }

    /// <summary>
    /// Runs the refusal along both routes to the link request: straight from the lookup, and after
    /// the player's choice.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"NO_REMOTE\",\"value\":{}}")]
    [InlineData(Summaries)]
    public async Task A_link_the_server_refuses_shows_the_error_and_keeps_the_player_as_they_were(string accounts)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedInGuest(analytics, accounts, linkAnswer: "{\"err_mes\":\"already_linked\",\"value\":{}}");
        var selector = rig.Window<SaveDataSelectorPopupVM>();
        // Only the answer with two summaries opens the selector; with NO_REMOTE the link has
        // already been tried without any popup.
        if (accounts == Summaries)
        {
            Assert.True(await rig.RunUntil(() => selector.IsEngaged, 60));
            selector.view!.cloudButton!.Press();
            Assert.True(await rig.RunUntil(() => rig.Window<SaveDataSelectConfirmVM>().IsEngaged, 60));
            Confirm(rig, "CONFIRM");
        }
        var error = rig.Window<AuthorisationErrorPopupVM>();
        Assert.True(await rig.RunUntil(() => error.IsEngaged, 60));
        error.view!.backButton!.Press();
        await rig.RunFor(1);
        Assert.False(error.IsEngaged);
        // Still one hello, the guest's own: a refused link must not start a new greeting or change
        // the stored account kind.
        Assert.Equal(1, rig.Peer.CountFor("hello"));
        Assert.Equal("guest", rig.Host.Settings.GetString("LoggedInto", ""));
    }

    [Fact]
    public async Task Closing_an_awaited_popup_any_other_way_answers_cancel()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await SignedInGuest(analytics, Summaries);
        var selector = rig.Window<SaveDataSelectorPopupVM>();
        Assert.True(await rig.RunUntil(() => selector.IsEngaged, 60));
        // Closes the window from code, with no button pressed. The waiting switch must still get
        // an answer, and it must be cancel, or it would wait forever; the same event as after the
        // back button shows that it ended.
        selector.Disengage();
        await rig.RunFor(1);
        Assert.Null(CopyData(rig));
        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "screen_settings_player");
    }
}
