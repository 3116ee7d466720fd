using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Client.Fights;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Tests.Battle.Client;

/// <summary>
/// The host skips every world drawable of a view whose bound lies off screen, so a bound that
/// leaves out any drawing would make it vanish at the screen's edge: each view, in its widest
/// states, draws nothing outside the bound that decides for it.
/// </summary>
public class ViewBoundTests
{
    private static readonly Vector2 At = new(40f, 25f);
    // Counts that grow, shrink and grow again short of their widest: the bound widens only past its widest.
    private static readonly int[] Counts = [7, 99999, 3, 555, 1];
    private static readonly EAbilityType[] FourAbilities = [EAbilityType.Sapper, EAbilityType.Traps, EAbilityType.Snare, EAbilityType.GodShield];

    [Fact]
    public void A_cohort_with_every_overlay_and_a_floating_change_is_drawn_whole_and_its_strip_stays_inside_its_bound()
    {
        using var f = new DriverFixture();
        var view = f.Resources.InstantiateBattlePrefab<InfantryCohortView>()!;
        view.SetPosition(At);
        // Each layout after the one before it: the last change must still be inside.
        Strip(view, isTower: false);
        view.EnableCohortFire();
        view.EnableGodShield();
        view.EnableSpiritsGlow();
        foreach (int count in Counts)
        {
            view.Count = count;
            AssertInside(view.Strip.GameObject, "count " + count);
        }
        view.SetVisible(false);
        view.SetVisible(true);
        view.Count = 99999;
        view.ShowChangeUnits(-99999);
        // Through the caption's whole float, and a while after it has gone: the cohort in view
        // draws its plate and count, its fire, and the change while it floats.
        var renderer = (RecordingRenderer)f.Host.Renderer;
        f.Host.Context.Camera.Position = At;
        for (int frame = 0; frame < 90; frame++)
        {
            AssertInside(view.Strip.GameObject, "frame " + frame);
            f.Host.RunFrames(1);
            var texts = renderer.Calls.Where(c => c.Kind == EDrawKind.Text).Select(c => c.Text).ToList();
            Assert.Contains("99999", texts);
            Assert.Equal(view.captionDamage.ActiveSelf && view.captionDamage.TextAlpha > 0f, texts.Contains("-99999"));
            // Shown again, the cohort keeps its fire; the shield and the glow wait to be asked for again.
            Assert.Contains(renderer.Calls, c => c.SpriteId == BattleArt.Fire);
            Assert.DoesNotContain(renderer.Calls, c => c.SpriteId == BattleArt.Shield || c.SpriteId == BattleArt.Glow);
        }
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(false, 14f)]
    [InlineData(true, 6f)]
    public void A_tower_draws_its_caption_and_range_whole_and_its_strip_and_arrows_stay_inside_their_bounds(bool ruin, float radius)
    {
        using var f = new DriverFixture();
        var view = f.Resources.InstantiateBattlePrefab<TowerView>()!;
        view.SetPosition(At);
        f.Host.RunFrames(1);
        Strip(view, isTower: true);
        view.ShowRangeRadius(!ruin, radius, Color.White);
        view.DrawRadius(radius);
        view.ShowAsRuin(ruin);
        view.ShowTowerTips();
        foreach (int count in Counts)
        {
            view.ShowCaptions(count, ruin, isSelf: count % 2 == 0, inFight: false);
            AssertInside(view.Strip.GameObject, "count " + count);
        }
        view.ShowCaptions(99999, ruin, isSelf: true, inFight: false);
        for (int k = 0; k < view.ArrowCount; k++)
            view.LaunchArrow(k, At + radius * new Vector2(MathF.Cos(k), MathF.Sin(k)), Color.White);
        var renderer = (RecordingRenderer)f.Host.Renderer;
        f.Host.Context.Camera.Position = At;
        for (int frame = 0; frame < 20; frame++)
        {
            foreach (var part in new[] { view.Strip.GameObject, view.GameObject.Find("arrows")! })
                AssertInside(part, "frame " + frame);
            f.Host.RunFrames(1);
            // The tower in view draws its count on the plate of its outline, and its two range rings while it works.
            Assert.Contains(renderer.Calls, c => c.Kind == EDrawKind.Text && c.Text == "99999");
            Assert.Equal(ruin ? 0 : 2, renderer.Calls.Count(c => c.Kind == EDrawKind.LineStrip));
        }
    }

    // What a frame draws of a tower and a cohort follows where they stand in that frame: the range
    // rings alone when only they reach into sight, nothing when all lies outside, and views that
    // moved into sight since the last frame are drawn at once.
    [Fact]
    public void Each_frame_draws_what_the_camera_shows_of_views_that_move()
    {
        using var f = new DriverFixture();
        f.Host.RunFrames(1);
        var sight = f.Host.Context.Camera.VisibleWorld;
        var tower = f.Resources.InstantiateBattlePrefab<TowerView>()!;
        var cohort = f.Resources.InstantiateBattlePrefab<InfantryCohortView>()!;
        tower.ShowCaptions(4321, false, isSelf: true, inFight: false);
        cohort.Count = 765;
        var renderer = (RecordingRenderer)f.Host.Renderer;

        (bool Body, bool Count, int Rings, bool Cohort) Frame(Vector2 at)
        {
            tower.SetPosition(at);
            tower.ShowRangeRadius(true, 14f, Color.White);
            tower.DrawRadius(14f);
            cohort.SetPosition(at + new Vector2(0f, 6f));
            f.Host.RunFrames(1);
            Assert.Equal(sight, f.Host.Context.Camera.VisibleWorld);
            var calls = renderer.Calls;
            return (calls.Any(c => c.SpriteId == BattleArt.TowerBody), calls.Any(c => c.Text == "4321"),
                calls.Count(c => c.Kind == EDrawKind.LineStrip), calls.Any(c => c.Text == "765"));
        }

        var middle = sight.Center;
        var far = new Vector2(sight.XMax + 40f, middle.Y);
        Assert.Equal((false, false, 0, false), Frame(far));
        Assert.Equal((true, true, 2, true), Frame(middle));
        // 9 units past the right edge: the rings of radius 14 reach in.
        Assert.Equal((false, false, 2, false), Frame(new Vector2(sight.XMax + 9f, middle.Y)));
        Assert.Equal((false, false, 0, false), Frame(far));
        Assert.Equal((true, true, 2, true), Frame(middle));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_obelisk_and_an_ambush_stay_inside_their_bounds(bool ruin)
    {
        using var f = new DriverFixture();
        var obelisk = f.Resources.InstantiateBattlePrefab<ObeliskView>()!;
        var ambush = f.Resources.InstantiateBattlePrefab<AmbushView>()!;
        obelisk.SetPosition(At);
        ambush.SetPosition(At + new Vector2(20f, 0f));
        f.Host.RunFrames(1);
        Strip(obelisk, isTower: true);
        Strip(ambush, isTower: true);
        ambush.ShowRadius(!ruin, 9f);
        obelisk.ShowAsRuin(ruin);
        ambush.ShowAsRuin(ruin);
        foreach (int count in Counts)
        {
            obelisk.ShowCaptions(count, ruin, isSelf: count % 2 == 1, inFight: false);
            ambush.ShowCaptions(count, ruin, isSelf: count % 2 == 0, inFight: false);
            AssertInside(obelisk.GameObject, "obelisk count " + count);
            AssertInside(ambush.GameObject, "ambush count " + count);
        }
        f.Host.RunFrames(1);

        AssertInside(obelisk.GameObject, "obelisk");
        AssertInside(ambush.GameObject, "ambush");
    }

    [Fact]
    public void Field_and_tower_fights_with_their_plates_and_strips_stay_inside_their_bounds()
    {
        using var f = new DriverFixture();
        var field = f.Resources.InstantiateBattlePrefab<FieldFightView>()!;
        var tower = f.Resources.InstantiateBattlePrefab<TowerFightView>()!;
        field.SetPosition(At);
        tower.SetPosition(At + new Vector2(20f, 0f));
        f.Host.RunFrames(1);
        foreach (var strip in field.GameObject.GetComponentsInChildren<AbilityIndicatorView>())
        {
            strip.InitView(isTower: false);
            foreach (var type in FourAbilities)
                strip.AddAbility(type);
        }
        foreach (int count in Counts)
        {
            foreach (var view in new PlatedFightView[] { field, tower })
            {
                view.ACohortCount = count;
                view.DCohortCount = 100000 - count;
                view.UpdateCounts();
                AssertInside(view.GameObject, view.GetType().Name + " count " + count);
            }
        }
        f.Host.RunFrames(1);

        AssertInside(field.GameObject, "field fight");
        AssertInside(tower.GameObject, "tower fight");
    }

    [Fact]
    public void A_monument_stays_inside_its_bound()
    {
        using var f = new DriverFixture();
        var view = f.Resources.InstantiateBattlePrefab<MonumentOfCohortView>()!;
        view.SetPosition(At);
        f.Host.RunFrames(1);
        AssertInside(view.GameObject, "monument");
    }

    private static void Strip(BaseItemView view, bool isTower)
    {
        var strip = view.AbilityIndicatorView;
        strip.InitView(isTower);
        foreach (var type in FourAbilities)
            strip.AddAbility(type);
    }

    // Every shown world drawable under root that a known bound decides for, tested against the
    // four half-planes just outside that bound; and the view's own root carries a known bound.
    private static void AssertInside(GameObject root, string when)
    {
        Assert.True(root.GetComponent<IWorldBounds>()?.TryGetWorldBounds(out _) == true, root.Name + " has no known bound");
        var outside = new List<string>();
        foreach (var component in root.GetComponentsInChildren<Component>())
        {
            if (component is not IWorldDrawable drawable || !component.IsActiveAndEnabled)
                continue;
            var group = Deciding(component.GameObject);
            if (group == null || !group.TryGetWorldBounds(out var b))
                continue;
            if (Pokes(drawable, b))
                outside.Add($"{Path(component.GameObject)} {component.GetType().Name} reaches {Box(Reach(drawable))} beyond {Box(b)}");
        }
        Assert.True(outside.Count == 0, when + ":\n" + string.Join("\n", outside));
    }

    private static IWorldBounds? Deciding(GameObject go)
    {
        for (var p = go; p != null; p = p.Parent)
        {
            if (p.GetComponent<IWorldBounds>() is { } bounds)
                return bounds;
        }
        return null;
    }

    private const float Far = 1e4f, Gap = 1e-3f;

    private static bool Pokes(IWorldDrawable d, Rect b) =>
        d.MayOverlap(new Rect(b.X - Far, b.Y - Far, Far - Gap, b.Height + 2 * Far))
        || d.MayOverlap(new Rect(b.XMax + Gap, b.Y - Far, Far, b.Height + 2 * Far))
        || d.MayOverlap(new Rect(b.X - Far, b.Y - Far, b.Width + 2 * Far, Far - Gap))
        || d.MayOverlap(new Rect(b.X - Far, b.YMax + Gap, b.Width + 2 * Far, Far));

    // The drawable's own box, found by halving against half-planes, for the failure's message.
    private static Rect Reach(IWorldDrawable d)
    {
        // The point where a half-plane starting there stops touching the drawable.
        float Edge(Func<float, Rect> from, bool upward)
        {
            float lo = -Far, hi = Far;
            for (int k = 0; k < 40; k++)
            {
                float mid = (lo + hi) / 2f;
                if (d.MayOverlap(from(mid)) == upward)
                    lo = mid;
                else
                    hi = mid;
            }
            return (lo + hi) / 2f;
        }
        float xMax = Edge(x => new Rect(x, -Far, Far, 2 * Far), upward: true);
        float yMax = Edge(y => new Rect(-Far, y, 2 * Far, Far), upward: true);
        float xMin = Edge(x => new Rect(-Far, -Far, x + Far, 2 * Far), upward: false);
        float yMin = Edge(y => new Rect(-Far, -Far, 2 * Far, y + Far), upward: false);
        return Rect.FromMinMax(new Vector2(xMin, yMin), new Vector2(xMax, yMax));
    }

    private static string Box(Rect r) => FormattableString.Invariant($"x {r.X:0.##}..{r.XMax:0.##} y {r.Y:0.##}..{r.YMax:0.##}");

    private static string Path(GameObject go) => go.Parent == null ? go.Name : Path(go.Parent) + "/" + go.Name;
}
