/*
 * Checks what the game does with the answer to its first request, "disc": carry on to the
 * configuration, ask for an update, or show the server window with a retry. The tests script that
 * answer on the peer before StartMainScene, since the request goes out during the start, and skip
 * the consent screens by building the main scene directly. They then run frames until the expected
 * window is active and look at its view, the peer's request counts and the recording platform.
 * Where retry is tested, the peer's answer is replaced before the button is pressed.
 */
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Windows.Lobby.Connection;
using Tarnhold.Game.Windows.Lobby.Start;

namespace Tarnhold.Game.Tests.App.StartUp;

public sealed class VersionCheckTests
{
    /// <summary>
    /// A null text means that the description is not compared. SHARD is a marker that the test
    /// swaps for the peer's address, which is known only once the peer is running.
    /// </summary>
    public static TheoryData<string, string, string?, bool> Outcomes => new()
    {
        // answer, window left on screen, its text, whether the configuration is asked for
        { "{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":true,\"text_msg\":\"Back at ten\",\"due_date\":\"2099-01-01T10:00:00\"}}}", nameof(ServerWorkVM), "Back at ten", false },
        { "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":false},\"store_url\":\"https://store.example/tarnhold\"}}", nameof(UpdateAppVM), null, false },
        { "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":true,\"shard_url\":\"SHARD\"}}}", nameof(LoadingVM), null, true },
        { "{\"err_mes\":\"db_down\"}", nameof(ServerWorkVM), "Cannot reach the server. Check your connection and try again.", false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public async Task Each_version_answer_leaves_its_window(string answer, string window, string? text, bool configAsked)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.Peer.Answer("disc", answer.Replace("SHARD", rig.Peer.BaseUrl + "/", StringComparison.Ordinal));
        await rig.StartMainScene();
        // The loading window can be active before the answer has been handled, so for the row that
        // goes on, the window name alone would end the wait too early; the get_config request must
        // have come as well.
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow?.GetType().Name == window && (!configAsked || rig.Peer.CountFor("get_config") == 1), 60));
        // One more virtual second gives a late window or a stray get_config request time to appear
        // before the final checks.
        await rig.RunFor(1);
        Assert.Equal(window, rig.Windows.ActiveWindow!.GetType().Name);
        Assert.Equal("{\"version_number\":\"1.2.3\",\"content_language\":\"EN\"}", rig.Body("disc"));
        Assert.Equal(configAsked ? 1 : 0, rig.Peer.CountFor("get_config"));
        if (text != null)
            Assert.Equal(text, rig.Window<ServerWorkVM>().view!.descriptionText!.Text);
    }

    /// <summary>
    /// The error field is "ok" in all these answers, so only the value can give them away: null,
    /// absent, a string, an array, members of the wrong type, and lastly JSON that breaks off two
    /// closing braces short.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":null}")]
    [InlineData("{\"err_mes\":\"ok\"}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":\"update\"}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":[1]}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"version_check\":\"yes\"}}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":\"false\"}}}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"store_url\":5}}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":false}")]
    public async Task An_ok_answer_without_a_whole_value_says_the_server_cannot_be_reached_and_retry_asks_again(string answer)
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.Peer.Answer("disc", answer);
        await rig.StartMainScene();
        var work = rig.Window<ServerWorkVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == work, 60));
        await rig.RunFor(1);
        Assert.Same(work, rig.Windows.ActiveWindow);
        // The string "false" in "enabled" must not be taken for the boolean false, which would
        // bring up the update window.
        Assert.False(rig.Window<UpdateAppVM>().IsEngaged);
        Assert.False(work.view!.timer!.ActiveSelf);
        Assert.Equal(Tarnhold.Engine.Localization.StringTables.For(rig.Host.Context).Get("CustomStrings", "ServerUnreachable"), work.view.descriptionText!.Text);
        Assert.Equal(0, rig.Peer.CountFor("get_config"));

        // The good answer has to be in place before the press, because the retry sends "disc" at
        // once to whatever is scripted. The count of 2 below is the first request plus this one.
        rig.Peer.Answer("disc", "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":true,\"shard_url\":\"" + rig.Peer.BaseUrl + "/\"}}}");
        work.view.rebootButton!.Press();
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("get_config") == 1, 60));
        Assert.Equal(2, rig.Peer.CountFor("disc"));
    }

    [Fact]
    public async Task An_unreachable_answer_hides_the_countdown_and_retry_asks_again()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.Peer.Answer("disc", "{\"err_mes\":\"db_down\"}");
        await rig.StartMainScene();
        var work = rig.Window<ServerWorkVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == work, 60));
        Assert.False(work.view!.timer!.ActiveSelf);

        rig.Peer.Answer("disc", "{\"err_mes\":\"ok\",\"value\":{\"tech_works\":{\"works_on_air\":true,\"text_msg\":\"\",\"due_date\":\"2099-01-01T10:00:00\"}}}");
        work.view.rebootButton!.Press();
        // The peer may count the request before the game has handled its answer, so the wait also
        // asks for the countdown, which this answer's due date brings up.
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("disc") == 2 && work.view.timer.ActiveSelf, 60));
        // The answer carried an empty text_msg, and the window falls back to its own wording
        // instead of showing a blank.
        Assert.Equal("The server is being serviced. Please come back a little later.", work.view.descriptionText!.Text);

        // Regaining focus while the service window is up asks the server again without a press,
        // which makes the third "disc" request.
        rig.Host.SetFocus(true);
        Assert.True(await rig.RunUntil(() => rig.Peer.CountFor("disc") == 3, 60));
    }

    [Fact]
    public async Task The_update_button_reports_and_opens_only_a_web_address()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        rig.Peer.Answer("disc", "{\"err_mes\":\"ok\",\"value\":{\"version_check\":{\"enabled\":false},\"store_url\":\"https://store.example/tarnhold\"}}");
        await rig.StartMainScene();
        var update = rig.Window<UpdateAppVM>();
        Assert.True(await rig.RunUntil(() => rig.Windows.ActiveWindow == update, 60));
        update.view!.UpdateAppButton!.Press();
        Assert.Equal(new[] { "https://store.example/tarnhold" }, rig.Platform.OpenedUrls);
        Assert.Contains(analytics.Sink.For(EAnalyticsReceiver.Service), e => e.Name == "game_update_screen");

        // The address is changed on the window itself to try another scheme. A file address must
        // not reach the platform, so the list still holds just the web address from the first
        // press.
        update.url = "file:///etc/passwd";
        update.view.UpdateAppButton.Press();
        Assert.Single(rig.Platform.OpenedUrls);
    }

    [Fact]
    public async Task The_connection_popup_restarts_through_the_platform()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await StartUpRig.Create(analytics);
        await rig.StartMainScene();
        var popup = rig.Window<TryConnectVM>();
        Assert.Same(rig.Core!.metaClient, popup.metaClient);
        // The restart delegate is called directly, without showing the popup, and must reach the
        // platform before it returns, as no frames are run before the count is read.
        popup.restart!();
        Assert.Equal(1, rig.Platform.Relaunches);
    }
}
