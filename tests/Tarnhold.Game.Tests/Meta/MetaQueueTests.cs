/*
 * Checks the client's request queue: refusal of duplicates, waking after idle time, handling of
 * answers and failing handlers. A request is identified by its path alone and blocks others with
 * that path until it has left the queue, which happens only after its handler has run. Tests
 * control timing by holding an answer on the peer or by running virtual time. They then look at
 * the peer's log of requests, the recorded send times and the queue length.
 */
using System.Text;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.App;

namespace Tarnhold.Game.Tests.Meta;

public sealed class MetaQueueTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    [Fact]
    public async Task A_second_request_for_a_queued_path_is_refused_and_the_peer_sees_one_post()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        // The peer keeps the answer back until this gate is set, which holds the first request in
        // the queue while the second is tried.
        var gate = rig.Peer.Hold("get_player", "{\"err_mes\":\"ok\"}");
        int before = rig.Peer.Requests.Count;
        var handled = new List<string>();

        var first = rig.Client.MakeRequest("get_player", "{\"a\":1}", t => handled.Add("first"));
        // Waiting for the peer to see the post ensures the duplicate is tried against a request
        // already sent, not merely one waiting its turn.
        await rig.RunUntil(() => rig.Peer.CountFor("get_player") == 1);
        // The body differs on purpose: the path alone makes it a duplicate, and the refusal is a
        // null result plus a warning.
        var second = rig.Client.MakeRequest("get_player", "{\"b\":2}", t => handled.Add("second"));

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.True(rig.Host.Log.Contains("This type of request already exists!", ELogLevel.Warning));
        gate.SetResult();
        await rig.RunUntil(() => rig.Client.QueuedCount == 0);
        // Leaves time for a stray second post to arrive before the requests are counted.
        await rig.RunFor(1);

        Assert.Equal(before + 1, rig.Peer.Requests.Count);
        Assert.Equal("{\"a\":1}", Encoding.UTF8.GetString(rig.Peer.Requests[^1].Body));
        Assert.Equal(new[] { "first" }, handled);
        // The path is free again once the queue has emptied.
        Assert.NotNull(rig.Client.MakeRequest("get_player", "{}"));
    }

    [Fact]
    public async Task A_request_queued_after_a_long_idle_goes_out_on_the_next_frame()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("update_visit", "{\"err_mes\":\"ok\"}");
        int before = rig.Sends.Sends.Count;
        // Five idle seconds must cause no sends and must not delay the next request.
        await rig.RunFor(5);
        Assert.Equal(before, rig.Sends.Sends.Count);

        double queuedAt = rig.Now;
        rig.Client.MakeRequest("update_visit", "{}");
        Assert.True(await rig.RunUntil(() => rig.Sends.Sends.Count == before + 1, 1));
        // The limit is about 0.042 seconds of virtual time, so a loop that polled at a slower
        // interval would fail.
        Assert.InRange(rig.Sends.Sends[^1].Time - queuedAt, 0, 2.5 / 60);

        // The loop goes back to sleep and wakes again for the next one.
        Assert.True(await rig.RunUntil(() => rig.Client.QueuedCount == 0, 60));
        await rig.RunFor(1);
        queuedAt = rig.Now;
        rig.Client.MakeRequest("update_visit", "{}");
        Assert.True(await rig.RunUntil(() => rig.Sends.Sends.Count == before + 2, 1));
        Assert.InRange(rig.Sends.Sends[^1].Time - queuedAt, 0, 2.5 / 60);
    }

    [Fact]
    public async Task A_handler_that_queues_its_own_path_is_refused_but_an_awaited_command_that_does_is_accepted()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("get_name_change_cost", "{\"err_mes\":\"ok\",\"value\":{\"cost\":5}}");
        VossikHttpRequest? fromHandler = null;
        // The handler runs while its own request still holds the path, so the nested request is
        // refused with null.
        rig.Client.MakeRequest("get_name_change_cost", "{}", _ => fromHandler = rig.Client.MakeRequest("get_name_change_cost", "{}"));
        await rig.RunUntil(() => rig.Client.QueuedCount == 0);
        Assert.Null(fromHandler);

        // Code after the await resumes only once the request has left the queue, so the same path
        // is accepted there.
        var again = await rig.Await(async () =>
        {
            await rig.Client.GetNameChangeCost();
            return rig.Client.MakeRequest("get_name_change_cost", "{}");
        });
        Assert.NotNull(again);
    }

    [Fact]
    public async Task A_failing_handler_is_logged_and_the_queue_goes_on()
    {
        // Declared before the rig, so it is disposed after it and the analytics sink stays in
        // place while the rig shuts down.
        using var analytics = new AnalyticsFixture();
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("one", "{\"err_mes\":\"ok\"}");
        rig.Peer.Answer("two", "{\"err_mes\":\"ok\"}");
        bool secondHandled = false;
        rig.Client.MakeRequest("one", "{}", _ => throw new InvalidOperationException("broken handler"));
        rig.Client.MakeRequest("two", "{}", _ => secondHandled = true);

        Assert.True(await rig.RunUntil(() => secondHandled));
        Assert.True(rig.Host.Log.Contains("Error in MetaClient.DoRequest", ELogLevel.Error));
        Assert.True(rig.Host.Log.Contains("broken handler", ELogLevel.Error));
        // A broken handler is no connection problem, so the popup must stay untouched; the
        // exception goes to the log and to analytics instead.
        Assert.Empty(rig.Popup.Calls);
        var report = analytics.Sink.LastService("exception_meta_answer_handler");
        Assert.NotNull(report);
        Assert.Equal("broken handler", report["error_msg"]);
    }

    [Fact]
    public async Task A_path_with_http_in_it_is_sent_to_itself()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("elsewhere/pic", "{\"err_mes\":\"ok\"}");
        // A full address is used as it stands, without the shard address in front, so the peer
        // sees just "elsewhere/pic".
        var request = rig.Client.MakeRequest(rig.Peer.BaseUrl + "/elsewhere/pic", "{}");
        await rig.RunUntil(() => request!.state == EWebRequestState.success);
        Assert.Equal(1, rig.Peer.CountFor("elsewhere/pic"));
    }

    /// <summary>
    /// The bodies differ while the hashes agree, because only the path is hashed. The hyphenated
    /// upper-case form is the one BitConverter.ToString produces, and a request that has not been
    /// queued has the state none.
    /// </summary>
    [Fact]
    public void The_duplicate_identity_is_the_md5_of_the_path_in_upper_case_pairs()
    {
        var a = new VossikHttpRequest("hello", "{\"x\":1}", null);
        var b = new VossikHttpRequest("hello", "{}", null);
        // MD5("hello") = 5d41402abc4b2a76b9719d911017c592
        Assert.Equal("5D-41-40-2A-BC-4B-2A-76-B9-71-9D-91-10-17-C5-92", a.hashString);
        Assert.Equal(a.hashString, b.hashString);
        Assert.Equal(EWebRequestState.none, a.state);
    }
}
