using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class SandStormTests
{
    private static byte[] Moving(float timer, float x, float y, float start, float end, float collapse) =>
        Wire.Record().Byte(1).Float(timer).Vec2(x, y).Float(start).Float(end).Float(collapse).Bytes;

    private static Wire Batch(int pairs) => Records.Update("any-id", EModelType.Sandstorm).TInt(pairs);

    private static void Send(Arena a, Wire batch) => a.Battle.HandleServerMessage(batch.ToPacket());

    private static SandStorm Storm(Arena a) => a.Map.SandStorm ?? throw new InvalidOperationException("no storm");

    [Fact]
    public void TheTimerRunsDownByATickAndStopsJustBelowZero()
    {
        using var a = new Arena(storm: Records.StormBefore(0.25f));
        var timers = new List<float>();
        for (int k = 0; k < 4; k++)
        {
            a.Battle.Tick();
            timers.Add(Storm(a).Timer);
        }

        Assert.Equal([0.15f, 0.05f, -0.05f, -0.05f], timers, (x, y) => MathF.Abs(x - y) < 1e-5f);
    }

    // Start radius 20, end radius 5, 30 s to collapse, from (10, 10) to (21, 31).
    [Theory]
    [InlineData(30.1f, 20f, 10, 10)]
    [InlineData(15.1f, 12.5f, 15, 20)]
    [InlineData(0f, 5f, 21, 31)]
    [InlineData(-2f, 5f, 21, 31)]
    public void AMovingStormShrinksAndMovesWithItsTimer(float timer, float radius, int i, int j)
    {
        using var a = new Arena(storm: Records.StormBefore(100));
        Send(a, Batch(7).TStr("state").TByte(1).TStr("start_radius").TFloat(20).TStr("end_radius").TFloat(5)
            .TStr("time_to_constrict").TInt(30).TStr("start_center").TVec2(10.9f, 10.2f)
            .TStr("target_center").TVec2(21.5f, 31.9f).TStr("timer").TFloat(timer));

        a.Battle.Tick();

        Assert.Equal(radius, Storm(a).Radius, 3);
        Assert.Equal(new CellCoords(i, j), Storm(a).GetCenter());
    }

    [Fact]
    public void AStormWithNoTimeToCollapseGoesStraightToItsEnd()
    {
        using var a = new Arena(storm: Moving(10, 50, 40, 30, 8, 0));
        Send(a, Batch(1).TStr("target_center").TVec2(60, 45));

        a.Battle.Tick();

        Assert.Equal(8f, Storm(a).Radius);
        Assert.Equal(new CellCoords(60, 45), Storm(a).GetCenter());
    }

    [Fact]
    public void AStormCreatedMovingStartsFromItsRecordsCentre()
    {
        using var a = new Arena(storm: Moving(20.1f, 50.7f, 40.2f, 30, 10, 40));
        Assert.Equal(new CellCoords(50, 40), Storm(a).GetCenter());

        a.Battle.Tick();

        Assert.Equal(new CellCoords(50, 40), Storm(a).GetCenter());
        Assert.Equal(20f, Storm(a).Radius, 3);
        Assert.Equal(10f, Storm(a).EndRadius);
    }

    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0x20, 0x41 }, ESandStormState.Before, 0f, 0f)]
    [InlineData(new byte[] { 2, 0, 0, 0x20, 0x41, 0, 0, 0x80, 0x3F, 0, 0, 0, 0x40, 0, 0, 0xA0, 0x41 }, ESandStormState.Await, 20f, 0f)]
    [InlineData(new byte[] { 3, 0, 0, 0x20, 0x41, 0, 0, 0xA0, 0x40, 0, 0, 0x80, 0x3F, 0, 0, 0, 0x40 }, ESandStormState.Collapsed, 0f, 5f)]
    public void EachRecordLayoutCarriesItsOwnValues(byte[] record, ESandStormState state, float startRadius, float radius)
    {
        using var a = new Arena(storm: record);

        var storm = Storm(a);
        Assert.Equal(state, storm.State);
        Assert.Equal(10f, storm.Timer);
        Assert.Equal(startRadius, storm.StartRadius);
        Assert.Equal(radius, storm.Radius);
        Assert.Equal(state == ESandStormState.Before ? default : new CellCoords(1, 2), storm.GetCenter());
    }

    [Fact]
    public void AStateByteTheStormDoesNotKnowGivesNoStorm()
    {
        using var a = new Arena();
        Assert.Null(SandStorm.FromByteArray("s", [4, 0, 0, 0, 0], a.Battle));
    }

    [Fact]
    public void TheStateKeyRaisesTheEventEvenWhenUnchanged()
    {
        using var a = new Arena();
        int raised = 0;
        Storm(a).ReplaceStateHandlers(() => raised++);

        Send(a, Batch(2).TStr("state").TByte(0).TStr("state").TByte(0));

        Assert.Equal(2, raised);
        Assert.Throws<InvalidDataException>(() => Send(a, Batch(1).TStr("state").TByte(4)));
        Assert.Equal(ESandStormState.Before, Storm(a).State);
    }

    [Fact]
    public void ACentreIsTheCellTruncatedTowardZero()
    {
        using var a = new Arena();
        Send(a, Batch(1).TStr("center").TVec2(-0.5f, 7.9f));
        Assert.Equal(new CellCoords(0, 7), Storm(a).GetCenter());
    }

    [Fact]
    public void ABatchSkipsAPairWithoutAStringKeyAndStopsAtAValueOfTheWrongKind()
    {
        using var a = new Arena();
        Send(a, Batch(2).TInt(7).TFloat(99).TStr("radius").TFloat(3));
        Assert.Equal(3f, Storm(a).Radius);

        Assert.Throws<InvalidDataException>(() => Send(a, Batch(3).TStr("timer").TFloat(5).TStr("radius").TStr("x").TStr("end_radius").TFloat(1)));
        Assert.Equal(5f, Storm(a).Timer);
        Assert.Equal(3f, Storm(a).Radius);
        Assert.Equal(0f, Storm(a).EndRadius);
    }
}
