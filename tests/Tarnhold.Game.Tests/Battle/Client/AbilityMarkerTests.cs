/*
 * Feeds ability messages into a running battle and reads which icons the views show afterwards.
 * Play announces an ability for a player, Send delivers an event for the same id, and NextTick
 * lets the battle advance, since a tick and not the message itself brings the marks up to date.
 * Runner adds extra cohorts, and RecordingEffects captures trap and fire drawing where a test
 * needs it. The tests rely on ids the fixture's battle already holds, such as c1, a1, o1, t1 and
 * t2.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Tests.Battle.Abilities;
using Tarnhold.Game.Tests.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>The ability markers the view synchronisation puts on items, cohorts and fights after each tick.</summary>
public class AbilityMarkerTests
{
    /// <summary>Null view-models, with the effect drawer's calls and the bear view-models recorded.</summary>
    private sealed class RecordingEffects : IBattleObjectViewModels, IAbilitiesEffectController
    {
        private readonly NullBattleObjectViewModels _null = new();

        public List<List<CellCoords>> TrapDraws { get; } = new();

        public List<(Vector2 Position, float Ms)> Fires { get; } = new();

        /// <summary>
        /// Returns this object, which is how the drawer's calls reach the two recording lists; the
        /// Create methods pass straight on to the null view-models.
        /// </summary>
        public IAbilitiesEffectController Effects => this;

        public IFightViewModel CreateFieldFight(Fight fight) => _null.CreateFieldFight(fight);

        public IFightViewModel CreateTowerFight(TowerFight fight) => _null.CreateTowerFight(fight);

        public IFightViewModel CreateAmbushFight(AmbushFight fight) => _null.CreateAmbushFight(fight);

        public IBombViewModel CreateBomb(AbilityBomb bomb, int tickCount) => _null.CreateBomb(bomb, tickCount);

        public IBombViewModel CreateMine(AbilityMine mine, int tickCount) => _null.CreateMine(mine, tickCount);

        public ISandStormViewModel CreateSandStorm(Vector2 coord) => _null.CreateSandStorm(coord);

        public void PutFireEffect(Vector2 position, float durationMs) => Fires.Add((position, durationMs));

        /// <summary>
        /// Stores a copy, so a recorded draw stays as it was if the caller reuses its list.
        /// </summary>
        public void PutTrapEffect(IReadOnlyList<CellCoords> cells) => TrapDraws.Add(new List<CellCoords>(cells));
    }

    /// <summary>
    /// Calls Wire.Record() on every read, so each payload starts its own record; a shared field
    /// would run the bytes of several payloads together.
    /// </summary>
    private static Wire W => Wire.Record();

    private static IReadOnlyList<EAbilityType> Icons(BaseTower item) => ((BaseItemView)item.BaseView).Strip.Abilities;

    private static IReadOnlyList<EAbilityType> Icons(Cohort cohort) => ((BaseItemView)cohort.View).Strip.Abilities;

    private static void Play(DriverFixture f, string player, EAbilityType type, string id) =>
        f.Deliver(AbilityMessages.Created(player, type, id));

    private static void Send(DriverFixture f, string player, EAbilityType type, string id, string eventName, Wire payload) =>
        f.Deliver(AbilityMessages.Event(player, type, id, eventName, payload.Bytes));

    /// <summary>
    /// Takes the count first and runs frames until it rises, failing the test if no tick comes
    /// within a second.
    /// </summary>
    private static void NextTick(DriverFixture f)
    {
        int tick = f.Battle.TickCount;
        Assert.True(f.Host.RunUntil(() => f.Battle.TickCount > tick, TimeSpan.FromSeconds(1)));
    }

    /// <summary>
    /// Takes two messages: the record arrives as Created, then a state update sets it Running.
    /// FindCohort comes last because the model can be found only once its record is delivered.
    /// </summary>
    private static Cohort Runner(DriverFixture f, string id, string owner, Vector2 from, Vector2 to)
    {
        f.Add(EModelType.Cohort, id, Records.Cohort(ECohortState.Created, owner, "null", 10, from, to));
        f.Set(EModelType.Cohort, id, "state", w => w.TByte((byte)ECohortState.Running));
        return f.Battle.FindCohort(id)!;
    }

    [Fact]
    public void ABaitBearsAmbushShowsBaitWhileTheLocalPlayerHoldsItAndLosesItOnceCaptured()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Set(EModelType.Ambush, "a1", "owner", w => w.TStr("p1"));
        Play(f, "p1", EAbilityType.Bait, "bt");
        Send(f, "p1", EAbilityType.Bait, "bt", "engage", W.Str("a1").Int(1).Int(3).Float(2).Float(2).Float(1).Float(40));
        NextTick(f);
        var ambush = f.Battle.Map!.Ambushes[0];
        Assert.Contains(EAbilityType.Bait, Icons(ambush));
        Assert.Equal(1, f.Driver.BearViewModelCount);

        // Bait stays played and only the owner changes, so the icon is lost through ownership
        // alone.
        f.Set(EModelType.Ambush, "a1", "owner", w => w.TStr("p3"));
        NextTick(f);
        Assert.DoesNotContain(EAbilityType.Bait, Icons(ambush));
    }

    [Fact]
    public void MarauderMarksTheSidesTowersWhileItPlundersAndASideWithoutItLosesTheMark()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var t1 = f.Battle.Map!.Towers[0];
        var t2 = f.Battle.Map.Towers[1];
        // Marks t2 by hand first, so its missing icon below shows that the tick removed a mark
        // rather than never set one. The mark on t1 comes from p1's Marauder.
        t2.EnableAbility(EAbilityType.Marauder);
        Play(f, "p1", EAbilityType.Marauder, "mr");
        Send(f, "p1", EAbilityType.Marauder, "mr", "fire", W.Str("c1").Int(3));
        NextTick(f);

        Assert.Equal(("t1", true, "t2", false), (t1.Id, Icons(t1).Contains(EAbilityType.Marauder), t2.Id, Icons(t2).Contains(EAbilityType.Marauder)));
        Assert.Contains(EAbilityType.Marauder, Icons(f.Battle.FindCohort("c1")!));
    }

    [Fact]
    public void TwoUppercutFightsInOneTickBothMarkTheirDefendersForThreeSeconds()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        Runner(f, "r1", "p1", new Vector2(30, 30), new Vector2(60, 30));
        var d1 = Runner(f, "r2", "p3", new Vector2(31, 31), new Vector2(60, 31));
        var d2 = Runner(f, "r3", "p3", new Vector2(32, 32), new Vector2(60, 32));
        foreach (var (id, defender) in new[] { ("af1", "r2"), ("af2", "r3") })
            f.Add(EModelType.AmbushFight, id, W.Byte(1).Byte(0).Str("r1").Str(defender).Float(0.5f).Float(0.25f).Float(0.75f).Vec2(30, 30).Bytes);
        // Both fights go through a tick before the ability fires. The two fire events then arrive
        // ahead of one and the same tick, so the second must not replace the first.
        NextTick(f);
        Play(f, "p1", EAbilityType.Uppercut, "uc");
        Send(f, "p1", EAbilityType.Uppercut, "uc", "fire", W.Str("af1").Bool(false));
        Send(f, "p1", EAbilityType.Uppercut, "uc", "fire", W.Str("af2").Bool(false));
        NextTick(f);

        // The tick empties UppercutFights, so from here the marks on d1 and d2 have to last
        // without it.
        Assert.Empty(f.Battle.UppercutFights);
        Assert.Equal((true, true), (Icons(d1).Contains(EAbilityType.Uppercut), Icons(d2).Contains(EAbilityType.Uppercut)));
        // The condition is never true, so this just runs 3.2 s: the three seconds of the mark and
        // a margin.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(3.2));
        Assert.Equal((false, false), (Icons(d1).Contains(EAbilityType.Uppercut), Icons(d2).Contains(EAbilityType.Uppercut)));
    }

    [Fact]
    public void TrapCellsOfTwoSidesAreDrawnTogetherOnTheNextSeventhTick()
    {
        var effects = new RecordingEffects();
        using var f = new DriverFixture(viewModels: effects);
        f.StartAndRun();
        Play(f, "p1", EAbilityType.Traps, "tr1");
        Play(f, "p3", EAbilityType.Traps, "tr3");
        Send(f, "p1", EAbilityType.Traps, "tr1", "engage", W.Int(1).Vec2(3.5f, 4.5f));
        Send(f, "p3", EAbilityType.Traps, "tr3", "engage", W.Int(2).Vec2(9, 9).Vec2(3, 4));
        // Counts the draws made so far, so the wait ends on a fresh one. Seven ticks take about
        // 0.7 s, well inside the two seconds.
        int draws = effects.TrapDraws.Count;
        Assert.True(f.Host.RunUntil(() => effects.TrapDraws.Count > draws, TimeSpan.FromSeconds(2)));

        // RunUntil stops in the frame of the draw, so TickCount is still the tick that drew.
        Assert.Equal(0, f.Battle.TickCount % 7);
        // The point (3.5, 4.5) falls in cell (3, 4), which the other side also names, so three
        // points give two cells. Sorting by i makes the check independent of the drawing order.
        Assert.Equal([new CellCoords(3, 4), new CellCoords(9, 9)], effects.TrapDraws[^1].OrderBy(c => c.i));
    }

    [Fact]
    public void FireStepsPutsFireBehindTheSidesRunningCohortsEverySeventhTick()
    {
        var effects = new RecordingEffects();
        using var f = new DriverFixture(viewModels: effects);
        f.StartAndRun();
        Runner(f, "r1", "p1", new Vector2(30, 30), new Vector2(90, 30));
        Play(f, "p1", EAbilityType.FireSteps, "fs");
        Send(f, "p1", EAbilityType.FireSteps, "fs", "engage", W.Str("r1").Int(30));
        Assert.True(f.Host.RunUntil(() => effects.Fires.Count >= 2, TimeSpan.FromSeconds(3)));

        Assert.All(effects.Fires, fire => Assert.Equal(3000f, fire.Ms));
        // The runner heads from x = 30 to x = 90, so a later fire is expected at a larger x.
        Assert.True(effects.Fires[1].Position.X > effects.Fires[0].Position.X);
    }
    /// <summary>
    /// Each row pairs the event that makes the mark with a payload laid out for it: FastBoots and
    /// Traps put an integer before the cohort id, FightSpirit names c1 twice, and Traps marks on
    /// "disengage".
    /// </summary>
    public static TheoryData<EAbilityType, string, byte[]> CohortMarks => new()
    {
        { EAbilityType.BrotherHood, "engage", W.Str("c1").Float(1f).Bytes },
        { EAbilityType.Forester, "engage", W.Str("c1").Bytes },
        { EAbilityType.FastBoots, "fire", W.Int(1).Str("c1").Float(0.8f).Float(0.6f).Float(1.1f).Bytes },
        { EAbilityType.FightSpirit, "fire", W.Str("c1").Str("c1").Bytes },
        { EAbilityType.Marauder, "fire", W.Str("c1").Int(2).Bytes },
        { EAbilityType.Spirits, "fire", W.Str("c1").Bool(true).Bytes },
        { EAbilityType.Traps, "disengage", W.Int(0).Str("c1").Bytes },
    };

    [Theory]
    [MemberData(nameof(CohortMarks))]
    public void AMarkingAbilityShowsOnItsCohortAfterTheNextTick(EAbilityType type, string eventName, byte[] payload)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var c1 = f.Battle.FindCohort("c1")!;
        Play(f, "p1", type, "ab");
        f.Deliver(AbilityMessages.Event("p1", type, "ab", eventName, payload));
        // Rules out an icon that was there from the start, which would let the check after the
        // tick pass for nothing.
        Assert.DoesNotContain(type, Icons(c1));

        NextTick(f);

        Assert.Contains(type, Icons(c1));
    }
    [Fact]
    public void TheLocalPlayersAmbushesShowLongKnivesWithItsRadiusAndPartisansAndItsObelisksObsessed()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var ambush = f.Battle.Map!.Ambushes[0];
        var obelisk = f.Battle.Map.Obelisks[0];
        foreach (var (type, id) in new[] { (EAbilityType.LongKnives, "lk"), (EAbilityType.Partisans, "pa"), (EAbilityType.Obsessed, "ob") })
            Play(f, "p1", type, id);
        Send(f, "p1", EAbilityType.LongKnives, "lk", "engage", W.Str("a1").Float(1.5f));
        NextTick(f);
        // The ambush is not p1's yet, so even the engaged LongKnives shows nothing. No ability is
        // played again below: the change of owner is enough, and the 1.5 sent earlier becomes the
        // ambush's RadiusMultiplayer.
        Assert.Empty(Icons(ambush));

        f.Set(EModelType.Ambush, "a1", "owner", w => w.TStr("p1"));
        f.Set(EModelType.Obelisk, "o1", "owner", w => w.TStr("p1"));
        NextTick(f);

        Assert.Equal([EAbilityType.LongKnives, EAbilityType.Partisans], Icons(ambush));
        Assert.Equal([EAbilityType.Obsessed], Icons(obelisk));
        Assert.Equal(1.5f, ambush.RadiusMultiplayer);
    }
}
