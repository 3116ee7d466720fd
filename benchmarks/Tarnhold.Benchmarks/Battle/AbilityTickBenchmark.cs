/*
 * Shows what engaged abilities add to a battle tick by running two battles built from the same
 * arguments on one shared host, where only the second gets a third player with abilities. Setup
 * builds both, has EngageTwenty fill the second, and ticks each before measuring starts. The
 * benchmark methods then tick those same instances over and over, so each tick starts from the
 * state the last one left, and Cleanup disposes both.
 */
using BenchmarkDotNet.Attributes;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// The battle tick of the 300-cohort battle, alone and with a real side holding 20 engaged
/// abilities: ten spirits circling towers, ten bears (five patrolling, five pouncing on running
/// cohorts) and the marking abilities' sets filled.
/// </summary>
[MemoryDiagnoser]
public class AbilityTickBenchmark
{
    private HeadlessHost _host = null!;
    private BattleModel _plain = null!;
    private BattleModel _withAbilities = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _plain = BenchBattle.Create(_host, towers: 80, runners: 300, fights: 20);
        _withAbilities = BenchBattle.Create(_host, towers: 80, runners: 300, fights: 20);
        EngageTwenty(_withAbilities);
        // The abilities are already engaged here, so these 50 ticks take both battles past their
        // first-tick work before anything is measured.
        for (int k = 0; k < 50; k++)
        {
            _plain.Tick();
            _withAbilities.Tick();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _plain.Dispose();
        _withAbilities.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void Tick() => _plain.Tick();

    [Benchmark]
    public void TickWith20Abilities() => _withAbilities.Tick();

    private static void EngageTwenty(BattleModel battle)
    {
        // The values carry no tags, so their order is the format and none can be moved or dropped.
        // Unlike the bot records in BenchBattle, this one has a string after the type byte, and
        // its two closing zeros are counts of lists without entries.
        var record = new RecordBytes().Byte((byte)EPlayerType.RealPlayer).Str("bench-uid").Byte(1).Float(0).Float(0).Float(200).Float(100).Float(50).Float(1)
            .Byte((byte)EKnightType.infantry).Float(2f).Int(0).Int(0).Bytes;
        battle.AddModel(EModelType.Player, record, "p3");
        var side = battle.FindPlayer("p3")!;
        var map = battle.Map!;
        // All abilities must be added before the Get calls below, whose results are used without a
        // null check. Only Diplomacy gets a four-byte state; the others get an empty one.
        foreach (var type in Enum.GetValues<EAbilityType>())
        {
            if (type != EAbilityType.GoldRush && type != EAbilityType.LuckyPari)
                side.TryAddAbility(AbilityCodecs.Instance.Create(type, side, battle, "ab-" + (int)type, type == EAbilityType.Diplomacy ? new byte[4] : [])!);
        }
        var abilities = side.AbilityContainer;
        var spirits = abilities.Get<SpiritsAbility>()!;
        for (int k = 0; k < 10; k++)
            spirits.Engage(new SpiritsAbilityEngageContext(map.Towers[k], 3f, k * 36f, 2f));
        var bait = abilities.Get<BaitAbility>()!;
        // Ids run from 1 to 10, and the Fire loop addresses the same bears as k + 1, so the two
        // must stay in step.
        var ids = new int[10];
        for (int k = 0; k < ids.Length; k++)
            ids[k] = k + 1;
        bait.Engage(new BaitAbilityEngageContext(map.Towers[20], ids, 2f, 2f, 1f, 40f));
        for (int k = 0; k < 10; k++)
        {
            bait.Fire(k < 5
                ? new BaitAbilityPatrolFireContext(map.Towers[20], k + 1, EBaitFireMessageType.changeState, 0, EBaitBearState.patrol, default, 2f + k, 0f)
                : new BaitAbilityPounceOnCohortFireContext(map.Towers[20], k + 1, EBaitFireMessageType.changeState, 0, EBaitBearState.pounceOnCohort, default, battle.Cohorts[k]));
        }
        var cohorts = battle.Cohorts;
        // The same 30 cohorts go into all five sets, so the battle must hold at least 30 of them.
        for (int k = 0; k < 30; k++)
        {
            abilities.Get<BrotherHoodAbility>()!.Engage(new BrotherHoodAbilityEngageContext(cohorts[k], 1f));
            abilities.Get<ForesterAbility>()!.Engage(new ForesterAbilityEngageContext(cohorts[k]));
            abilities.Get<GodShieldAbility>()!.Engage(new GodShieldAbilityEngageContext(cohorts[k], 0));
            abilities.Get<FastBootsAbility>()!.Engage(new FastBootsAbilityEngageContext(cohorts[k]));
            abilities.Get<FireStepsAbility>()!.Engage(new FireStepsAbilityEngageContext(cohorts[k], 3000));
        }
        abilities.Get<LongBowAbility>()!.Engage(new LongBowAbilityEngageContext(map.Towers[1], 1.5f));
        abilities.Get<TrapsAbility>()!.Engage(new TrapsAbilityEngageContext([new CellCoords(10, 10), new CellCoords(11, 10)]));
    }
}
