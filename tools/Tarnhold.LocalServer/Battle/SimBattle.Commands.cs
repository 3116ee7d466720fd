using System.Numerics;

namespace Tarnhold.LocalServer.Battle;

internal sealed partial class SimBattle
{
    /// <summary>How far the drawn path's ends may lie from the two towers, in cells.</summary>
    private const float EndSlack = 2.5f;
    public const int MaxPathPoints = 2000;

    private SimTower? FindTower(string id)
    {
        foreach (var t in _towers)
        {
            if (t.Id == id)
                return t;
        }
        return null;
    }

    /// <summary>
    /// A side sends part of a tower's garrison along a path. Refused (with the reason) unless the
    /// battle runs, the sender owns the source, the garrison stands in it with a unit to spare,
    /// and the path starts at the source and ends at the target inside the map.
    /// </summary>
    public string? SpawnCohort(SimPlayer sender, string sourceId, string targetId, IReadOnlyList<Vector2> path, float fraction)
    {
        if (!Running || !sender.Alive)
            return "the battle is not running for this side";
        var source = FindTower(sourceId);
        var target = FindTower(targetId);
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
            if (point.X < 0 || point.Y < 0 || point.X > _grid.width || point.Y > _grid.height)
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

    private void SendCohort(SimTower source, SimTower target, IReadOnlyList<Vector2> path, int units)
    {
        var g = source.Garrison;
        SetUnits(g, g.Units - units);
        var c = new SimCohort(NewId("cohort"), source.Owner, units) { Target = target, Position = path[0] };
        var sent = new Vector2[path.Count];
        for (int k = 0; k < path.Count; k++)
        {
            sent[k] = path[k];
            if (k > 0)
                c.Path.Enqueue(path[k]);
        }
        c.SentPath = sent;
        _cohorts.Add(c);
        Broadcast(BattleMessages.NewModel(c.Id, BattleMessages.TypeCohort, BattleRecords.Cohort(c)));
        SetState(c, SimCohort.Running);
    }

    /// <summary>A side surrenders or its client goes: it is out, and its towers turn neutral.</summary>
    public void Leave(SimPlayer player, bool isDisconnect)
    {
        if (!player.Left && player.ExternalUid != null)
            Broadcast(BattleMessages.Leave(player.ExternalUid));
        player.Left = true;
        Eliminate(player, isDisconnect);
    }

    /// <summary>Each bot, in turn, sends three quarters of its strongest garrison to the nearest tower it can take.</summary>
    private void Bots()
    {
        if (_options.BotThinkTicks <= 0 || Tick % _options.BotThinkTicks != 0)
            return;
        foreach (var bot in _players)
        {
            if (bot.Type != SimPlayer.Bot || !bot.Alive)
                continue;
            SimTower? source = null;
            foreach (var t in _towers)
            {
                if (t.Owner == bot && t.Garrison.State == SimCohort.InTower && t.Garrison.Units >= 8 && (source == null || t.Garrison.Units > source.Garrison.Units))
                    source = t;
            }
            if (source == null)
                continue;
            int units = (int)(source.Garrison.Units * 0.75f);
            SimTower? target = null;
            float best = float.MaxValue;
            foreach (var t in _towers)
            {
                float d = Vector2.Distance(t.Position, source.Position) + (float)_random.NextDouble();
                if (t.Owner != bot && t.Garrison.Units < units && d < best)
                {
                    best = d;
                    target = t;
                }
            }
            if (target != null)
                SendCohort(source, target, [source.Position, target.Position], units);
        }
    }
}
