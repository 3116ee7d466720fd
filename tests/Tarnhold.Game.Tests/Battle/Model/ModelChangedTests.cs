using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Model;

public class ModelChangedTests
{
    [Fact]
    public void UpdatesReachTheObjectOfThatIdAndKind()
    {
        using var f = new BattleFixture();
        f.SetUp();

        f.Deliver(Records.Update("p3", EModelType.Player).TStr("obeliskSpeedBonus").TFloat(1.5f));
        f.Deliver(Records.Update("c1", EModelType.Cohort).TStr("unitsCount").TFloat(7.8f));
        f.Deliver(Records.Update("t3", EModelType.Tower).TStr("owner").TStr("p2"));

        Assert.Equal(3f, f.Player("p3").CohortSpeed);
        Assert.Equal(7, f.Battle.Cohorts[0].UnitsCount);
        Assert.Equal(7, f.Battle.Map!.Towers[0].UnitsCount);
        Assert.Same(f.Player("p2"), f.Battle.Map.Towers[2].Owner);
    }

    [Theory]
    [InlineData("p3", EModelType.Cohort)]
    [InlineData("c1", EModelType.Player)]
    [InlineData("t1", EModelType.Obelisk)]
    [InlineData("o1", EModelType.Tower)]
    [InlineData("map-1", EModelType.Map)]
    public void AnUpdateSentWithAnotherKindIsDropped(string id, EModelType type)
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Deliver(Records.Update(id, type).TStr("isAlive").TBool(false));
        f.Deliver(Records.Update(id, type).TStr("owner").TStr("p2"));

        Assert.All(f.Battle.Players, p => Assert.True(p.IsAlive));
        Assert.Same(f.Player("p1"), f.Battle.Map!.Towers[0].Owner);
        Assert.Same(f.Player("p2"), f.Battle.Map.Obelisks[0].Owner);
    }

    [Fact]
    public void TheStormIsUpdatedWhateverIdTheUpdateNames()
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Deliver(Records.Update("not-the-storm", EModelType.Sandstorm).TInt(2).TStr("timer").TFloat(12.5f).TStr("radius").TFloat(80f));

        Assert.Equal(12.5f, f.Battle.Map!.SandStorm!.Timer);
        Assert.Equal(80f, f.Battle.Map.SandStorm.Radius);
    }

    [Fact]
    public void AnUnknownIdIsCreatedFromABlockAndIgnoredWithAKey()
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Deliver(Records.Update("c9", EModelType.Cohort).TStr("unitsCount").TFloat(3));
        Assert.False(f.Battle.IsModelExist("c9"));

        f.Deliver(Records.Update("c9", EModelType.Cohort).TBlock(Records.Cohort(ECohortState.Running, "p3", "null", 4)));
        Assert.True(f.Battle.IsModelExist("c9"));
        Assert.Equal("c9", f.Battle.Cohorts[^1].Id);
        Assert.Equal(ECohortState.Running, f.Battle.Cohorts[^1].State);
    }

    [Fact]
    public void AValueOfTheWrongKindFailsTheMessageAndChangesNothing()
    {
        using var f = new BattleFixture();
        f.SetUp();
        var ex = Record.Exception(() => f.Deliver(Records.Update("p2", EModelType.Player).TStr("isAlive").TInt(0)));

        Assert.IsType<InvalidDataException>(ex);
        Assert.True(f.Player("p2").IsAlive);
    }

    [Fact]
    public void AMalformedMessageFromTheConnectionIsDroppedWithAWarningNotAnErrorReport()
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Connection.Deliver(Records.Update("p2", EModelType.Player).TStr("isAlive").TInt(0).ToPacket());

        Assert.True(f.Player("p2").IsAlive);
        Assert.True(f.Host.Log.Contains("Malformed server message dropped", Tarnhold.Engine.Logging.ELogLevel.Warning));
        Assert.DoesNotContain(f.Host.Log.Lines, l => l.Level == Tarnhold.Engine.Logging.ELogLevel.Error);
    }

    [Fact]
    public void ACohortDisposedByTheServerLeavesListAndRegistryAndCanBeCreatedAgain()
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Deliver(Records.Update("c2", EModelType.Cohort).TStr("state").TByte((byte)ECohortState.Disposed));
        f.Battle.Tick();

        Assert.DoesNotContain(f.Battle.Cohorts, c => c.Id == "c2");
        Assert.False(f.Battle.IsModelExist("c2"));

        f.Deliver(Records.Update("c2", EModelType.Cohort).TBlock(Records.Cohort(ECohortState.InTower, "p3", "t2", 6)));
        Assert.Equal(6, f.Battle.Cohorts.Single(c => c.Id == "c2").UnitsCount);
    }

    // Towers, obelisks, ambushes and gold mines only ever come inside the map; 13 and 255 are no kind at all.
    [Theory]
    [InlineData((byte)EModelType.Tower)]
    [InlineData((byte)EModelType.Obelisk)]
    [InlineData((byte)EModelType.Ambush)]
    [InlineData((byte)EModelType.GoldMine)]
    [InlineData((byte)13)]
    [InlineData((byte)255)]
    public void ARecordOfAKindNeverSentAloneCreatesNothingAndItsUpdatesAreDropped(byte kind)
    {
        using var f = new BattleFixture();
        f.SetUp();
        int cohorts = f.Battle.Cohorts.Count;
        f.Deliver(Records.Update("x9", (EModelType)kind).TBlock(Records.Cohort(ECohortState.Running, "p3", "null", 4)));
        f.Deliver(Records.Update("p2", (EModelType)kind).TStr("isAlive").TBool(false));
        f.Deliver(Records.Update("c1", (EModelType)kind).TStr("unitsCount").TFloat(99f));

        Assert.False(f.Battle.IsModelExist("x9"));
        Assert.Equal(cohorts, f.Battle.Cohorts.Count);
        Assert.True(f.Player("p2").IsAlive);
        Assert.NotEqual(99, f.Battle.Cohorts.Single(c => c.Id == "c1").UnitsCount);
    }
}
