/*
 * Checks how the client gives up on a server that neither accepts nor refuses the connection. A
 * SilentListener makes each connection attempt hang, while the rig records the sends and popup
 * calls that are compared with the time limits.
 */
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.Meta;

public sealed class UnreachableServerTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    [Fact]
    public async Task A_server_that_never_accepts_the_connection_gets_the_resend_popup_within_25_s_of_the_first_try()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        using var silent = new SilentListener();
        // Sends made while the rig started are skipped, so sends[0] is the first try at the silent
        // address.
        int before = rig.Sends.Sends.Count;

        var request = rig.Client.MakeRequest(silent.Url + "/get_player", "{}");
        // The 60 second limit is wider than the 25 allowed below, so a late popup fails on the
        // measured time.
        Assert.True(await rig.RunUntil(() => rig.Popup.Mode == "ConnectionResendRequest", 60));

        var sends = rig.Sends.Sends.Skip(before).Select(s => s.Time).ToArray();
        Assert.InRange(sends.Length, 2, 4);
        Assert.InRange(rig.Now - sends[0], MetaClient.ConnectGiveUpSeconds, 25.0);
        Assert.Equal(new[] { "Engage", "ConnectionTimeout", "Disengage", "Engage", "ConnectionResendRequest" }, rig.Popup.Calls);
        Assert.Equal(EWebRequestState.connection_error, request!.state);
        Assert.True(rig.Client.awaitingUserRequestRetry);
    }
}
