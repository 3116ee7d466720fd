/*
 * Plays a whole battle through DriverFixture and reads what the driver leaves on the fake shell
 * window, the path maker and the tower views. A server record is built with Wire and handed over
 * by Deliver, while pointer input goes through the host. Frames must then be run before the result
 * is checked, because the effects appear as the host's clock advances. A new fixture serves each
 * case, so no state passes between them.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>What the driver puts on the battle window and the map for the player's own defeat, offers and first press.</summary>
public class BattleDriverWindowTests
{
    private static void LoseSelf(DriverFixture f, bool isDisconnect) =>
        f.Deliver(Wire.Tagged().TByte(Records.PlayerLose).TStr("self-uid").TBool(isDisconnect));

    // The standard battle has two opponents (a bot and a rival). The player who falls while at
    // least two of them fight on watches the rest; with one left the battle's end follows instead.
    [Theory]
    [InlineData(new string[0], false, 1, new bool[0])]
    [InlineData(new[] { "p3" }, false, 0, new bool[0])]
    [InlineData(new[] { "p2", "p3" }, false, 0, new bool[0])]
    [InlineData(new string[0], true, 0, new[] { false })]
    public void The_own_defeat_switches_to_watching_only_while_two_opponents_fight_on(string[] fallen, bool isDisconnect, int watching, bool[] ends)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        foreach (var p in f.Battle.Players)
            if (Array.IndexOf(fallen, p.Id) >= 0)
                p.IsAlive = false;

        // The same record is delivered twice on purpose: the window must still count one switch to
        // watching, or one end for a disconnect, and not two.
        LoseSelf(f, isDisconnect);
        LoseSelf(f, isDisconnect);
        f.Host.RunFrames(2);

        Assert.Equal(watching, f.Shell.Window.Lost);
        Assert.Equal(ends, f.Shell.Window.Ends);
        // Holds in all four cases, so the player can no longer draw paths whether he watches on or
        // the battle ends.
        Assert.False(f.PathMaker.playerIsLive);
    }

    [Fact]
    public void An_offer_reaches_the_window_after_its_delay_without_the_unknown_entries()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        // The record holds the delay in milliseconds, an id and the number of entries. Each entry
        // is a type byte, a length and that many raw bytes (0, 4 and 1 here), so an entry that is
        // dropped can still be stepped over to reach the next one.
        var offer = Wire.Record().Int(1500).Str("pack-1").Int(3)
            .Byte(10).Int(0).Byte(30).Int(4).Raw(new byte[4]).Byte(2).Int(1).Raw(new byte[1]).Bytes;
        f.Deliver(Wire.Tagged().TByte(Records.AbilityOffer).TBlock(offer));

        // A condition that is never true makes RunUntil use up its whole time. The checks at 1.4 s
        // and 1.6 s lie on either side of the 1500 ms delay.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(1.4));
        Assert.Empty(f.Shell.Window.Offers);
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(0.2));
        var shown = Assert.Single(f.Shell.Window.Offers);
        Assert.Equal([EAbilityType.LongBow, EAbilityType.Forester], shown);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_first_press_on_the_map_takes_the_own_towers_labels_away(bool overInterface, bool labelsStay)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var own = Assert.IsType<TowerView>(f.Battle.Map!.Towers.First(t => t.Id == "t1").View);
        Assert.True(own.LabelIsActive);
        f.PathMaker.IsOverUserInterface = _ => overInterface;

        var screen = f.Host.Context.Camera.ScreenSize;
        f.Host.Pointer.Press(new Vector2(screen.X * 0.8f, screen.Y * 0.2f));
        f.Host.RunFrames(1);
        f.Host.Pointer.Release();
        f.Host.RunFrames(1);

        Assert.Equal(labelsStay, own.LabelIsActive);
        // When the labels go, both markers must be null; when they stay, one of the two is enough.
        Assert.Equal(labelsStay, own.YouHereLeft != null || own.YouHereRight != null);
    }
}
