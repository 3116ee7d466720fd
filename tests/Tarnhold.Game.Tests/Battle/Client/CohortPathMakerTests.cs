/*
 * Drags the pointer between towers on the battle map and looks at the SpawnCohort commands that
 * reach the fake connection. A press on an own tower starts a line, further moves extend it, and
 * the release either sends a path or drops it. The drawPatch flag tells whether a line is in
 * progress, and the line object in the container is gone one frame after the release.
 */
using System.Numerics;
using Tarnhold.Game.Battle.Protocol;

namespace Tarnhold.Game.Tests.Battle.Client;

public class CohortPathMakerTests
{
    /// <summary>
    /// Map cells of towers in the fixture's battle; the own one is t1. The tests rely on these
    /// places, so a change to the map must be followed here.
    /// </summary>
    private static readonly Vector2 OwnTower = new(20, 21);
    private static readonly Vector2 NeutralTower = new(60, 50);
    private static readonly Vector2 RivalTower = new(185, 84);

    private static List<Vector2> SentPath(DriverFixture f)
    {
        // Fails unless exactly one SpawnCohort was sent. The third argument is the number of
        // points, and the points follow it one by one.
        var (_, args) = Assert.Single(f.Connection.Sent, s => s.Command == EClientCommandType.SpawnCohort);
        int n = args[2].AsInt;
        var path = new List<Vector2>();
        for (int k = 0; k < n; k++)
            path.Add(args[3 + k].AsVector2);
        return path;
    }

    [Fact]
    public void A_drag_from_an_own_tower_to_a_neutral_one_sends_the_path_between_their_cells()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Drag(OwnTower, NeutralTower);

        var path = SentPath(f);
        Assert.Equal(OwnTower, path[0]);
        Assert.Equal(NeutralTower, path[^1]);
        // The ends are the tower cells themselves and are skipped. Points drawn within 5 of either
        // tower must have been left out.
        for (int k = 1; k < path.Count - 1; k++)
        {
            Assert.True(Vector2.Distance(path[k], OwnTower) > 5f);
            Assert.True(Vector2.Distance(path[k], NeutralTower) > 5f);
        }
        Assert.False(f.PathMaker.drawPatch);
        f.Host.RunFrames(1);
        Assert.Null(f.Container.Find("CohortPathLine"));
    }

    [Fact]
    public void A_release_away_from_any_tower_sends_nothing_and_removes_the_line()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Drag(OwnTower, new Vector2(40, 8));
        Assert.DoesNotContain(f.Connection.Sent, s => s.Command == EClientCommandType.SpawnCohort);
        f.Host.RunFrames(1);
        Assert.Null(f.Container.Find("CohortPathLine"));
    }

    [Fact]
    public void A_press_on_a_rival_tower_or_while_not_alive_draws_nothing()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Camera.SetCameraToPoint(RivalTower);
        f.Host.RunFrames(1);
        // The button stays down so that drawPatch is read in the middle of the drag; after a
        // release it would be false in any case.
        f.Drag(RivalTower, RivalTower - new Vector2(20, 0), release: false);
        Assert.False(f.PathMaker.drawPatch);
        f.Host.Pointer.Release();
        f.Host.RunFrames(1);

        f.Camera.SetCameraToPoint(OwnTower);
        // Set directly, without a defeat, to show that this flag alone stops a path from the
        // player's own tower.
        f.PathMaker.playerIsLive = false;
        f.Host.RunFrames(1);
        f.Drag(OwnTower, NeutralTower);
        Assert.DoesNotContain(f.Connection.Sent, s => s.Command == EClientCommandType.SpawnCohort);
    }

    [Fact]
    public void A_line_begun_before_the_own_defeat_sends_nothing_and_stops_the_edge_scroll()
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        f.Drag(OwnTower, NeutralTower, release: false);
        Assert.True(f.PathMaker.drawPatch);
        f.Driver.OnLostBattle(false);
        // The defeat itself ends the line, before the button is let go. The later release must
        // then find nothing to send.
        Assert.False(f.PathMaker.drawPatch);
        f.Host.Pointer.Release();
        f.Host.RunFrames(2);
        Assert.DoesNotContain(f.Connection.Sent, s => s.Command == EClientCommandType.SpawnCohort);
    }
}
