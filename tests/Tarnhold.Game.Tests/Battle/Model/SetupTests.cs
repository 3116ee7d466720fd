/*
 * Feeds setup messages to a fresh battle and checks which models it builds, or that it ends when
 * the message cannot give it what it needs. Good messages come from the Records helpers through
 * the fixture; damaged ones go straight to HandleServerMessage, so an exception would reach the
 * test. The outcome is read from the fixture's InitCount and Ends, the battle's State and the host
 * log. A battle that starts has InitCount 1 and no end; a refused one has InitCount 0, a single
 * end reported as false, and State End.
 */
using Tarnhold.Engine.Logging;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

public class SetupTests
{
    [Theory]
    [InlineData(0, EMapLevelName.Main, 206, 105)]
    [InlineData(1, EMapLevelName.Oasis, 214, 99)]
    [InlineData(2, EMapLevelName.Islands, 214, 99)]
    public void SetupBuildsPlayersMapTowersAndGarrisons(int level, EMapLevelName name, int width, int height)
    {
        using var f = new BattleFixture();
        f.SetUp(level);
        var b = f.Battle;

        Assert.Equal(1, f.InitCount);
        Assert.Equal(EBattleState.Going, b.State);
        Assert.Equal("session-9", f.Connection.SessionUid);
        Assert.Equal(5000f, b.MillisecondsToBattle);

        Assert.Equal(["p0", "p1", "p2", "p3"], b.Players.Select(p => p.Id));
        Assert.Equal("p1", b.SelfPlayer?.Id);
        Assert.Equal(EPlayerType.Self, b.SelfPlayer!.Type);
        Assert.Equal(EPlayerType.RealPlayer, f.Player("p3").Type);
        // Only p2 counts as a bot: the neutral p0 and the real player p3 are players too but must
        // stay out of this list.
        Assert.Equal(["p2"], b.Bots.Select(p => p.Id));

        var map = b.Map!;
        Assert.Equal(name, map.levelName);
        Assert.Equal((width, height), (map.Width, map.Height));
        Assert.NotNull(map.SandStorm);
        Assert.Equal(["t1", "t2", "t3"], map.Towers.Select(t => t.Id));
        Assert.Equal("a1", Assert.Single(map.Ambushes).Id);
        Assert.IsType<ObeliskSpawnSpeedTower>(Assert.Single(map.Obelisks));
        Assert.False(b.IsModelExist("g1"));
        Assert.Same(f.Player("p1"), map.Towers[0].Owner);

        Assert.Equal(["c1", "c2", "c3"], b.Cohorts.Select(c => c.Id));
        // Same object, not just the same id: the tower has to point at the very cohort the battle
        // registered, or later updates to c1 would not show in the tower.
        Assert.Same(b.Cohorts[0], map.Towers[0].Cohort);
        Assert.Equal(12, map.Towers[0].UnitsCount);
        Assert.Equal(new CellCoords(185, 84), b.Cohorts[1].CellCoords);
        // Players, the map, its sand storm, towers, ambushes, obelisks and cohorts share one id
        // lookup. The id is also passed as the assertion message, so a failure names the missing
        // model.
        foreach (var id in new[] { "p0", "p3", "map-1", "storm-1", "t1", "a1", "o1", "c3" })
            Assert.True(b.IsModelExist(id), id);
        // A null id is answered with false instead of an exception.
        Assert.False(b.IsModelExist(null));
    }

    [Fact]
    public void ASecondSetupChangesNothing()
    {
        using var f = new BattleFixture();
        f.SetUp();
        // The second message differs in both session and player, so applying even a part of it
        // would show up below.
        var again = Records.SetupMessage([(EModelType.Player, "p9", Records.Player(EPlayerType.Bot))], session: "other");
        f.Deliver(again);

        Assert.Equal("session-9", f.Connection.SessionUid);
        Assert.False(f.Battle.IsModelExist("p9"));
        Assert.Equal(1, f.InitCount);
    }

    [Fact]
    public void ARepeatedIdIsCreatedOnce()
    {
        using var f = new BattleFixture();
        var models = Records.StandardModels(0);
        // The repeated p0 asks for the type Bot. The first entry wins, so p0 stays Neutral, the
        // player count stays 4, and p0 must not slip into the bot list either.
        models.Insert(1, (EModelType.Player, "p0", Records.Player(EPlayerType.Bot)));
        f.Deliver(Records.SetupMessage(models));

        Assert.Equal(4, f.Battle.Players.Count);
        Assert.Equal(EPlayerType.Neutral, f.Player("p0").Type);
        Assert.DoesNotContain(f.Battle.Bots, p => p.Id == "p0");
    }

    [Fact]
    public void AnEntryWithoutAStringIdIsSkippedAfterItsLength()
    {
        using var f = new BattleFixture();
        var models = Records.StandardModels(0);
        // The model count includes the handwritten entry in front of the standard ones. Its block
        // length of 3 has nothing behind it, so a reader that skipped three bytes would lose its
        // place and the 4 players and 3 cohorts below would not come out right.
        var w = Wire.Tagged().TByte(Records.Setup).TStr("s").TFloat(1).TStr("self-uid").TInt(0).TStr("x").TInt(models.Count + 1)
            .TByte((byte)EModelType.Player).TInt(5).TInt(3); // id is an int32: the length is read, no bytes follow
        foreach (var (type, id, record) in models)
            w.TByte((byte)type).TStr(id).TBlock(record);
        f.Deliver(w);

        Assert.Equal(1, f.InitCount);
        Assert.Equal(4, f.Battle.Players.Count);
        Assert.Equal(3, f.Battle.Cohorts.Count);
    }

    [Fact]
    public void ABadEntryIsLoggedAndTheRestStillBuilds()
    {
        using var f = new BattleFixture();
        var models = Records.StandardModels(0);
        models.Insert(4, (EModelType.Player, "broken", [3, 200, 0, 0, 0]));       // a uid longer than the record
        // This record is readable, but its owner "nobody" is not defined by any entry, so the
        // cohort must not be registered.
        models.Insert(5, (EModelType.Cohort, "orphan", Records.Cohort(ECohortState.InTower, "nobody", "t1", 3)));
        f.Deliver(Records.SetupMessage(models));

        Assert.Equal(1, f.InitCount);
        Assert.False(f.Battle.IsModelExist("broken"));
        Assert.False(f.Battle.IsModelExist("orphan"));
        // The three standard cohorts follow the bad entries in the list, so finding them shows
        // that reading went on past the failures.
        Assert.Equal(3, f.Battle.Cohorts.Count);
        Assert.True(f.Host.Log.Contains("Error in Battle.AddModel", ELogLevel.Error));
    }

    /// <summary>
    /// Pairs a short name with the bytes of a setup that must be refused. The name serves as the
    /// assertion message, which tells the failing row apart from the others.
    /// </summary>
    public static TheoryData<string, byte[]> MalformedSetups()
    {
        var good = Records.SetupMessage(Records.StandardModels(0)).Bytes;
        // The rows fail for two kinds of reason. Some break the framing: missing fields, negative
        // lengths, or counts such as int.MaxValue with no data behind them. Others are framed
        // correctly but leave out something the battle cannot start without; "no local player"
        // carries all the standard models, yet no player has the uid "someone-else", and "unknown
        // model kinds" has a local player but no map.
        var data = new TheoryData<string, byte[]>
        {
            { "empty after the command", Wire.Tagged().TByte(Records.Setup).Bytes },
            { "no time to battle", Wire.Tagged().TByte(Records.Setup).TStr("s").TStr("x").Bytes },
            { "huge model count", Wire.Tagged().TByte(Records.Setup).TStr("s").TFloat(1).TStr("self-uid").TInt(0).TStr("x").TInt(int.MaxValue).Bytes },
            { "negative model count", Wire.Tagged().TByte(Records.Setup).TStr("s").TFloat(1).TStr("self-uid").TInt(0).TStr("x").TInt(-5).Bytes },
            { "block longer than the message", Wire.Tagged().TByte(Records.Setup).TStr("s").TFloat(1).TStr("self-uid").TInt(0).TStr("x").TInt(1)
                .TByte(1).TStr("p1").TInt(int.MaxValue).TByte(0).Bytes },
            { "negative block length", Wire.Tagged().TByte(Records.Setup).TStr("s").TFloat(1).TStr("self-uid").TInt(0).TStr("x").TInt(1)
                .TByte(1).TStr("p1").TInt(-1).Bytes },
            { "unknown model kinds", Records.SetupMessage([(EModelType.Player, "p1", Records.Player(EPlayerType.RealPlayer, "self-uid")),
                ((EModelType)77, "m1", [1, 2, 3]), ((EModelType)200, "m2", [])]).Bytes },
            { "map of an unknown level", Records.SetupMessage([(EModelType.Player, "p1", Records.Player(EPlayerType.RealPlayer, "self-uid")),
                (EModelType.Map, "map-1", Records.Map(5, 206, 105, null))]).Bytes },
            { "map with a huge tower count", Records.SetupMessage([(EModelType.Player, "p1", Records.Player(EPlayerType.RealPlayer, "self-uid")),
                (EModelType.Map, "map-1", Wire.Record().Int(0).Str("m").Int(206).Int(105).Str("s").Int(5).Raw(Records.StormBefore(3)).Int(1 << 30).Bytes)]).Bytes },
            { "player with a huge pair count", Records.SetupMessage([(EModelType.Player, "p1",
                Wire.Record().Byte(3).Str("self-uid").Bool(true).Vec2(0, 0).Color(1, 1, 1, 1).Byte(1).Float(2).Int(int.MaxValue).Bytes)]).Bytes },
            { "storm in a state it does not know", Records.SetupMessage([(EModelType.Player, "p0", Records.Player(EPlayerType.Neutral)),
                (EModelType.Player, "p1", Records.Player(EPlayerType.RealPlayer, "self-uid")),
                (EModelType.Map, "map-1", Records.Map(0, 206, 105, [9, 0, 0, 0, 0]))]).Bytes },
            { "no local player", Records.SetupMessage(Records.StandardModels(0), selfUid: "someone-else").Bytes },
        };
        return data;
    }

    /// <summary>
    /// Prefix lengths for the truncation test. They are plain numbers, so each case shows its cut
    /// position in the test name.
    /// </summary>
    public static TheoryData<int> Cuts()
    {
        int length = Records.SetupMessage(Records.StandardModels(0)).Bytes.Length;
        var cuts = new TheoryData<int>();
        // Steps of 37 sample the message at 2, 39, 76 and so on instead of trying each byte. The
        // bound is exclusive, so the complete message is not among the cases.
        for (int cut = 2; cut < length; cut += 37)
            cuts.Add(cut);
        return cuts;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void ATruncatedSetupEitherStartsWithWhatItNeedsOrEnds(int cut)
    {
        using var f = new BattleFixture();
        var message = Records.SetupMessage(Records.StandardModels(0)).Bytes[..cut];
        // Record.Exception turns a throw into a value, so the test can state outright that a cut
        // message must not throw.
        var ex = Record.Exception(() => f.Battle.HandleServerMessage(new Tarnhold.Game.Battle.Protocol.Packet(message)));

        Assert.Null(ex);
        // Where the cut falls decides the outcome, and both are accepted. If the map with its
        // storm and the local player were read before the data ran out, the battle starts without
        // the rest; otherwise it must end. A battle that started while lacking either, or that
        // neither started nor ended, fails here.
        if (f.InitCount == 1)
        {
            Assert.NotNull(f.Battle.Map?.SandStorm);
            Assert.NotNull(f.Battle.SelfPlayer);
            Assert.Empty(f.Ends);
        }
        else
        {
            Assert.Equal([false], f.Ends);
            Assert.Equal(EBattleState.End, f.Battle.State);
        }
    }

    [Theory]
    [MemberData(nameof(MalformedSetups))]
    public void AMalformedSetupNeverThrowsAndEndsTheBattleCleanly(string what, byte[] message)
    {
        using var f = new BattleFixture();
        var ex = Record.Exception(() => f.Battle.HandleServerMessage(new Tarnhold.Game.Battle.Protocol.Packet(message)));

        Assert.Null(ex);
        // Written as Assert.True instead of Assert.Equal because only the former takes a message,
        // here the name of the row.
        Assert.True(f.InitCount == 0, what);
        Assert.Equal([false], f.Ends);
        Assert.Equal(EBattleState.End, f.Battle.State);
        Assert.True(f.Host.Log.Contains("Setup is incomplete", ELogLevel.Error), what);
    }

    [Fact]
    public void AGridOfAnotherSizeThanTheRecordRefusesTheMap()
    {
        using var f = new BattleFixture();
        var models = Records.StandardModels(0);
        // Index 4 is the map's place in the standard list, after the four players, and has to
        // follow any change to that order. Level 0 has a 206 x 105 grid, so a record claiming 200
        // x 100 contradicts it.
        models[4] = (EModelType.Map, "map-1", Records.Map(0, 200, 100, null, Records.Tower("tower", "t1", 20, 21, "p1")));
        f.Deliver(Records.SetupMessage(models));

        Assert.Null(f.Battle.Map);
        Assert.True(f.Host.Log.Contains("level Main has a 206 x 105 grid but the server sent 200 x 100", ELogLevel.Error));
        // Without a map the setup cannot finish, so refusing the map also ends the battle.
        Assert.Equal([false], f.Ends);
    }

    [Fact]
    public void AMessageWithoutValuesIsAnInvalidCommand()
    {
        using var f = new BattleFixture();
        // An empty packet has no command to read. Unlike a broken setup it is only logged: the
        // battle stays in Starting and can still receive its real setup.
        var packet = new Tarnhold.Game.Battle.Protocol.Packet([]);
        f.Battle.HandleServerMessage(packet);

        Assert.True(f.Host.Log.Contains("Received packet log_id " + packet.LogId));
        Assert.True(f.Host.Log.Contains("Invalid command!"));
        Assert.Equal(EBattleState.Starting, f.Battle.State);
    }
}
