using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Model;

/// <summary>Model records and server messages as the battle server writes them.</summary>
internal static class Records
{
    public const byte Setup = 5, PlayerLeave = 6, ModelChanged = 10, BattleEnd = 11, PlayerLose = 12, AbilityOffer = 15, AbilityInfo = 17, Chat = 18;

    public static byte[] Player(EPlayerType type, string? uid = null, bool active = true, float speed = 2f,
        (ECellGroundType, float)[]? ambush = null, (ECellGroundType, float)[]? speeds = null, float colourIndex = 0)
    {
        var w = Wire.Record().Byte((byte)type);
        if (type == EPlayerType.RealPlayer)
            w.Str(uid ?? "uid");
        w.Bool(active).Vec2(3, 4).Color(214, 137, 134 + colourIndex, 1).Byte((byte)EKnightType.infantry).Float(speed);
        ambush ??= [(ECellGroundType.road, 9f), (ECellGroundType.field, 7f)];
        speeds ??= [(ECellGroundType.road, 1.2f), (ECellGroundType.field, 0.85f)];
        w.Int(ambush.Length);
        foreach (var (g, v) in ambush)
            w.Byte((byte)g).Float(v);
        w.Int(speeds.Length);
        foreach (var (g, v) in speeds)
            w.Byte((byte)g).Float(v);
        return w.Bytes;
    }

    /// <summary>A storm waiting to start: state Before and its timer.</summary>
    public static byte[] StormBefore(float timer) => Wire.Record().Byte(0).Float(timer).Bytes;

    public static byte[] Tower(string kind, string id, int i, int j, string owner, byte obeliskKind = 0, bool ruin = false,
        ECellGroundType ground = ECellGroundType.road)
    {
        var w = Wire.Record().Str(kind);
        if (kind == "obelisk")
            w.Byte(obeliskKind);
        return w.Str(id).Int(i).Int(j).Byte(0).Byte(ruin ? (byte)1 : (byte)0).Byte((byte)ground).Str("unused").Str(owner).Bytes;
    }

    public static byte[] Map(int level, int width, int height, byte[]? storm, params byte[][] towers)
    {
        var w = Wire.Record().Int(level).Str("level-" + level).Int(width).Int(height).Str("storm-1");
        storm ??= StormBefore(30);
        w.Int(storm.Length).Raw(storm).Int(towers.Length);
        foreach (var t in towers)
            w.Raw(t);
        return w.Bytes;
    }

    public static byte[] Cohort(ECohortState state, string owner, string tower, float units, params Vector2[] path)
    {
        var w = Wire.Record().Byte((byte)state).Str(owner).Str("unused").Str(tower).Int(0).Int(0).Vec2(0, 0).Float(units);
        if (tower == "null" && state == ECohortState.Created)
            w.Vec2Array(path);
        return w.Bytes;
    }

    public static readonly (int Width, int Height)[] LevelSizes = [(206, 105), (214, 99), (214, 99)];

    /// <summary>
    /// The setup of a four-sided battle on a level: a neutral side, the local player, a bot and a
    /// rival; three towers, an ambush, an obelisk and a gold mine (which the client skips); three garrisons.
    /// </summary>
    public static List<(EModelType Type, string Id, byte[] Record)> StandardModels(int level)
    {
        var (width, height) = LevelSizes[level];
        return
        [
            (EModelType.Player, "p0", Player(EPlayerType.Neutral)),
            (EModelType.Player, "p1", Player(EPlayerType.RealPlayer, "self-uid")),
            (EModelType.Player, "p2", Player(EPlayerType.Bot)),
            (EModelType.Player, "p3", Player(EPlayerType.RealPlayer, "rival-uid")),
            (EModelType.Map, "map-1", Map(level, width, height, null,
                Tower("tower", "t1", 20, 21, "p1"),
                Tower("tower", "t2", 185, 84, "p3"),
                Tower("goldmine", "g1", 30, 30, "p0"),
                Tower("tower", "t3", 60, 50, "p0"),
                Tower("ambush", "a1", 40, 40, "p0", ground: ECellGroundType.field),
                Tower("obelisk", "o1", 80, 40, "p2", obeliskKind: 1))),
            (EModelType.Cohort, "c1", Cohort(ECohortState.InTower, "p1", "t1", 12.9f)),
            (EModelType.Cohort, "c2", Cohort(ECohortState.InTower, "p3", "t2", 10f)),
            (EModelType.Cohort, "c3", Cohort(ECohortState.Created, "p0", "t3", 5f)),
        ];
    }

    /// <summary>The setup message: session, time to battle, own server uid, two skipped values, then the entries.</summary>
    public static Wire SetupMessage(IReadOnlyList<(EModelType Type, string Id, byte[] Record)> models, string session = "session-9", string selfUid = "self-uid")
    {
        var w = Wire.Tagged().TByte(Setup).TStr(session).TFloat(5000f).TStr(selfUid).TInt(77).TStr("skipped").TInt(models.Count);
        foreach (var (type, id, record) in models)
            w.TByte((byte)type).TStr(id).TBlock(record);
        return w;
    }

    public static Wire Update(string id, EModelType type) => Wire.Tagged().TByte(ModelChanged).TStr(id).TByte((byte)type);
}
