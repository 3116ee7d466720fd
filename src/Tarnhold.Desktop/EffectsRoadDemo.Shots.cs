/*
 * Drives the battle of the effects run and photographs what it brings about. The script loop calls
 * SendCohorts every few seconds to start fights, and ShootWhatShows on frames when no ability
 * panel is in the way. ShootWhatShows tests the battle state and hands a name and a point to
 * ShootAt or ShootWide, which move the camera, wait and save one picture per name. The set of
 * taken names is the shared state: it stops repeats, numbers the files and tells the loop when to
 * end.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Effects;
using Tarnhold.Game.Battle.Model;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Desktop;

// What the effects road sends and photographs.
internal sealed partial class EffectsRoadDemo
{
    /// <summary>
    /// One for each shot name in ShootWhatShows, ten close-ups and the storm. The script loop stops
    /// once this many names are taken, so a new shot must raise it too.
    /// </summary>
    private const int ShotCount = 11;
    /// <summary>
    /// Highest spirit count met on the passes of ShootWhatShows; it goes into the summary.
    /// </summary>
    private int _spiritsSeen;

    private int _sends;

    /// <summary>
    /// Each own garrison of 8 or more sends half: at first to the nearest ambush not ours, then on
    /// every other send at the rival's nearest tower, so that cohorts meet the rival's on the road.
    /// </summary>
    private void SendCohorts(BattleModel battle)
    {
        var map = battle.Map!;
        // Counted before it is tested, so send 1 is odd and goes for ambushes, send 2 is even and
        // goes for a rival.
        _sends++;
        foreach (var own in map.Towers)
        {
            if (!own.isSelf || own.UnitsCount < 8)
                continue;
            BaseTower? target = _sends % 2 == 0 ? NearestRival(map.Towers, own) : Nearest(map.Ambushes, own);
            // With no ambush or rival to aim at, the nearest tower that is not ours serves; if
            // that is missing too, this garrison stays home.
            target ??= Nearest(map.Towers, own);
            if (target == null)
                continue;
            battle.SpawnCohort(StraightPath(own.CellCoords.toVector2(), target.CellCoords.toVector2()), 0.5f);
        }
    }

    /// <summary>
    /// Linear search that skips our own towers and the start itself. It gives null when nothing is
    /// left, and on equal distances the earlier entry wins.
    /// </summary>
    private static BaseTower? Nearest<T>(IReadOnlyList<T> towers, BaseTower from) where T : BaseTower
    {
        BaseTower? best = null;
        float bestDistance = float.MaxValue;
        foreach (var t in towers)
        {
            if (t.isSelf || ReferenceEquals(t, from))
                continue;
            float d = Vector2.Distance(t.CellCoords.toVector2(), from.CellCoords.toVector2());
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best;
    }

    /// <summary>
    /// Unlike Nearest, this goes by the owner's type: towers with no owner or another kind of owner
    /// are passed over, and null means no rival holds one.
    /// </summary>
    private static BaseTower? NearestRival(IReadOnlyList<Tower> towers, BaseTower from)
    {
        BaseTower? best = null;
        foreach (var t in towers)
        {
            if (t.Owner == null || t.Owner.Type is not (EPlayerType.Bot or EPlayerType.RealPlayer))
                continue;
            if (best == null || Vector2.Distance(t.CellCoords.toVector2(), from.CellCoords.toVector2()) < Vector2.Distance(best.CellCoords.toVector2(), from.CellCoords.toVector2()))
                best = t;
        }
        return best;
    }

    private static Vector2[] StraightPath(Vector2 from, Vector2 to)
    {
        // At least one step, because with equal ends the division by steps below would be 0 / 0.
        int steps = Math.Max(1, (int)Vector2.Distance(from, to));
        var path = new Vector2[steps + 1];
        for (int k = 0; k <= steps; k++)
        {
            // Points are spread evenly and rounded to whole cells: (0,0) to (3,4) has length 5 and
            // gives (0,0), (1,1), (1,2), (2,2), (2,3), (3,4).
            var p = Vector2.Lerp(from, to, (float)k / steps);
            path[k] = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
        }
        return path;
    }

    /// <summary>
    /// The checks run in sequence and the awaited shots take time, so each condition is read just
    /// before its own shot, not collected up front.
    /// </summary>
    private async Task ShootWhatShows(BattleModel battle, BattleDriver driver)
    {
        // The camera aims midway between the two cohorts: at (10,4) and (14,6) it looks at (12,5).
        if (battle.FieldFights.Count > 0)
            await ShootAt("field-fight", (battle.FieldFights[0].aCohort.RealCoords + battle.FieldFights[0].dCohort.RealCoords) / 2f);
        if (battle.TowerFights.Count > 0)
            await ShootAt("tower-fight", battle.TowerFights[0].Tower.CellCoords.toVector2());
        if (battle.AmbushFights.Count > 0)
            await ShootAt("ambush-fight", battle.AmbushFights[0].dCohort.RealCoords, 0.5);
        if (FindMonument() is { } monument)
            await ShootAt("monument", new Vector2(monument.Transform.Position.X, monument.Transform.Position.Y));
        // A landed bomb, its ring armed, before its fuse burns down.
        if (battle.Bombs.Count > 0 && battle.TickCount >= battle.Bombs[0].ThrowEndTick + 1 && !battle.Bombs[0].Fired)
            await ShootAt("bomb", battle.Bombs[0].EndCellCoords.toVector2(), 0.1);
        if (battle.Mines.Count > 0)
            await ShootAt("mine", battle.Mines[0].EndCellCoords.toVector2());
        if (FindDrawer() is { } drawer)
        {
            if (drawer.FireQuads.Count > 0)
                await ShootAt("fire", new Vector2(drawer.FireQuads[0].Position.X, drawer.FireQuads[0].Position.Y), 1.0);
            if (drawer.TrapCells.Count > 0)
                await ShootAt("traps", drawer.TrapCells[0].toVector2());
        }
        if (battle.BaitBears.Bears.Count > 0)
            await ShootAt("bear", battle.BaitBears.Bears[0].RealCoords, 1.0);
        // The peak is kept before the shot is tried, so spirits are counted even if no view is
        // found or the picture is already taken.
        _spiritsSeen = Math.Max(_spiritsSeen, driver.SpiritViewModelCount);
        if (driver.SpiritViewModelCount > 0 && FindFirst<SpiritsView>() is { } spirit)
            await ShootAt("spirit", new Vector2(spirit.Transform.Position.X, spirit.Transform.Position.Y));
        if (battle.Map?.SandStorm is { State: ESandStormState.Moving } storm)
            await ShootWide("storm-safe-zone", 2.0);
    }

    /// <summary>The first time <paramref name="name"/> shows: the camera goes to it, waits, and the frame is saved.</summary>
    private async Task ShootAt(string name, Vector2 point, double settle = 0.2)
    {
        // The name is added before the first await: Add returns false for a known name, and
        // Numbered reads the grown count, so the first shot gets 01.
        if (!_taken.Add(name))
            return;
        _camera.SetCameraToPoint(point);
        await Context.Scheduler.Delay(settle, realtime: true);
        // Aimed again after the wait, so the frame is centred on the point even if the camera
        // moved meanwhile.
        _camera.SetCameraToPoint(point);
        // The invariant culture keeps a dot as decimal sign, so the caption reads like mine=12,7.5
        // on any system language.
        await Shot(Numbered(name), name + "=" + point.X.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "," + point.Y.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The first time <paramref name="name"/> shows: the whole map, zoomed out.</summary>
    private async Task ShootWide(string name, double settle)
    {
        if (!_taken.Add(name))
            return;
        _camera.ZoomOut();
        await Context.Scheduler.Delay(settle, realtime: true);
        await Shot(Numbered(name), name + "=whole map");
        // Undoes the zoom after the picture is saved, so that later close-ups are not taken from
        // afar.
        _camera.ZoomIn();
    }

    // The file of the shot just counted in: its place in the run, then its name.
    private string Numbered(string name) => _taken.Count.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "-" + name + ".png";

    private MonumentOfCohortView? FindMonument() => FindFirst<MonumentOfCohortView>();

    private DrawerMesh? FindDrawer() => FindFirst<DrawerMesh>();

    /// <summary>
    /// Looks only at direct children of the battle container, skips dead ones and returns the first
    /// match, or null when the thing is not on the map.
    /// </summary>
    private T? FindFirst<T>() where T : Tarnhold.Engine.Scene.Component
    {
        var container = _core.BattleContainer;
        foreach (var child in container.Children)
            if (child.IsAlive && child.GetComponent<T>() is { } found)
                return found;
        return null;
    }
}
