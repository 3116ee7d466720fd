using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Maps;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Benchmarks.Battle;

/// <summary>
/// A busy battle on the 206 × 105 grid with null views: 80 towers, running cohorts on long
/// zigzag paths, a moving storm and field fights in progress.
/// </summary>
internal static class BenchBattle
{
    public const int Width = 206, Height = 105;

    public static BattleModel Create(HeadlessHost host, int towers, int runners, int fights)
    {
        var cells = new MapCell[Width * Height];
        for (int k = 0; k < cells.Length; k++)
            cells[k] = new MapCell((k / 7) % 3 == 0 ? ECellGroundType.field : ECellGroundType.road, new CellCoords(k % Width, k / Width));
        var grid = new RawMapData(Width, Height, cells);
        var services = BattleServices.From(host.Context, NullBattleViewFactory.Instance, 11) with { LoadLevel = _ => grid };
        var battle = new BattleModel("bench", new SilentConnection(), null, null, services);
        Populate(battle, towers, runners, fights);
        return battle;
    }

    /// <summary>Fills a fresh battle: two bot players, the map with its towers, running cohorts, towers' targets and field fights.</summary>
    public static void Populate(BattleModel battle, int towers, int runners, int fights)
    {
        var owner = AddPlayer(battle, "p1", EPlayerType.Bot);
        var rival = AddPlayer(battle, "p2", EPlayerType.Bot);
        battle.AddModel(EModelType.Map, MapRecord(towers), "map-1");
        var random = new Random(5);
        var cohorts = new List<Cohort>();
        for (int k = 0; k < runners; k++)
        {
            var c = new Cohort("c" + k, k % 2 == 0 ? owner : rival, null, ZigZag(random), 50, battle);
            battle.AddCohort(c);
            battle.UpdateModel(EModelType.Cohort, Update("state", (byte)ECohortState.Running), c.Id);
            cohorts.Add(c);
        }
        var map = battle.Map!;
        for (int t = 0; t < map.Towers.Count; t++)
        {
            map.Towers[t].TimeShootingBonus = 1f;
            for (int k = 0; k < 5 && cohorts.Count > 0; k++)
                map.Towers[t].AddToShootTargets(cohorts[(t * 5 + k) % cohorts.Count]);
        }
        for (int k = 0; k < fights && 2 * k + 1 < cohorts.Count; k++)
            battle.AddFieldFight(new Fight("f" + k, cohorts[2 * k], cohorts[2 * k + 1], EFightState.Process));
    }

    /// <summary>A garrison per tower plus idle cohorts, so update lookups search a full registry.</summary>
    public static void AddIdleCohorts(BattleModel battle, int count)
    {
        var owner = battle.FindPlayer("p1")!;
        for (int k = 0; k < count; k++)
            battle.AddCohort(new Cohort("idle" + k, owner, null, [new Vector2(k % Width, k % Height)], 20, battle));
    }

    /// <summary>A delivered server message: one key/value update of a model object.</summary>
    public static byte[] ModelChanged(string id, EModelType type, string key, PacketValue value) =>
        new Packet(EPacketType.Reliable, (byte)EServerCommandType.ModelChanged, id, (byte)type, key, value).GetPayload();

    public static Packet Update(string key, PacketValue value) => new(new Packet(EPacketType.Reliable, key, value).GetPayload());

    private static BattlePlayer AddPlayer(BattleModel battle, string id, EPlayerType type)
    {
        var p = new BattlePlayer(id, type, EKnightType.infantry, default, null) { PlayerColor = new(200, 100, 50, 1) };
        var record = new RecordBytes().Byte((byte)type).Byte(1).Float(0).Float(0).Float(200).Float(100).Float(50).Float(1)
            .Byte((byte)EKnightType.infantry).Float(2f).Int(1).Byte(0).Float(9).Int(2).Byte(0).Float(1.2f).Byte(1).Float(0.85f).Bytes;
        battle.AddModel(EModelType.Player, record, id);
        return battle.FindPlayer(id) ?? p;
    }

    private static byte[] MapRecord(int towers)
    {
        var storm = new RecordBytes().Byte(1).Float(10_000f).Float(103).Float(52).Float(120).Float(10).Float(10_000f).Bytes;
        var w = new RecordBytes().Int(0).Str("bench").Int(Width).Int(Height).Str("storm").Int(storm.Length).Raw(storm).Int(towers);
        // Rows 25 cells apart up to 80 towers; more rows share the map's height.
        int rows = (towers + 19) / 20, step = rows <= 4 ? 25 : 95 / rows;
        for (int k = 0; k < towers; k++)
            w.Str("tower").Str("t" + k).Int(5 + (k % 20) * 10).Int(5 + (k / 20) * step).Byte(0).Byte(0).Byte(0).Str("").Str(k % 2 == 0 ? "p1" : "p2");
        return w.Bytes;
    }

    // A thousand points across the map: at a quarter cell a tick a cohort keeps running for a quarter of a million ticks.
    private static Vector2[] ZigZag(Random random)
    {
        var path = new Vector2[1000];
        for (int k = 0; k < path.Length; k++)
            path[k] = new Vector2(k % 2 == 0 ? 10 + random.Next(20) : 170 + random.Next(20), 10 + random.Next(85));
        return path;
    }
}
