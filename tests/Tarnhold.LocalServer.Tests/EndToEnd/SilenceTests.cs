using System.Net;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Tests.Battle;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.LocalServer.Tests.EndToEnd;

public sealed class SilenceTests
{
    [Fact]
    public async Task AServerGoneQuietInterruptsTheClientAndItsReturnRestoresIt()
    {
        await using var server = BattleServer.Start(new BattleServerOptions { CountdownMs = 0, BotThinkTicks = 0 }, new RecordingLog());
        var match = HandshakeWireTests.Match("quiet-1");
        server.OpenBattle(match);
        var host = new HeadlessHost();
        bool setUp = false, lost = false, restored = false;
        var services = BattleServices.From(host.Context, NullBattleViewFactory.Instance, 1);
        using var battle = new BattleModel("quiet-1", new IPEndPoint(IPAddress.Loopback, server.Port), 0, (_, _) => setUp = true, null, host.Context, services);
        battle.OnConnectionLost += () => lost = true;
        battle.OnConnectionRestored += () => restored = true;

        Assert.True(await host.RunUntilAsync(() => setUp, TimeSpan.FromSeconds(60)));
        server.Faults.Silence = true;
        Assert.True(await host.RunUntilAsync(() => lost, TimeSpan.FromSeconds(30)));
        Assert.False(restored);
        server.Faults.Silence = false;
        Assert.True(await host.RunUntilAsync(() => restored, TimeSpan.FromSeconds(30)));
        Assert.True(server.Faults.Dropped > 0);
    }

    [Fact]
    public async Task Ninety_seconds_of_silence_close_the_connection_and_end_the_battle()
    {
        await using var server = BattleServer.Start(new BattleServerOptions { CountdownMs = 0, BotThinkTicks = 0 }, new RecordingLog());
        server.OpenBattle(HandshakeWireTests.Match("quiet-2"));
        var host = new HeadlessHost();
        bool setUp = false;
        int closed = 0;
        var services = BattleServices.From(host.Context, NullBattleViewFactory.Instance, 1);
        using var battle = new BattleModel("quiet-2", new IPEndPoint(IPAddress.Loopback, server.Port), 0, (_, _) => setUp = true, null, host.Context, services);
        battle.OnConnectionClosed += () => closed++;
        Assert.True(await host.RunUntilAsync(() => setUp, TimeSpan.FromSeconds(60)));

        server.Faults.Silence = true;
        host.FrameSeconds = 0.1;
        double quietFrom = host.Clock.UnscaledTime;
        Assert.True(await host.RunUntilAsync(() => closed > 0, TimeSpan.FromSeconds(100)));
        Assert.InRange(host.Clock.UnscaledTime - quietFrom, 88, 94);
        Assert.Equal(EBattleState.End, battle.State);
        Assert.Equal(1, closed);
    }
}
