/*
 * Exercises the client's sending queue: retry timing, the waiting notice, the resend popup and the
 * final stop after a bad request. MakeRequest queues a call, the rig moves time on with RunUntil
 * or RunFor, and the results are read from three places: the send times in rig.Sends, the requests
 * the peer saw, and the ordered calls of the recording popup. Popup.Calls is compared as a whole
 * list in several tests, so one more Engage or Disengage breaks them.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.App;

namespace Tarnhold.Game.Tests.Meta;

public sealed class MetaTransportTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    private const string Ok = "{\"err_mes\":\"ok\"}";

    [Fact]
    public async Task Four_refused_connections_go_out_5_s_apart_then_the_resend_popup_opens_and_the_loss_is_stored()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        // Starts from the normal status, so that "internet_loss" further down can have been
        // written only during this run.
        rig.Host.Settings.SetString("InternetStatus", "internet_normal");
        // Sends are counted from here, which keeps anything the rig sent while starting out of the
        // numbers.
        int before = rig.Sends.Sends.Count;
        var refused = ScriptedMetaPeer.RefusedUrl() + "/get_player";

        var request = rig.Client.MakeRequest(refused, "{}");
        Assert.True(await rig.RunUntil(() => rig.Popup.Mode == "ConnectionResendRequest", 40));

        var sends = rig.Sends.Sends.Skip(before).Select(s => s.Time).ToArray();
        Assert.Equal(4, sends.Length);
        // Each gap is measured from the first send, so the four fall at about 0, 5, 10 and 15 s,
        // and lateness may not add up beyond 1 s.
        for (int i = 1; i < 4; i++)
            Assert.InRange(sends[i] - sends[0], 5.0 * i, 5.0 * i + 1.0);
        // The waiting notice is closed before the popup opens again for the resend question, so
        // the two modes do not overlap.
        Assert.Equal(new[] { "Engage", "ConnectionTimeout", "Disengage", "Engage", "ConnectionResendRequest" }, rig.Popup.Calls);
        Assert.Equal("internet_loss", rig.Host.Settings.GetString("InternetStatus"));
        Assert.True(rig.Client.awaitingUserRequestRetry);
        Assert.Equal(EWebRequestState.connection_error, request!.state);
        Assert.True(rig.Host.Log.Contains("Opened wifi window", ELogLevel.Warning));
        Assert.True(rig.Host.Log.Contains("Closed wifi window", ELogLevel.Warning));

        // Nothing more goes out until the player asks; then the same request, within 500 ms.
        await rig.RunFor(6);
        Assert.Equal(4, rig.Sends.Sends.Count - before);
        double pressed = rig.Now;
        rig.Popup.PressResend();
        Assert.True(await rig.RunUntil(() => rig.Sends.Sends.Count - before == 5, 2));
        // 0.55 is the 500 ms limit plus 50 ms of tolerance.
        Assert.InRange(rig.Now - pressed, 0, 0.55);
    }

    [Fact]
    public async Task A_slow_answer_raises_the_waiting_notice_at_5_s_and_closes_it_when_the_answer_arrives()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        var gate = rig.Peer.Hold("get_player", Ok);
        double start = rig.Now;
        string? answer = null;
        rig.Client.MakeRequest("get_player", "{}", t => answer = t);

        Assert.True(await rig.RunUntil(() => rig.Popup.Mode == "ConnectionTimeout", 60));
        Assert.InRange(rig.Now - start, 5.0, 5.1);
        Assert.True(rig.Popup.Shown);

        gate.SetResult();
        Assert.True(await rig.RunUntil(() => answer != null, 60));
        Assert.Equal(Ok, answer);
        Assert.Equal(new[] { "Engage", "ConnectionTimeout", "Disengage" }, rig.Popup.Calls);
        Assert.False(rig.Popup.Shown);
        // A slow answer raises the notice but causes no second send, unlike a refused connection,
        // which is sent again after the same 5 s.
        Assert.Equal(1, rig.Peer.CountFor("get_player"));
    }

    /// <summary>
    /// An error status or a body cut short means the server did respond, so the request is sent
    /// once and goes straight to the popup. A connection closed before any headers is retried like
    /// a refused one, four sends in all.
    /// </summary>
    [Theory]
    [InlineData(500, EPeerFault.None, 1)]
    [InlineData(404, EPeerFault.None, 1)]
    [InlineData(200, EPeerFault.CutShort, 1)]
    [InlineData(200, EPeerFault.CloseBeforeHeaders, 4)]
    public async Task A_failed_send_goes_to_the_resend_popup_after_its_sends(int status, EPeerFault fault, int sends)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Fail("get_player", fault, status);
        bool handled = false;
        rig.Client.MakeRequest("get_player", "{}", _ => handled = true);

        Assert.True(await rig.RunUntil(() => rig.Popup.Mode == "ConnectionResendRequest", 40));
        // Runs on a little after the popup, so that a further send or a late handler call would
        // still show in the checks below.
        await rig.RunFor(1);

        Assert.Equal(sends, rig.Peer.CountFor("get_player"));
        Assert.False(handled);
        Assert.Equal("internet_loss", rig.Host.Settings.GetString("InternetStatus"));
        Assert.Equal("ConnectionResendRequest", rig.Popup.Calls[^1]);
        Assert.True(rig.Popup.Shown);
    }

    [Fact]
    public async Task A_bad_request_shows_the_interrupted_popup_and_nothing_more_is_sent()
    {
        using var analytics = new AnalyticsFixture();
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("get_player", "{}", 400);
        rig.Peer.Answer("get_shop_info", Ok);
        bool handled = false;
        rig.Client.MakeRequest("get_player", "{}", _ => handled = true);

        Assert.True(await rig.RunUntil(() => rig.Client.IsStopped, 60));
        // After the stop a new path is still accepted and gets a request object, but it is not
        // sent. The second get_player gets null because the failed one still holds its place in
        // the queue.
        var later = rig.Client.MakeRequest("get_shop_info", "{}");
        var refusedAgain = rig.Client.MakeRequest("get_player", "{}");
        // Long enough to cover two of the 5 s retry gaps, so a retry of the bad request would be
        // counted.
        await rig.RunFor(12);

        Assert.False(handled);
        Assert.NotNull(later);
        Assert.Null(refusedAgain);
        Assert.Equal(1, rig.Peer.CountFor("get_player"));
        Assert.Equal(0, rig.Peer.CountFor("get_shop_info"));
        Assert.Equal(new[] { "Engage", "ConnectionInterrupt" }, rig.Popup.Calls);
        Assert.True(rig.Host.Log.Contains("Bad request. Exiting", ELogLevel.Error));
        // A bad request does not wait for the player: the resend flag stays false and the popup
        // shows the interrupted mode instead.
        Assert.False(rig.Client.awaitingUserRequestRetry);
        Assert.Equal(new[] { "disconnect_critical_error" }, analytics.Sink.ServiceNames());
    }

    [Fact]
    public async Task A_slow_bad_request_closes_the_waiting_notice_before_the_interrupted_popup()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        // Continuations run asynchronously so that SetResult does not carry on the peer's answer
        // inside the test's own call.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        rig.Peer.AnswerOnce("get_player", "{}", 400, hold: gate.Task);
        rig.Client.MakeRequest("get_player", "{}");
        Assert.True(await rig.RunUntil(() => rig.Popup.Mode == "ConnectionTimeout", 60));
        gate.SetResult();
        Assert.True(await rig.RunUntil(() => rig.Client.IsStopped, 60));

        // A fast 400 gives just Engage and ConnectionInterrupt. Here the notice is already up, so
        // it is first taken down with Disengage.
        Assert.Equal(new[] { "Engage", "ConnectionTimeout", "Disengage", "Engage", "ConnectionInterrupt" }, rig.Popup.Calls);
        Assert.True(rig.Popup.Shown);
    }

    [Fact]
    public async Task The_post_carries_the_raw_body_with_the_json_content_type_and_no_expect_header()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("get_player", Ok);
        var request = rig.Client.MakeRequest("get_player", "{\"suid\":null}");
        await rig.RunUntil(() => request!.state == EWebRequestState.success);

        var seen = rig.Peer.Requests[^1];
        Assert.Equal("POST", seen.Method);
        Assert.Equal("application/json; charset=UTF-8", seen.Headers["Content-Type"]);
        // With an Expect header the sender could hold the body back until the server agrees to
        // receive it.
        Assert.False(seen.Headers.ContainsKey("Expect"));
        // The 13 bytes are the ASCII text passed in above. Comparing bytes also rules out a byte
        // order mark, which a text comparison could hide.
        Assert.Equal(new byte[] { 0x7B, 0x22, 0x73, 0x75, 0x69, 0x64, 0x22, 0x3A, 0x6E, 0x75, 0x6C, 0x6C, 0x7D }, seen.Body);
    }
}
