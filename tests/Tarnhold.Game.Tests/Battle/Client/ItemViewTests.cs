/*
 * Checks what the views of towers, ambushes and obelisks show for a given state. Each test builds
 * a fresh fixture, instantiates a view from its battle prefab, calls its show methods directly and
 * reads back the child objects, so most of them need no running battle. The tests about drawing
 * and start labels also run frames, because their results depend on the recorded draw calls, the
 * clock or the pointer.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Tests.Battle.Client;

public class ItemViewTests
{
    /// <summary>
    /// Red, green and blue are given on a 0 to 255 scale but alpha on 0 to 1, the form
    /// SetPrimaryColor takes: it divides the first three by 255 and keeps alpha, so 214 becomes
    /// about 0.84.
    /// </summary>
    private static readonly Color Red = new(214, 137, 134, 1);

    /// <summary>
    /// Fails at once when the prefab lacks the component, so that a test does not stop later on a
    /// null view.
    /// </summary>
    private static T View<T>(DriverFixture f) where T : Component
    {
        var view = f.Resources.InstantiateBattlePrefab<T>();
        Assert.NotNull(view);
        return view!;
    }

    private static WorldLabel Label(Component view, string path) => view.GameObject.Find(path)!.GetComponent<WorldLabel>()!;

    private static WorldPlate Plate(Component view, string path) => view.GameObject.Find(path)!.GetComponent<WorldPlate>()!;

    private static bool Active(Component view, string path) => view.GameObject.Find(path)!.ActiveInHierarchy;

    /// <summary>
    /// The sprite tag makes the own caption wider, so its plate is 3.5 instead of 2 and starts
    /// further left. The text sits at half the plate's width: 1.75 for the own tower, 1 for
    /// another.
    /// </summary>
    [Theory]
    [InlineData(true, "<sprite=0>7", 3.5f, -1.35f, "Player")]
    [InlineData(false, "7", 2f, -1.15f, "Untagged")]
    public void A_tower_caption_carries_the_inline_sprite_on_the_players_own_tower(bool isSelf, string text, float width, float plateX, string tag)
    {
        using var f = new DriverFixture();
        var view = View<TowerView>(f);
        view.ShowAsRuin(false);
        view.ShowCaptions(7, isRuin: false, isSelf, inFight: false);

        Assert.Equal(text, view.captionText.Text);
        Assert.Equal(width, view.captionSpriteRenderer.Width);
        Assert.Equal(plateX, view.captionSpriteRenderer.LocalX);
        Assert.Equal(width / 2f, view.captionText.LocalX);
        Assert.Equal(tag, view.GameObject.Tag);
        Assert.Equal(isSelf, view.playerMarker.ActiveInHierarchy);
    }

    [Fact]
    public void A_ruin_hides_the_working_outline_and_the_range_and_shows_a_plain_count()
    {
        using var f = new DriverFixture();
        var view = View<TowerView>(f);
        view.ShowAsRuin(true);
        view.ShowCaptions(12, isRuin: true, isSelf: true, inFight: false);

        Assert.False(view.towerOutline.ActiveInHierarchy);
        Assert.True(view.ruinOutline.ActiveInHierarchy);
        Assert.False(view.bigRadiusLine.ActiveInHierarchy);
        Assert.False(view.radiusCircle.ActiveInHierarchy);
        Assert.Equal("12", view.captionTextInRuin.Text);
        Assert.Equal(3f, view.captionRuinSpriteRenderer.Width);
        // The tower is passed as the player's own, so this shows that being a ruin outweighs
        // ownership for the marker.
        Assert.False(view.playerMarker.ActiveInHierarchy);

        // No garrison on a ruin hides the ruin caption as well.
        view.ShowCaptions(-1, isRuin: true, isSelf: true, inFight: false);
        Assert.False(view.captionInRuin.ActiveInHierarchy);
    }

    [Fact]
    public void Fighting_hides_the_count_and_the_range_alpha_follows_the_neutral_colour()
    {
        using var f = new DriverFixture();
        var view = View<TowerView>(f);
        view.ShowCaptions(5, isRuin: false, isSelf: false, inFight: true);
        Assert.False(view.caption.ActiveInHierarchy);

        // The same circle is recoloured twice to show that its alpha is chosen anew from each
        // colour: 0.3 for neutral, 0.8 for any owner's colour tried here.
        view.SetPrimaryColor(Config.NEUTRAL_COLOR);
        Assert.Equal(0.3f, view.radiusCircle.Color.A);
        view.SetPrimaryColor(Red);
        Assert.Equal(0.8f, view.radiusCircle.Color.A);
        Assert.Equal(new Color(214 / 255f, 137 / 255f, 134 / 255f, 1f), view.spriteRenderer.Color);
    }

    [Fact]
    public void The_range_is_fifty_points_from_twenty_degrees_round_the_tower()
    {
        using var f = new DriverFixture();
        var view = View<TowerView>(f);
        view.SetPosition(new System.Numerics.Vector2(10, 20));
        view.DrawRadius(13f);
        var big = view.bigRadiusLine;
        var small = view.smallRadiusLine;
        Assert.Equal(50, big.PositionCount);
        // Sine goes to X and cosine to Y, so angles count from straight up towards the right. With
        // the tower at (10, 20) and radius 13, the first point at 20 degrees is about (14.45,
        // 32.22).
        Assert.Equal(10 + 13 * MathF.Sin(20 * MathF.PI / 180), big.GetPosition(0).X, 4);
        Assert.Equal(20 + 13 * MathF.Cos(20 * MathF.PI / 180), big.GetPosition(0).Y, 4);
        // The small ring lies one unit inside the big one, 13 - 1 = 12, and its second point is
        // one step of 360 / 50 = 7.2 degrees on, at 27.2.
        Assert.Equal(20 + 12 * MathF.Cos(27.2f * MathF.PI / 180), small.GetPosition(1).Y, 4);
        // The circle is scaled to the small ring's diameter, 2 * 12 = 24.
        Assert.Equal(24f, view.radiusCircle.LocalScale, 4);
    }

    /// <summary>
    /// The count needs both conditions: the viewer owns the ambush and no fight is going on. The
    /// tag follows ownership alone, so it stays on the owner's ambush during a fight.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void An_ambush_shows_its_count_to_its_owner_only(bool isSelf, bool inFight, bool shown)
    {
        using var f = new DriverFixture();
        var view = View<AmbushView>(f);
        view.ShowAsRuin(false);
        view.ShowCaptions(9, isRuin: false, isSelf, inFight);
        Assert.Equal(shown, Active(view, "ambushOutline/caption"));
        Assert.Equal(isSelf ? "Player" : "Untagged", view.GameObject.Tag);
    }

    [Theory]
    [InlineData(EObeliskType.Damage, "damageIcon")]
    [InlineData(EObeliskType.Speed, "speedIcon")]
    [InlineData(EObeliskType.Spawn, "spawnIcon")]
    public void An_obelisk_shows_only_the_icon_of_its_kind(EObeliskType kind, string icon)
    {
        using var f = new DriverFixture();
        var view = View<ObeliskView>(f);
        view.CurrentEObeliskType = kind;
        // All three icons are checked for each kind, so one left enabled beside the right one also
        // fails.
        foreach (var name in new[] { "damageIcon", "speedIcon", "spawnIcon" })
            Assert.Equal(name == icon, view.GameObject.Find("obeliskOutline/" + name)!.GetComponent<WorldSprite>()!.Enabled);
    }

    [Fact]
    public void A_ruin_list_of_one_sprite_always_shows_it_and_the_last_of_several_is_never_drawn()
    {
        using var f = new DriverFixture();
        var view = View<TowerView>(f);
        var outline = view.ruinOutline;
        var seen = new HashSet<string>();
        // The choice is random, so it is repeated 50 times to give the last sprite ample chance to
        // turn up if it could be picked.
        for (int k = 0; k < 50; k++)
        {
            view.RandomiseSprite();
            seen.Add(outline.SpriteId);
        }
        Assert.DoesNotContain(BattleArt.RuinSprite(BattleArt.RuinCount - 1), seen);
        // Leaves only the first sprite. Leaving out the last entry here too would leave nothing to
        // choose, so a list of one has to be a case of its own.
        view.ruinsSprites.RemoveRange(1, view.ruinsSprites.Count - 1);
        view.RandomiseSprite();
        Assert.Equal(BattleArt.RuinSprite(0), outline.SpriteId);
    }

    [Fact]
    public void A_removed_tower_leaves_the_map_at_once_and_a_cleared_one_never_builds_its_labels()
    {
        using var f = new DriverFixture();
        var renderer = (RecordingRenderer)f.Host.Renderer;
        var towers = new[] { View<TowerView>(f), View<TowerView>(f), View<TowerView>(f) };
        // The towers stand at x 20, 26 and 32 with counts 11, 22 and 33, so each text names the
        // tower that drew it.
        for (int k = 0; k < towers.Length; k++)
        {
            towers[k].SetPosition(new System.Numerics.Vector2(20 + 6 * k, 20));
            towers[k].ShowAsRuin(false);
            towers[k].ShowCaptions(11 * (k + 1), isRuin: false, isSelf: false, inFight: false);
        }
        // Places the camera over all three towers, runs one frame and returns that frame's texts
        // in draw order. Each call draws again, so it shows the state after the latest change.
        List<string?> Drawn()
        {
            f.Host.Context.Camera.Position = new System.Numerics.Vector2(30, 18);
            f.Host.RunFrames(1);
            return renderer.Calls.Where(c => c.Kind == EDrawKind.Text).Select(c => c.Text).ToList();
        }
        Assert.Equal(["11", "22", "33"], Drawn());
        towers[1].DestroyObject();
        Assert.Equal(["11", "33"], Drawn());

        // Clearing comes before showing: once the tips are cleared, asking for them creates no
        // label object at all.
        towers[0].ClearTowerTips();
        towers[0].ShowTowerTips();
        Assert.Null(towers[0].GameObject.Find("youHereLeft"));
        Assert.False(towers[0].LabelIsActive);
    }

    // The label stands on the side of the tower away from the nearer screen edge.
    [Theory]
    [InlineData(8f, "youHereLeft", "youHereRight")]
    [InlineData(-8f, "youHereRight", "youHereLeft")]
    public void The_start_labels_appear_after_the_countdown_and_a_first_press_removes_them(float rightOfCentre, string shown, string hidden)
    {
        // Both label objects exist as soon as the tips are shown, but only one is active, and it
        // stays fully transparent until the countdown is over. A tower 8 units right of the
        // camera's centre uses its left label, one 8 units left of it the right label.
        using var f = new DriverFixture();
        var view = View<TowerView>(f);
        var centre = f.Host.Context.Camera.Position;
        view.Transform.Position = new System.Numerics.Vector3(centre.X + rightOfCentre, centre.Y, 0f);
        view.ShowTowerTips();
        var label = view.GameObject.Find(shown)!;
        var other = view.GameObject.Find(hidden)!;
        Assert.True(view.LabelIsActive);
        Assert.True(label.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.Equal(0f, label.GetComponent<WorldSprite>()!.Color.A);
        // The condition is never true, so the host simply runs for the given time. This stops 0.2
        // seconds before the countdown ends; the next 0.3 seconds pass the end by 0.1, by which
        // time the label must be fully opaque.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(Config.BattleCountdownSecs - 0.2));
        Assert.Equal(0f, label.GetComponent<WorldSprite>()!.Color.A);
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(0.3));
        Assert.Equal(1f, label.GetComponent<WorldSprite>()!.Color.A);

        view.FastHideLabels();
        Assert.False(view.LabelIsActive);
        Assert.Null(view.YouHereLeft);
        Assert.Null(view.YouHereRight);
    }

    // A press on the tower itself fades its label out over a second; a press beside it, or on
    // the display over the map, leaves the label alone.
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(6f, false, false)]
    [InlineData(0f, true, false)]
    public void A_press_on_the_tower_fades_its_start_label_out_and_then_removes_both(float offset, bool onDisplay, bool fades)
    {
        using var f = new DriverFixture();
        var view = View<TowerView>(f);
        var centre = f.Host.Context.Camera.Position;
        view.Transform.Position = new System.Numerics.Vector3(centre.X + 8f, centre.Y, 0f);
        view.ShowTowerTips();
        // Waits until the countdown is past and the label opaque, so a later drop in alpha can
        // only come from the press.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(Config.BattleCountdownSecs + 0.2));
        var label = view.GameObject.Find("youHereLeft")!.GetComponent<WorldSprite>()!;
        var at = f.ScreenOf(new System.Numerics.Vector2(centre.X + 8f + offset, centre.Y));
        // The panel is centred on the press point, so the pointer is over the tower and the
        // display at once and the display has to win.
        if (onDisplay)
        {
            var canvas = Tarnhold.Engine.UI.UiFactory.CreateCanvas(f.Host.Context.Scenes.Active, Tarnhold.Engine.UI.Canvas.Window).GameObject;
            var panel = Tarnhold.Engine.UI.UiFactory.CreateImage(canvas, "Panel", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 300), Color.White);
            var rt = panel.GameObject.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = System.Numerics.Vector2.Zero;
            rt.AnchoredPosition = at;
            f.Host.RunFrames(1);
        }

        f.Host.Pointer.Press(at);
        f.Host.RunFrames(1);
        f.Host.Pointer.Release();
        // Half way through the one second fade alpha should be near 0.5; the wide range allows for
        // the frames run around the press.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(0.5));
        if (fades)
            Assert.InRange(label.Color.A, 0.3f, 0.7f);
        else
            Assert.Equal(1f, label.Color.A);
        // Brings the time since the press to about 1.2 seconds, past the end of the fade, when
        // both labels must be gone.
        f.Host.RunUntil(() => false, TimeSpan.FromSeconds(0.7));
        Assert.Equal(fades, view.YouHereLeft == null && view.YouHereRight == null);
    }
}
