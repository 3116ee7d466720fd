/*
 * Runs the client's account calls (hello, account link, account choice, support token, social
 * profile) against a scripted HTTP peer, and checks both what the client keeps and the exact JSON
 * it sent. Each test starts its own MetaRig on the peer that xUnit shares across the class,
 * scripts an answer for a path before calling, and lets the rig run the call to its end. Sent
 * bodies are read from Peer.Requests by position from the end, so an extra request after the one
 * under test would shift what those indexes mean.
 */
using System.Text;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.Meta;

public sealed class MetaSignInTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    /// <summary>
    /// Bodies are compared as text, so property order and the absence of spaces are part of what
    /// the tests hold fixed.
    /// </summary>
    private static string Body(RecordedRequest r) => Encoding.UTF8.GetString(r.Body);

    [Fact]
    public async Task Hello_with_an_ok_answer_signs_in_and_later_bodies_carry_the_session()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("hello", "{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"P-7\",\"suid\":\"S-1\",\"neededNews\":true}}");
        rig.Peer.Answer("get_support_token", "{\"err_mes\":\"ok\",\"value\":\"CODE-9\"}");

        // The enum goes out as its number: guest becomes "auth_mode":0 in the body checked below.
        bool news = await rig.Await(() => rig.Client.SendHelloRequest(rig.Player.AuthID, rig.Player.UniqueDeviceId, (int)EAuthType.guest));
        var code = await rig.Await(() => rig.Client.GetVelmoSupportToken());

        Assert.True(news);
        Assert.Equal("P-7", rig.Client.UUID);
        Assert.Equal("S-1", rig.Client.Suid);
        Assert.Equal(new[] { "P-7" }, rig.Popup.SignedIn);
        Assert.Equal("CODE-9", code);
        Assert.Equal("{\"uuid\":\"device-1\",\"device_id\":\"device-1\",\"auth_mode\":0}", Body(rig.Peer.Requests[^2]));
        Assert.Equal("{\"suid\":\"S-1\"}", Body(rig.Peer.Requests[^1]));
        // The session id and the support code are credentials, so neither may appear in the log
        // even after a successful call.
        Assert.False(rig.Host.Log.Contains("S-1"));
        Assert.False(rig.Host.Log.Contains("CODE-9"));
    }

    /// <summary>
    /// The code is matched exactly, so "OK" and "ok " with a trailing space both fail. The next
    /// cases are another code, a missing suid, a missing uuid, an empty body and a body that is not
    /// JSON. One missing id is enough to leave both unset.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"OK\",\"value\":{\"uuid\":\"P\",\"suid\":\"S\",\"neededNews\":true}}")]
    [InlineData("{\"err_mes\":\"ok \",\"value\":{\"uuid\":\"P\",\"suid\":\"S\",\"neededNews\":true}}")]
    [InlineData("{\"err_mes\":\"banned\",\"value\":{\"uuid\":\"P\",\"suid\":\"S\",\"neededNews\":true}}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"P\",\"neededNews\":true}}")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"suid\":\"S\",\"neededNews\":true}}")]
    [InlineData("")]
    [InlineData("<html>")]
    public async Task Hello_without_an_ok_answer_carrying_both_ids_fails_and_invents_none(string answer)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("hello", answer);

        bool news = await rig.Await(() => rig.Client.SendHelloRequest("u", "d", 0));

        Assert.False(news);
        Assert.Null(rig.Client.UUID);
        Assert.Null(rig.Client.Suid);
        Assert.Empty(rig.Popup.SignedIn);
    }

    [Fact]
    public async Task A_second_hello_while_the_first_is_in_flight_returns_false_at_once()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        // Hold keeps the answer back until the gate is set, so the first hello is still in flight
        // when the second one is made.
        var gate = rig.Peer.Hold("hello", "{\"err_mes\":\"ok\",\"value\":{\"uuid\":\"P\",\"suid\":\"S\"}}");
        var first = rig.Host.Start(() => rig.Client.SendHelloRequest("u", "d", 0));
        var second = rig.Host.Start(() => rig.Client.SendHelloRequest("u", "d", 0));

        // This has to be checked before the gate opens: afterwards a completed second call would
        // no longer show that it ended without an answer.
        Assert.True(second.IsCompleted);
        Assert.False(await second);
        gate.SetResult();
        Assert.True(await rig.RunUntil(() => first.IsCompleted));
        Assert.Equal("S", rig.Client.Suid);
        Assert.Equal(1, rig.Peer.CountFor("hello"));
    }

    /// <summary>
    /// Both "ok" and a suid are needed for a link. An ok without a suid keeps S-OLD and returns
    /// false, and an error code keeps S-OLD even though its value offers S-NEW.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{\"suid\":\"S-NEW\"}}", true, "S-NEW")]
    [InlineData("{\"err_mes\":\"ok\",\"value\":{}}", false, "S-OLD")]
    [InlineData("{\"err_mes\":\"already_linked\",\"value\":{\"suid\":\"S-NEW\"}}", false, "S-OLD")]
    public async Task A_link_replaces_the_session_id_only_when_the_server_gives_a_new_one(string answer, bool linked, string suid)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Client.Suid = "S-OLD";
        rig.Peer.Answer("switch_local_to_google", answer);
        rig.Peer.Answer("update_visit", "{\"err_mes\":\"ok\"}");

        bool result = await rig.Await(() => rig.Client.SwitchLocalAccountToGoogle("device-1", "G-1", true));
        await rig.Client.UpdateVisit();
        // The visit must have left the queue before the requests are read: it has to be the last
        // one and the link the one before it. The link itself still carries S-OLD, while the visit
        // shows which id is used afterwards.
        await rig.RunUntil(() => rig.Client.QueuedCount == 0);

        Assert.Equal(linked, result);
        Assert.Equal(suid, rig.Client.Suid);
        var link = rig.Peer.Requests[^2];
        Assert.Equal("{\"suid\":\"S-OLD\",\"local_id\":\"device-1\",\"google_user_id\":\"G-1\",\"copy_data\":true}", Body(link));
        Assert.Equal("{\"suid\":\"" + suid + "\"}", Body(rig.Peer.Requests[^1]));
    }

    /// <summary>
    /// NO_REMOTE counts as an answer just like ok, and err_mes is handed back so that the caller
    /// can tell the two apart. Another code gives null.
    /// </summary>
    [Theory]
    [InlineData("ok", true)]
    [InlineData("NO_REMOTE", true)]
    [InlineData("not_found", false)]
    public async Task The_accounts_to_choose_come_back_for_ok_and_no_remote(string code, bool returned)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("get_accounts_info_to_choose", "{\"err_mes\":\"" + code + "\",\"value\":{\"local\":{\"gold\":7},\"remote\":{\"gold\":9}}}");

        var answer = await rig.Await(() => rig.Client.GetAccountsInfoToChoose("device-1", "F-1"));

        Assert.Equal(returned, answer != null);
        if (answer != null)
        {
            Assert.Equal(code, answer.err_mes);
            Assert.Equal(7, answer.value.local.gold);
            Assert.Equal(9, answer.value.remote.gold);
        }
        // No hello ran in this test, so the session id is unset; it is written as an explicit null
        // instead of being left out.
        Assert.Equal("{\"suid\":null,\"device_uid\":\"device-1\",\"fb_id\":\"F-1\"}", Body(rig.Peer.Requests[^1]));
    }

    /// <summary>
    /// A refusal, an ok without a value and unreadable text all end as an empty string, so a caller
    /// gets neither null nor an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"err_mes\":\"expired\",\"value\":\"CODE\"}")]
    [InlineData("{\"err_mes\":\"ok\"}")]
    [InlineData("garbage")]
    public async Task A_support_token_that_is_not_given_is_the_empty_text(string answer)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("get_support_token", answer);
        Assert.Equal(string.Empty, await rig.Await(() => rig.Client.GetVelmoSupportToken()));
    }

    [Fact]
    public async Task The_social_profile_goes_out_with_its_photo_as_base64_png()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("push_fb_info", "{\"err_mes\":\"ok\",\"value\":{\"avatar_url\":\"https://pics/1.png\"}}");
        // Four bytes make one full base64 group of three plus a single byte, hence the eight
        // characters "iVBORw==" with two padding signs. The profile's id is not part of the body.
        var profile = new SocialUserData { id = "F-1", name = "Ann", photoPng = new byte[] { 0x89, 0x50, 0x4E, 0x47 } };

        await rig.Await(async () =>
        {
            await rig.Client.PushFbInfo(profile);
            return true;
        });

        Assert.Equal("{\"suid\":null,\"fb_name\":\"Ann\",\"avatar_data\":\"iVBORw==\"}", Body(rig.Peer.Requests[^1]));
        Assert.True(rig.Host.Log.Contains("Facebook avatar URL: https://pics/1.png"));
    }
}
