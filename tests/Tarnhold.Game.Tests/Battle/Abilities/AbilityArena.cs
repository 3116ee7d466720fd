using System.Numerics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Tests.Battle.Model;
using Tarnhold.Maps;

namespace Tarnhold.Game.Tests.Battle.Abilities;

/// <summary>
/// An arena with one of each thing an ability payload can name: the local player's tower t1 at
/// (5, 5), ambush a1 at (20, 5) and obelisk o1 at (30, 20); cohorts r1 (p1), r2 and "отряд" (the bot p2)
/// running on field ground; a field fight f1 and an ambush fight af1 between them; a bomb b1 and
/// a mine m1 laid by r1.
/// </summary>
internal static class AbilityArena
{
    public static Arena Create(ECellGroundType ground = ECellGroundType.field)
    {
        var a = new Arena(ground, null,
            Records.Tower("tower", "t1", 5, 5, "p1"),
            Records.Tower("ambush", "a1", 20, 5, "p1", ground: ECellGroundType.field),
            Records.Tower("obelisk", "o1", 30, 20, "p1", obeliskKind: 1));
        a.Runner("r1", "p1", 10, new Vector2(10, 10), new Vector2(35, 10));
        a.Runner("r2", "p2", 10, new Vector2(11, 20), new Vector2(35, 20));
        a.Runner("отряд", "p2", 5, new Vector2(12, 25), new Vector2(35, 25));
        a.Add(EModelType.FieldFight, "f1", Wire.Record().Byte((byte)EFightState.Process).Str("r1").Str("r2").Bytes);
        a.Add(EModelType.AmbushFight, "af1",
            Wire.Record().Byte(1).Byte(0).Str("r1").Str("r2").Float(0.5f).Float(0.25f).Float(0.75f).Vec2(10, 10).Bytes);
        a.Add(EModelType.Bomb, "b1",
            Wire.Record().Float(2.5f).Vec2(3, 4).Vec2(8, 8).Str("p1").Int(120).Bool(false).Bool(true).Int(100).Int(110).Bytes);
        a.Add(EModelType.Mine, "m1",
            Wire.Record().Float(1.5f).Float(3f).Bool(false).Vec2(1, 1).Vec2(7, 7).Str("p1").Str("r1").Int(300).Bool(false).Bool(false).Bool(true).Bytes);
        return a;
    }
}
