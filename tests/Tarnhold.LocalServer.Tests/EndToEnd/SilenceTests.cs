/*
 * Plays a client against a battle server whose silence switch is thrown in mid-battle, and checks
 * what the client makes of it. Both tests first run the host until the rig is set up, so that the
 * silence falls on a working connection. They then wait on the rig's counts of interruptions,
 * restorations and closings.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.LocalServer.Battle;

namespace Tarnhold.LocalServer.Tests.EndToEnd;

public sealed class SilenceTests
{
    [Fact]
    public async Task AServerGoneQuietInterruptsTheClientAndItsReturnRestoresIt()
    {
        await using var rig = ClientRig.StartBattle(new BattleServerOptions { CountdownMs = 0, BotThinkTicks = 0 }, "quiet-1");
        var server = rig.BattleServer;
        var host = rig.Host;
        rig.Connect("quiet-1");

        Assert.True(await host.RunUntilAsync(() => rig.SetUp, TimeSpan.FromSeconds(60)));
        server.Faults.Silence = true;
        Assert.True(await host.RunUntilAsync(() => rig.Interruptions > 0, TimeSpan.FromSeconds(30)));
        Assert.Equal(0, rig.Restorations);
        server.Faults.Silence = false;
        Assert.True(await host.RunUntilAsync(() => rig.Restorations > 0, TimeSpan.FromSeconds(30)));
        // Shows that the switch really dropped something, so the test cannot pass with the fault
        // idle.
        Assert.True(server.Faults.Dropped > 0);
    }

    [Fact]
    public async Task Ninety_seconds_of_silence_close_the_connection_and_end_the_battle()
    {
        await using var rig = ClientRig.StartBattle(new BattleServerOptions { CountdownMs = 0, BotThinkTicks = 0 }, "quiet-2");
        var server = rig.BattleServer;
        var host = rig.Host;
        var battle = rig.Connect("quiet-2");
        Assert.True(await host.RunUntilAsync(() => rig.SetUp, TimeSpan.FromSeconds(60)));

        server.Faults.Silence = true;
        host.FrameSeconds = 0.1;
        double quietFrom = host.Clock.UnscaledTime;
        Assert.True(await host.RunUntilAsync(() => rig.Closings > 0, TimeSpan.FromSeconds(100)));
        // Measured on the host's unscaled clock from the start of the silence. The wait above
        // allows 100 seconds, so a close at 97 would end the wait and fail here.
        Assert.InRange(host.Clock.UnscaledTime - quietFrom, 88, 94);
        Assert.Equal(EBattleState.End, battle.State);
        Assert.Equal(1, rig.Closings);
    }
}
