/*
 * Checks how a battle follows the server's tick count from pongs, and what one local tick does to
 * the models. Pongs go to OnPong directly, or through the connection event when the thread
 * matters. Frames run on the fixture's host move the clock that decides which server ticks are
 * believable, so they must run before the pong. The later tests build models with update messages
 * and then call Tick by hand.
 */
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class TickTests
{
    /// <summary>
    /// The difference is the server tick minus the local one. The delay in seconds counts 0.1 per
    /// tick and leaves out one further tick: for 105 against 100 it is 0.1 * (105 - 100 - 1) = 0.4,
    /// and for equal ticks it is -0.1.
    /// </summary>
    [Theory]
    [InlineData(105, 5, 0.4f)]
    [InlineData(100, 0, -0.1f)]
    [InlineData(90, -10, -1.1f)]
    public void APongTellsHowFarBehindTheServerWeAre(int serverTick, int difference, float behind)
    {
        using var f = new BattleFixture();
        f.Host.RunFrames(600); // ten seconds in, the server can be at tick 100 and a little more
        f.Battle.TickCount = 100;
        f.Battle.OnPong(Wire.Tagged().TInt(serverTick).ToPacket(), 42);

        Assert.Equal(serverTick, f.Battle.serverTickCount);
        Assert.Equal(difference, f.Battle.TickDifference);
        Assert.Equal(behind, f.Battle.serverDeltaTime, 5);
        Assert.Equal(42, f.Battle.ServerPing);
        Assert.True(f.Host.Log.Contains("on pong. server tick: " + serverTick + " local tick:100"));
    }

    [Fact]
    public void APongWithoutValuesCountsAsTickZeroAndAMistypedOneIsIgnored()
    {
        using var f = new BattleFixture();
        // A string where an int belongs drops the whole pong, so the ping of 10 is not taken over.
        // This runs first, while ServerPing is still 0.
        f.Battle.OnPong(Wire.Tagged().TStr("105").ToPacket(), 10);
        Assert.Equal(0, f.Battle.ServerPing);

        f.Battle.TickCount = 3;
        // With no value the tick is read as 0, hence 0 - 3 = -3.
        f.Battle.OnPong(Wire.Tagged().ToPacket(), 10);
        Assert.Equal(-3, f.Battle.TickDifference);
    }

    [Fact]
    public void APongFromTheReceiveThreadIsAppliedOnTheNextFrame()
    {
        using var f = new BattleFixture();
        f.Host.RunFrames(600);
        f.Battle.TickCount = 100;
        var thread = new Thread(() => f.Connection.RaisePong(Wire.Tagged().TInt(105).ToPacket(), 33));
        thread.Start();
        // Join guarantees the handler has returned before the check, so a difference of 0 means
        // the pong was queued and not merely late.
        thread.Join();
        Assert.Equal(0, f.Battle.TickDifference);

        f.Host.RunFrames(1);
        Assert.Equal(5, f.Battle.TickDifference);
        Assert.Equal(33, f.Battle.ServerPing);
    }

    // Ten seconds after the battle opened: the server can have run about 100 ticks.
    [Theory]
    [InlineData(120, true)]
    [InlineData(121, false)]
    [InlineData(100000, false)]
    [InlineData(int.MaxValue, false)]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void APongTheServerCannotHaveSentIsIgnored(int serverTick, bool applied)
    {
        using var f = new BattleFixture();
        // At 60 frames a second this is just over ten seconds; the three extra frames keep the
        // case off the exact boundary. About 100 ticks have passed, 120 is still accepted and 121
        // is not, which leaves a slack of 20 ticks.
        f.Host.RunFrames(603);
        f.Battle.TickCount = 95;
        f.Battle.OnPong(Wire.Tagged().TInt(serverTick).ToPacket(), 42);

        Assert.Equal(applied ? serverTick : 0, f.Battle.serverTickCount);
        Assert.Equal(applied ? serverTick - 95 : 0, f.Battle.TickDifference);
        // 96 is the local tick 95 plus the one tick left out of the delay. A server tick of 120
        // gives 2.4 seconds and 0 gives -9.6.
        Assert.Equal(applied ? 0.1f * (serverTick - 96) : 0f, f.Battle.serverDeltaTime, 4);
        Assert.Equal(applied ? 42 : 0, f.Battle.ServerPing); // a forged pong does not change the ping shown either
        Assert.Equal(!applied, f.Host.Log.Contains("Pong with an implausible server tick ignored: " + serverTick));
    }

    [Fact]
    public void PongsAtTheEdgeOfTheSlackDoNotWalkTheServerClockForward()
    {
        using var f = new BattleFixture();
        f.Host.RunFrames(603);
        // No frames run between these pongs. If each accepted reading shifted the reference by the
        // slack, 121 would pass afterwards.
        for (int k = 0; k < 20; k++)
            f.Battle.OnPong(Wire.Tagged().TInt(120).ToPacket(), 10);
        Assert.Equal(120, f.Battle.serverTickCount);

        f.Battle.OnPong(Wire.Tagged().TInt(121).ToPacket(), 10);
        Assert.Equal(120, f.Battle.serverTickCount);
    }

    [Fact]
    public void TwoAgreeingPongsAheadOfALowReadingAreTakenAsTheServersPace()
    {
        using var f = new BattleFixture();
        f.Host.RunFrames(603);
        f.Battle.OnPong(Wire.Tagged().TInt(3).ToPacket(), 10); // a low reading drags the reference down
        f.Host.RunFrames(120);
        // Two seconds after a reading of 3 the server should be near 23, so 200 alone is refused
        // and the count stays at 3.
        f.Battle.OnPong(Wire.Tagged().TInt(200).ToPacket(), 10);
        Assert.Equal(3, f.Battle.serverTickCount);

        f.Host.RunFrames(120);
        // 220 comes 120 frames after 200, and 20 ticks in two seconds is just the server's pace.
        // The two readings support each other, so the second is accepted.
        f.Battle.OnPong(Wire.Tagged().TInt(220).ToPacket(), 10);
        Assert.Equal(220, f.Battle.serverTickCount);
    }

    [Fact]
    public void ATickCountsRaisesItsEventsAndDropsWhatTheServerFinished()
    {
        using var f = new BattleFixture();
        f.SetUp();
        var ticks = new List<int>();
        f.Battle.onTick += ticks.Add;
        f.Deliver(Records.Update("c8", EModelType.Cohort).TBlock(Records.Cohort(ECohortState.Running, "p1", "null", 4)));
        f.Deliver(Records.Update("c9", EModelType.Cohort).TBlock(Records.Cohort(ECohortState.Running, "p3", "null", 4)));
        // The fight refers to c8 and c9 by id, so both cohorts are delivered before it.
        f.Deliver(Records.Update("f1", EModelType.FieldFight).TBlock(Wire.Record().Byte(1).Str("c8").Str("c9").Bytes));
        f.Deliver(Records.Update("b1", EModelType.Bomb).TBlock(Wire.Record().Float(2).Vec2(1, 1).Vec2(12.9f, -0.4f).Str("p1")
            .Int(40).Bool(false).Bool(false).Int(10).Int(20).Bytes));
        // The landing point (12.9, -0.4) maps to cell (12, 0); rounding down would have given -1
        // for the second coordinate.
        Assert.Equal(new CellCoords(12, 0), f.Battle.Bombs[0].EndCellCoords);

        f.Battle.Tick();
        Assert.Single(f.Battle.FieldFights);
        Assert.Single(f.Battle.Bombs);

        f.Deliver(Records.Update("f1", EModelType.FieldFight).TStr("state").TByte((byte)EFightState.End));
        // Process arrives after End and before the next tick. The fight must still be dropped, so
        // a late state does not revive it.
        f.Deliver(Records.Update("f1", EModelType.FieldFight).TStr("state").TByte((byte)EFightState.Process));
        f.Deliver(Records.Update("b1", EModelType.Bomb).TStr("fired").TBool(true));
        f.Battle.Tick();

        // The event carries the count after the increment: the first tick reports 1.
        Assert.Equal([1, 2], ticks);
        Assert.Equal(2, f.CoordsRecalculated);
        Assert.Empty(f.Battle.FieldFights);
        Assert.Empty(f.Battle.Bombs);
        Assert.False(f.Battle.IsModelExist("f1"));
        Assert.False(f.Battle.IsModelExist("b1"));
    }

    [Fact]
    public void OneFailingObjectDoesNotStopTheTick()
    {
        using var f = new BattleFixture();
        f.SetUp();
        var spirits = new ThrowingSpirits(f.Battle.SelfPlayer!, f.Battle);
        f.Battle.SelfPlayer!.TryAddAbility(spirits);
        int ticks = 0;
        f.Battle.onTick += _ => ticks++;

        f.Battle.Tick();

        // Proves the ability did run and throw, so the tick event below was raised in spite of the
        // failure.
        Assert.Equal(1, spirits.Calls);
        Assert.Equal(1, ticks);
        Assert.True(f.Host.Log.Contains("Error in Battle.Tick.Spirits"));
    }

    private sealed class ThrowingSpirits(BattlePlayer player, Tarnhold.Game.Battle.Model.Battle battle)
        : SpiritsAbility(player, battle, "s1")
    {
        public int Calls { get; private set; }

        public override void Tick()
        {
            // Counted before the throw, so the failed call is still recorded.
            Calls++;
            throw new InvalidOperationException("spirit lost");
        }
    }
}
