using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

/// <summary>
/// Garrisons and the cohorts they send: a side's command to send part of a garrison along a
/// drawn path, garrisons growing, cohorts walking their paths, and the position corrections.
/// </summary>
internal sealed class SimMarch(SimField field, SimTowerFights towerFights)
{
    /// <summary>How far the drawn path's ends may lie from the two towers, in cells.</summary>
    private const float EndSlack = 2.5f;
    public const int MaxPathPoints = 2000;
    /// <summary>The smallest step of a running cohort, in cells.</summary>
    private const float MinStep = 0.01f;

    /// <summary>
    /// A side sends part of a tower's garrison along a path. Refused (with the reason) unless the
    /// battle runs, the sender owns the source, the garrison stands in it with a unit to spare,
    /// and the path starts at the source and ends at the target inside the map.
    /// </summary>
    public string? SpawnCohort(SimPlayer sender, string sourceId, string targetId, IReadOnlyList<Vector2> path, float fraction)
    {
        if (!field.Running || !sender.Alive)
            return "the battle is not running for this side";
        var source = field.FindTower(sourceId);
        var target = field.FindTower(targetId);
        if (source == null || target == null)
            return "unknown tower";
        if (source.Owner != sender)
            return "the source tower belongs to another side";
        var g = source.Garrison;
        if (g.State != SimCohort.InTower || g.Units < 1)
            return "the garrison cannot leave";
        if (path.Count < 2 || path.Count > MaxPathPoints)
            return "a path of " + path.Count + " points";
        foreach (var point in path)
        {
            if (point.X < 0 || point.Y < 0 || point.X > field.Width || point.Y > field.Height)
                return "a path point outside the map";
        }
        if (Vector2.Distance(path[0], source.Position) > EndSlack || Vector2.Distance(path[^1], target.Position) > EndSlack)
            return "a path that does not join the two towers";
        if (!float.IsFinite(fraction))
            return "a share that is not a number";
        int units = (int)(g.Units * Math.Clamp(fraction, 0f, 1f));
        units = Math.Clamp(units, 1, (int)g.Units);
        SendCohort(source, target, path, units);
        return null;
    }

    public void SendCohort(SimTower source, SimTower target, IReadOnlyList<Vector2> path, int units)
    {
        var g = source.Garrison;
        field.SetUnits(g, g.Units - units);
        var c = new SimCohort(field.NewId("cohort"), source.Owner, units) { Target = target, Position = path[0] };
        var sent = new Vector2[path.Count];
        for (int k = 0; k < path.Count; k++)
        {
            sent[k] = path[k];
            if (k > 0)
                c.Path.Enqueue(path[k]);
        }
        c.SentPath = sent;
        field.Cohorts.Add(c);
        field.Broadcast(BattleMessages.NewModel(c.Id, BattleMessages.TypeCohort, BattleRecords.Cohort(c)));
        field.SetState(c, SimCohort.Running);
    }

    public void Grow()
    {
        var options = field.Options;
        if (field.Tick % options.GrowthTicks != 0)
            return;
        foreach (var t in field.Towers)
        {
            var g = t.Garrison;
            if (t.Owner.IsSide && g.State == SimCohort.InTower && g.Units < options.GarrisonLimit)
                field.SetUnits(g, Math.Min(options.GarrisonLimit, g.Units + 1 + t.SpawnBonus + t.Owner.SpawnObelisks));
        }
    }

    /// <summary>Each running cohort steps toward its next path point, at most one point a tick, as the client animates it.</summary>
    public void Move()
    {
        var cohorts = field.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            var c = cohorts[k];
            if (c.State != SimCohort.Running)
                continue;
            if (c.Path.Count == 0)
            {
                towerFights.Arrive(c);
                continue;
            }
            var target = c.Path.Peek();
            float factor = c.Owner.GroundFactors[(int)field.GroundAt(c.Position)] * c.Owner.ObeliskSpeedBonus;
            float step = Math.Max(MinStep, factor * field.Options.CohortSpeed * SimField.TickSeconds);
            float distance = Vector2.Distance(c.Position, target);
            if (distance <= step)
            {
                c.Position = target;
                c.Path.Dequeue();
            }
            else
            {
                c.Position += (target - c.Position) / distance * step;
            }
        }
    }

    public void Corrections()
    {
        foreach (var c in field.Cohorts)
        {
            if (c.State == SimCohort.Running)
                field.Broadcast(BattleMessages.Set(c.Id, BattleMessages.TypeCohort, "realCoords", c.Position));
        }
    }

    /// <summary>Drops the cohorts that are gone this tick.</summary>
    public void RemoveGone()
    {
        var cohorts = field.Cohorts;
        for (int k = cohorts.Count - 1; k >= 0; k--)
        {
            if (cohorts[k].IsGone)
                cohorts.RemoveAt(k);
        }
    }
}
