using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Model;

public class PlayerEventTests
{
    private static BattleFixture WithFivePlayers()
    {
        var f = new BattleFixture();
        var models = Records.StandardModels(0);
        models.Insert(4, (EModelType.Player, "p4", Records.Player(EPlayerType.RealPlayer, "third-uid")));
        f.Deliver(Records.SetupMessage(models));
        return f;
    }

    [Theory]
    [InlineData("rival-uid", "self-uid", "third-uid")]
    [InlineData("rival-uid", "", "third-uid")]
    [InlineData("rival-uid", "nobody", "third-uid")]
    public void PlayersWhoLeaveTurnNeutralAndTheListGoesOnPastEmptyOrOwnUids(string first, string middle, string last)
    {
        using var f = WithFivePlayers();
        f.Deliver(Wire.Tagged().TByte(Records.PlayerLeave).TInt(3).TStr(first).TStr(middle).TStr(last));

        foreach (var id in new[] { "p3", "p4" })
        {
            var p = f.Player(id);
            Assert.Equal(EPlayerType.Neutral, p.Type);
            Assert.Equal(Config.NEUTRAL_COLOR, p.PlayerColor);
            Assert.False(p.IsActive);
            Assert.True(p.IsAlive);
        }
        Assert.Equal(EPlayerType.Self, f.Battle.SelfPlayer!.Type);
        Assert.True(f.Battle.SelfPlayer.IsActive);
    }

    [Fact]
    public void LeaveRaisesTheSideRepaintAndSparesBots()
    {
        using var f = WithFivePlayers();
        int repaints = 0;
        f.Player("p3").ActiveStateChanged += () => repaints++;
        f.Deliver(Wire.Tagged().TByte(Records.PlayerLeave).TInt(2).TStr("rival-uid").TStr("uid"));

        Assert.Equal(1, repaints);
        Assert.Equal(EPlayerType.Bot, f.Player("p2").Type);
        Assert.Equal(4, f.Battle.Map!.Towers.Count + f.Battle.Map.Ambushes.Count);
    }

    [Theory]
    [InlineData("self-uid", true, new[] { true })]
    [InlineData("self-uid", false, new[] { false })]
    [InlineData("rival-uid", true, new bool[0])]
    public void OnlyTheLocalPlayersDefeatIsRaised(string uid, bool isDisconnect, bool[] expected)
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Deliver(Wire.Tagged().TByte(Records.PlayerLose).TStr(uid).TBool(isDisconnect));

        Assert.Equal(expected, f.Losses);
        Assert.Equal(expected.Length == 0, f.Battle.SelfPlayer!.IsAlive);
        Assert.True(f.Player("p3").IsAlive);
    }

    [Theory]
    [InlineData("self-uid", true)]
    [InlineData("rival-uid", false)]
    public void TheEndRaisesWhetherWeWonAndStartsTheDisconnection(string winner, bool won)
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Deliver(Wire.Tagged().TByte(Records.BattleEnd).TStr(winner));

        Assert.Equal([won], f.Ends);
        Assert.Equal(won, f.Battle.SelfPlayer!.IsAlive);
        Assert.Equal(EBattleState.End, f.Battle.State);
        Assert.Equal(1, f.Connection.Disconnects);
    }

    [Fact]
    public void ADeadBotLeavesTheLiveListsOnceAtTheNextTick()
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Deliver(Records.Update("p2", EModelType.Player).TStr("isAlive").TBool(false));
        Assert.Contains(f.Battle.Bots, p => p.Id == "p2");

        f.Battle.Tick();
        f.Battle.Tick();

        Assert.Equal("p2", Assert.Single(f.Battle.DeadPlayers).Id);
        Assert.DoesNotContain(f.Battle.Players, p => p.Id == "p2");
        Assert.Empty(f.Battle.Bots);
    }

    [Fact]
    public void UnitsPerSideCountGarrisonsAndRunnersAndZeroForTheDead()
    {
        using var f = new BattleFixture();
        f.SetUp();
        f.Deliver(Records.Update("c8", EModelType.Cohort).TBlock(Records.Cohort(ECohortState.Running, "p1", "null", 4.7f)));
        f.Deliver(Records.Update("c9", EModelType.Cohort).TBlock(Records.Cohort(ECohortState.InTower, "p2", "o1", 9)));
        f.Deliver(Records.Update("p2", EModelType.Player).TStr("isAlive").TBool(false));
        f.Battle.Tick();

        var units = f.Battle.GetUnitsPerPlayer();

        Assert.Equal(16, units[f.Battle.SelfPlayer!]);
        Assert.Equal(10, units[f.Battle.Players.Single(p => p.Id == "p3")]);
        Assert.Equal(0, units[f.Battle.DeadPlayers[0]]);
        Assert.DoesNotContain(units.Keys, p => p.Type == EPlayerType.Neutral);
    }
}
