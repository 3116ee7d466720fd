using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.Game.Tests.Battle.Client.Windows;

/// <summary>
/// The road of a battle whose server hangs up: both local servers, the real battle connection
/// through a fault proxy, and the windows as the player sees them.
/// </summary>
public class ClosedConnectionRoadTests
{
    // The battle server runs in real time, so the frames do too: the virtual clock is never let
    // ahead of the real one, and a bound of n seconds gives the sockets n real seconds at least,
    // however busy the machine.
    private static async Task<bool> RunUntil(MatchRig rig, Func<bool> condition, double virtualSeconds)
    {
        double start = rig.Host.Clock.UnscaledTime;
        double end = start + virtualSeconds;
        long realStart = Environment.TickCount64;
        while (!condition())
        {
            if (rig.Host.Clock.UnscaledTime >= end)
                return false;
            rig.Host.RunFrames(1);
            double aheadMs = (rig.Host.Clock.UnscaledTime - start) * 1000 - (Environment.TickCount64 - realStart);
            await Task.Delay(Math.Max(1, (int)aheadMs));
        }
        return true;
    }

    [Fact]
    public async Task A_server_that_disconnects_mid_battle_has_the_player_off_the_battle_screen_within_two_seconds_and_told_why()
    {
        await using var battles = BattleServer.Start(new BattleServerOptions { CountdownMs = 500, BotThinkTicks = 0, OfferEveryTicks = 0 }, new RecordingLog());
        await using var rig = await MatchRig.Start(o =>
        {
            o.MatchingMs = 1000;
            o.FullMs = 500;
            o.CountdownMs = 3000;
        }, battles);
        StringTables.For(rig.Host.Context).LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        rig.Windows.SetPopupWindow<HelpsWordsPopupVM>();
        rig.Core.helpsWordsPopupVM = rig.Windows.GetWindow<HelpsWordsPopupVM>();
        BattleFaultProxy? proxy = null;
        rig.ConnectWith = (server, localPort) =>
        {
            proxy = new BattleFaultProxy(server);
            return new SocketBattleConnection(new SocketClient(rig.Host.Context, proxy.EndPoint, string.Empty, SocketBattleConnection.PartPacketHandlers), localPort);
        };
        try
        {
            rig.PressPlay();
            Assert.True(await rig.RunUntil(() => rig.Connects.Count > 0, 60), "no match");
            Assert.True(await RunUntil(rig, () => rig.Driver.VisualState == EBattleVisualState.Process, 60), "the battle did not start");
            Assert.IsType<BattleWindowVM>(rig.Windows.ActiveWindow);
            await RunUntil(rig, () => false, 3);
            Assert.Equal(EBattleState.Going, rig.Driver.Battle!.State);

            Assert.True(proxy!.SendToClient([0, 0, 0, 0, 8, 9, 0x39, 0x30]));
            double sent = rig.Host.Clock.UnscaledTime;
            Assert.True(await RunUntil(rig, () => rig.Windows.ActiveWindow is not BattleWindowVM, 2.0), "still on the battle screen");

            Assert.InRange(rig.Host.Clock.UnscaledTime - sent, 0, 2.0);
            Assert.Null(rig.Driver.Battle);
            Assert.Equal("The connection to the battle was lost", rig.Core.helpsWordsPopupVM!.view!.CurrentText);
            // The client confirmed the hang-up straight away.
            Assert.Contains(proxy.ClientDatagrams, d => d.Length >= 4 && d[0] == 11 && d[2] == 0x39 && d[3] == 0x30);
            // The road goes on to the result (its waiting window first) or the lobby.
            Assert.True(await RunUntil(rig, () => rig.Windows.ActiveWindow is BattleResultNotReadyVM or BattleResultVM or LobbyVm, 60));
        }
        finally
        {
            proxy?.Dispose();
        }
    }
}
