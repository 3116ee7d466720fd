/*
 * Turns battle objects into the byte arrays a client reads, each method chaining WireWriter calls
 * and returning a new array. The values carry no tags, so the order and type of the writes are the
 * format: adding, dropping or swapping one shifts all that follows it. Optional fields hang on a
 * value written earlier, such as a type or state byte. Map embeds the record Storm builds.
 */
using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>The model records of the setup and of new objects, as untagged little-endian values.</summary>
internal static class BattleRecords
{
    /// <summary>The client's palette by colour index (0 to 255 components); the neutral grey.</summary>
    private static readonly (float R, float G, float B)[] Colors =
    [
        (214, 137, 134), (151, 112, 207), (135, 183, 179), (222, 97, 92), (125, 198, 147),
        (213, 148, 51), (246, 198, 94), (213, 114, 203), (89, 135, 194), (243, 177, 121),
    ];

    /// <summary>Ground factors on road, field, water, rocks and ravine, as the client's knights have them.</summary>
    public static readonly float[] GroundFactors = [1.2f, 0.85f, 0.3f, 0.4f, 0.8f];

    /// <summary>
    /// The type byte tells the reader whether a uid follows, so a real player must have its
    /// ExternalUid set.
    /// </summary>
    public static byte[] Player(SimPlayer p, float cohortSpeed)
    {
        var w = new WireWriter().RawByte(p.Type);
        if (p.Type == SimPlayer.RealPlayer)
            w.RawString(p.ExternalUid!);
        w.RawBool(p.IsSide).RawVector2(p.StartPoint);
        if (p.IsSide)
        {
            // The remainder wraps indexes past the table: with ten colours, index 12 takes entry
            // 2.
            var c = Colors[p.ColorIndex % Colors.Length];
            w.RawColor(c.R, c.G, c.B, 1);
        }
        else
        {
            w.RawColor(207, 207, 207, 1);
        }
        w.RawByte(1).RawFloat(cohortSpeed);
        w.RawInt(5);
        for (byte g = 0; g < 5; g++)
            w.RawByte(g).RawFloat(9);
        // Five pairs of ground number and factor follow their count; ground 2 gets 0.3.
        // GroundFactors must keep this order and at least five entries.
        w.RawInt(5);
        for (byte g = 0; g < 5; g++)
            w.RawByte(g).RawFloat(GroundFactors[g]);
        return w.ToArray();
    }

    public static byte[] Storm(SimStorm s)
    {
        // A state other than Moving or Collapsed ends after the timer. The centre comes first when
        // moving but last when collapsed.
        var w = new WireWriter().RawByte(s.State).RawFloat(s.Timer);
        if (s.State == SimStorm.Moving)
            w.RawVector2(s.Center).RawFloat(s.StartRadius).RawFloat(s.EndRadius).RawFloat(s.TimeToCollapse);
        else if (s.State == SimStorm.Collapsed)
            w.RawFloat(s.Radius).RawVector2(s.Center);
        return w.ToArray();
    }

    public static byte[] Map(int level, string name, int width, int height, SimStorm storm, IReadOnlyList<SimTower> towers)
    {
        // Built ahead of the rest because its length is written before its bytes.
        var stormRecord = Storm(storm);
        var w = new WireWriter().RawInt(level).RawString(name).RawInt(width).RawInt(height).RawString(storm.Id).RawInt(stormRecord.Length).Raw(stormRecord);
        w.RawInt(towers.Count);
        foreach (var t in towers)
        {
            w.RawString(t.Site.Kind);
            if (t.Site.Kind == "obelisk")
                w.RawByte((byte)t.Site.ObeliskKind);
            w.RawString(t.Id).RawInt(t.Site.Cell.i).RawInt(t.Site.Cell.j).RawByte(0).RawByte(0).RawByte(t.Ground).RawString("").RawString(t.Owner.Id);
        }
        return w.ToArray();
    }

    /// <summary>A garrison names its tower; a cohort sent out carries its path while it is still Created.</summary>
    public static byte[] Cohort(SimCohort c)
    {
        var w = new WireWriter().RawByte(c.State).RawString(c.Owner.Id).RawString("").RawString(c.Tower?.Id ?? "null")
            .RawInt(0).RawInt(0).RawVector2(Vector2.Zero).RawFloat(c.Units);
        // Nothing marks a missing path: the state and the tower name "null" written above are what
        // tell a reader that points follow.
        if (c.Tower == null && c.State == SimCohort.Created)
        {
            w.RawInt(c.SentPath.Length);
            foreach (var point in c.SentPath)
                w.RawVector2(point);
        }
        return w.ToArray();
    }

    public static byte[] TowerFight(SimFight f)
        => new WireWriter().RawByte(f.State).RawString(f.Attacker.Id).RawString(f.Defender.Id).RawString(f.Tower.Id).ToArray();
}
