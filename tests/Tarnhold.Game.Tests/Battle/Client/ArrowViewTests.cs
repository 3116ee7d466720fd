using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client;

public class ArrowViewTests
{
    // The own tower t1 and the rival's t2 shoot in their owners' colours; a neutral tower in grey.
    [Theory]
    [InlineData("t1")]
    [InlineData("t2")]
    [InlineData("t3")]
    public void An_arrow_flies_in_its_owners_colour_whooshes_when_shot_and_knocks_when_it_lands(string towerId)
    {
        using var f = new DriverFixture();
        f.StartAndRun();
        var tower = f.Battle.Map!.Towers.First(t => t.Id == towerId);
        var view = Assert.IsType<TowerView>(tower.View);
        var owner = tower.Owner?.PlayerColor ?? Config.NEUTRAL_COLOR;
        int before = f.Audio.Voices.Count;

        view.Arrows.LaunchArrow(1, tower.CellCoords.toVector2() + new Vector2(4, 0), owner);
        Assert.Equal(new Color(owner.R / 255f, owner.G / 255f, owner.B / 255f, 1f), view.ArrowAt(1).Color);
        Assert.Equal([TowerView.ArrowFlySound], f.Audio.Voices.Skip(before).Select(v => v.Clip.Name));

        f.Host.RunUntil(() => view.ArrowsInFlight > 0 && false, TimeSpan.FromSeconds(0.3));
        Assert.Equal([TowerView.ArrowFlySound, TowerView.ArrowDownSound], f.Audio.Voices.Skip(before).Select(v => v.Clip.Name));
    }

    // The arc an arrow flies from above its tower to its landing point, a fraction t of the way.
    private static Vector2 Arc(Vector2 from, Vector2 to, float t) =>
        Vector2.Lerp(from, to, t) + new Vector2(0f, MathF.Sin(t * MathF.PI) * TowerView.ArrowJumpHeight);

    // Where pool arrow k is drawn in the world.
    private static Vector2 Drawn(TowerView view, int k) => view.ArrowAt(k).Point;

    [Fact]
    public void An_arrow_keeps_to_its_arc_in_the_world_while_its_tower_moves_or_is_hidden_and_shown_again()
    {
        using var f = new DriverFixture();
        var view = f.Resources.InstantiateBattlePrefab<TowerView>()!;
        view.SetPosition(new Vector2(10f, 10f));
        f.Host.RunFrames(1);
        var from = new Vector2(10f, 11f);
        var to = new Vector2(20f, 14f);
        // A frame's share of the flight: twelve frames fly it all.
        float step = (float)f.Host.FrameSeconds / TowerView.ArrowFlightSeconds;
        int Landings() => f.Audio.Voices.Count(v => v.Clip.Name == TowerView.ArrowDownSound);
        void AssertAt(int frames)
        {
            var expected = Arc(from, to, Math.Min(1f, frames * step));
            Assert.Equal(expected.X, Drawn(view, 1).X, 3);
            Assert.Equal(expected.Y, Drawn(view, 1).Y, 3);
        }

        view.Arrows.LaunchArrow(1, to, Config.NEUTRAL_COLOR);
        f.Host.RunFrames(3);
        AssertAt(3);
        // The frame drew the one arrow on the map where its flight says, turned towards where it lands.
        var camera = f.Host.Context.Camera;
        var drawn = f.Host.Recorder.Calls.Where(c => c.SpriteId == BattleArt.Arrow).ToList();
        var call = Assert.Single(drawn);
        var screen = camera.WorldToScreen(Drawn(view, 1));
        Assert.Equal(screen.X, call.Bounds.X + call.Bounds.Width / 2f, 2);
        Assert.Equal(screen.Y, call.Bounds.Y + call.Bounds.Height / 2f, 2);
        // Moved, the tower takes its arrows' objects along, but an arrow in the air flies on in the world.
        view.SetPosition(new Vector2(40f, 5f));
        f.Host.RunFrames(1);
        AssertAt(4);
        // Hidden, the flight waits; shown again, it goes on from where it was.
        view.GameObject.SetActive(false);
        f.Host.RunFrames(20);
        view.GameObject.SetActive(true);
        AssertAt(4);
        f.Host.RunFrames(7);
        AssertAt(11);
        Assert.Equal(0, Landings());

        f.Host.RunFrames(2);
        Assert.Equal(1, Landings());
        AssertAt(12);
        // A landed arrow stays where it landed, shown, and is not flown again while another flies.
        view.Arrows.LaunchArrow(2, to, Config.NEUTRAL_COLOR);
        view.SetPosition(new Vector2(10f, 10f));
        f.Host.RunFrames(5);
        Assert.Equal(1, Landings());
        Assert.Equal(2, view.ArrowsInFlight);
        Assert.Equal(to.X, Drawn(view, 1).X, 3);
        // Put away, the landed one first, an arrow in the air lands nowhere.
        view.Arrows.DisableArrow();
        view.Arrows.DisableArrow();
        Assert.Equal(0, view.ArrowsInFlight);
        var last = new Vector2(4f, 2f);
        view.Arrows.LaunchArrow(3, last, Config.NEUTRAL_COLOR);
        f.Host.RunFrames(15);
        Assert.Equal(2, Landings());
        Assert.Equal(1, view.ArrowsInFlight);
        var landed = Drawn(view, 3);
        Assert.Equal(last.X, landed.X, 3);
        Assert.Equal(last.Y, landed.Y, 3);
    }

    [Fact]
    public void Towers_share_their_sound_sources_and_each_arrow_still_plays_and_stops_its_own_sounds()
    {
        using var f = new DriverFixture();
        var a = f.Resources.InstantiateBattlePrefab<TowerView>()!;
        var b = f.Resources.InstantiateBattlePrefab<TowerView>()!;
        var hidden = f.Resources.InstantiateBattlePrefab<TowerView>()!;
        hidden.GameObject.SetActive(false);
        List<string> Playing() => f.Audio.Voices.Where(v => v.IsPlaying).Select(v => v.Clip.Name).ToList();

        a.LaunchArrow(0, new Vector2(8, 3), Color.White);
        b.LaunchArrow(0, new Vector2(9, 3), Color.White);
        hidden.LaunchArrow(0, new Vector2(9, 3), Color.White);
        Assert.Equal([TowerView.ArrowFlySound, TowerView.ArrowFlySound], Playing());

        // Shot again while it whooshes, an arrow starts its own sound again rather than a second one.
        a.LaunchArrow(0, new Vector2(8, 4), Color.White);
        Assert.Equal([TowerView.ArrowFlySound, TowerView.ArrowFlySound], Playing());
        Assert.Equal(3, f.Audio.Voices.Count);

        // Put away, an arrow falls silent; the other tower's arrow plays on and lands with its knock.
        a.DisableArrow();
        Assert.Equal([TowerView.ArrowFlySound], Playing());
        f.Host.RunUntil(() => b.ArrowsInFlight == 1 && Playing().Contains(TowerView.ArrowDownSound), TimeSpan.FromSeconds(2));
        Assert.Equal([TowerView.ArrowFlySound, TowerView.ArrowDownSound], Playing());
        Assert.Equal(0, a.ArrowsInFlight);
    }
}
