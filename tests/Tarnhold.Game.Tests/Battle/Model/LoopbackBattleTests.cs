/*
 * Runs a battle over a real UDP-style exchange with a scripted peer and compares its messages byte
 * for byte. The order is fixed: the peer answers the opening packet, the battle registers, the
 * peer sends the set-up, and only then can a cohort be sent. The host must keep running while the
 * test waits, so each step uses RunUntilAsync with a time limit.
 */
using System.Net;
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Tests.Battle.Protocol;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Game.Tests.Battle.Model;

/// <summary>A battle on a real socket against the scripted peer: what the server sees, to the byte.</summary>
public class LoopbackBattleTests
{
    /// <summary>
    /// Spaces in the hex are only for reading. The rest of the array stays zero, and a text longer
    /// than the given length throws.
    /// </summary>
    private static byte[] Padded(string hex, int length)
    {
        var head = Convert.FromHexString(hex.Replace(" ", ""));
        var all = new byte[length];
        head.CopyTo(all, 0);
        return all;
    }

    [Fact]
    public async Task TheBattleRegistersTakesItsSetupAndSendsACohort()
    {
        var host = new HeadlessHost();
        using var peer = new ScriptedBattlePeer();
        int inits = 0;
        var services = BattleServices.From(host.Context, NullBattleViewFactory.Instance, 1);
        using var battle = new BattleModel("client-uuid", peer.EndPoint, 0, (_, _) => inits++, null, host.Context, services);
        var socket = ((SocketBattleConnection)battle.Connection).Client;
        // The peer needs the client's local port before its first Send, and the port is known only
        // once the battle has opened its socket.
        peer.Client = new IPEndPoint(IPAddress.Loopback, socket.LocalPort);

        Assert.True(await host.RunUntilAsync(() => peer.OfType(5).Count >= 1 && socket.StoredCount == 0, TimeSpan.FromSeconds(60)));
        peer.Send(ScriptedBattlePeer.Confirmed(6, 1));
        Assert.True(await host.RunUntilAsync(() => peer.OfType(1).Count >= 1, TimeSpan.FromSeconds(60)));
        // The 27 bytes written out are padded with zeros to 32; the longer cohort message below
        // goes from 62 to 64.
        Assert.Equal(Padded("01 0902 00 0804 04 00000000 04 0B000000 636c69656e742d75756964", 32), peer.OfType(1)[0]);

        peer.Send(ScriptedBattlePeer.Confirmed(1, 2, Records.SetupMessage(Records.StandardModels(0)).Bytes));
        Assert.True(await host.RunUntilAsync(() => inits == 1, TimeSpan.FromSeconds(60)));
        // The session id comes from the set-up message, so it can be checked only after the init
        // callback has run.
        Assert.Equal("session-9", socket.SessionUid);

        // Clearing removes the registration, so that index 0 below is the cohort message.
        peer.ClearReceived();
        battle.SpawnCohort([new Vector2(20.5f, 21.5f), new Vector2(185.25f, 84.5f)], 0.5f);
        Assert.True(await host.RunUntilAsync(() => peer.OfType(1).Count >= 1, TimeSpan.FromSeconds(60)));

        Assert.Equal(Padded(
            "01 0903 00 0805 04 09000000 73657373696f6e2d39 04 02000000 7431 04 02000000 7432 01 02000000"
            + " 07 0000a441 0000ac41 07 00403943 0000a942 03 0000003f", 64), peer.OfType(1)[0]);
    }
}
