/*
 * Checks which objects the host updates and draws each frame, and in what order, while they are
 * added, hidden, moved or destroyed between and during frames. Small components play the part of
 * game code: drawables that record their id as a rect width, a bound with a settable box, and
 * updaters that log or act. Tests build a scene on a HeadlessHost, run frames and read the
 * recorder back through Drawn or Widths. The recorder holds the last frame's calls only, while the
 * Tested and Asked counters add up over frames.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;

namespace Tarnhold.Engine.Tests.Hosting;

public sealed class FrameListTests
{
    // Draws one rect whose width is its id, so the recorded calls show who drew and in what order.
    private sealed class Mark : Component, IDrawable
    {
        public int Id { get; init; }
        public int DrawOrder { get; set; }
        public void Draw(IRenderer renderer) => renderer.FillRect(new Rect(0, 0, Id, 1), Color.White);
    }

    // Runs an action on its first update: the changes a game makes from inside a frame.
    private sealed class OnFirstUpdate : Component
    {
        public Action<OnFirstUpdate>? Act { get; set; }
        public List<string>? Log { get; set; }
        public string Name { get; set; } = "";

        protected override void Update()
        {
            Log?.Add(Name);
            var act = Act;
            // Cleared before the call, so the action cannot run a second time on a later frame,
            // even if it throws.
            Act = null;
            act?.Invoke(this);
        }
    }

    private sealed class Counter : Component
    {
        public List<string>? Log { get; set; }
        public string Name { get; set; } = "";
        protected override void Update() => Log?.Add(Name);
    }

    // A world drawable at its object's position that reaches one unit around it.
    private sealed class WorldMark : Component, IWorldDrawable
    {
        public int Id { get; init; }
        public int DrawOrder => 0;
        public bool MayOverlap(Rect visibleWorld)
        {
            var p = Transform.Position;
            // The visible rect grown by one unit on each side, edges included: with a right edge
            // at 10, a mark at x 11 is kept and one at 11.5 is not.
            return p.X >= visibleWorld.X - 1 && p.X <= visibleWorld.XMax + 1 && p.Y >= visibleWorld.Y - 1 && p.Y <= visibleWorld.YMax + 1;
        }

        public void Draw(IRenderer renderer) => renderer.FillRect(new Rect(0, 0, Id, 1), Color.White);
    }

    // A world drawable that counts the host's camera tests and says yes to all of them.
    private sealed class TestedMark : Component, IWorldDrawable
    {
        public int Id { get; init; }
        public int Tested { get; private set; }
        public int DrawOrder => 0;
        public bool MayOverlap(Rect visibleWorld)
        {
            // Since the answer is yes to each test, a mark that is not drawn was dropped by a
            // bound and not by its own test.
            Tested++;
            return true;
        }

        public void Draw(IRenderer renderer) => renderer.FillRect(new Rect(0, 0, Id, 1), Color.White);
    }

    // A bound the test places anywhere, counting how often the host asks for it.
    private sealed class Bound : Component, IWorldBounds
    {
        /// <summary>
        /// Null stands for a bound that does not know where it is: TryGetWorldBounds then returns
        /// false.
        /// </summary>
        public Rect? Box { get; set; }
        public bool Fails { get; set; }
        public int Asked { get; private set; }
        public bool TryGetWorldBounds(out Rect bounds)
        {
            // Counted before the throw, so a failing request is counted too.
            Asked++;
            if (Fails)
                throw new InvalidOperationException("no bound");
            bounds = Box ?? default;
            return Box != null;
        }
    }

    private static List<int> Drawn(HeadlessHost host)
    {
        var ids = new List<int>();
        // Keeps the order of the calls, so the returned ids are also the drawing order; calls of
        // other kinds are skipped.
        foreach (var call in host.Recorder.Calls)
            if (call.Kind == EDrawKind.Rect)
                ids.Add((int)call.Bounds.Width);
        return ids;
    }

    [Fact]
    public void The_draw_order_follows_order_changes_activation_and_new_drawables_from_frame_to_frame()
    {
        var host = new HeadlessHost();
        var root = host.Context.Scenes.Active.CreateObject("Root");
        var a = root.CreateChild("A").AddComponent(new Mark { Id = 1, DrawOrder = 5 });
        var b = root.CreateChild("B").AddComponent(new Mark { Id = 2, DrawOrder = 5 });
        var c = root.CreateChild("C").AddComponent(new Mark { Id = 3, DrawOrder = 1 });
        host.RunFrames(1);
        // Lower orders draw first. Marks 1 and 2 tie at 5 and keep their order in the tree.
        Assert.Equal([3, 1, 2], Drawn(host));

        a.DrawOrder = 9;
        // DrawOrder is a plain property on Mark, so the host has to be told that it changed.
        host.Context.Scenes.DrawOrderChanged();
        host.RunFrames(1);
        Assert.Equal([3, 2, 1], Drawn(host));

        b.GameObject.SetActive(false);
        root.CreateChild("D").AddComponent(new Mark { Id = 4, DrawOrder = 0 });
        host.RunFrames(1);
        // D at 0 goes ahead of C at 1 although it was added last, and B is hidden.
        Assert.Equal([4, 3, 1], Drawn(host));

        c.Enabled = false;
        b.GameObject.SetActive(true);
        a.GameObject.Destroy();
        host.RunFrames(1);
        // Three changes land in one frame: C is disabled, A is destroyed, and B returns with its
        // order 5 behind D at 0.
        Assert.Equal([4, 2], Drawn(host));
    }

    [Fact]
    public void Objects_turned_off_and_on_come_back_in_their_place_and_take_their_current_order()
    {
        // Only activation changes between frames: the tree itself stays as built.
        var host = new HeadlessHost();
        var root = host.Context.Scenes.Active.CreateObject("Root");
        var group = root.CreateChild("Group");
        // All three marks share order 5, so only their place in the tree decides who draws first.
        var a = group.CreateChild("A").AddComponent(new Mark { Id = 1, DrawOrder = 5 });
        var b = group.CreateChild("B").AddComponent(new Mark { Id = 2, DrawOrder = 5 });
        var c = root.CreateChild("C").AddComponent(new Mark { Id = 3, DrawOrder = 5 });
        host.RunFrames(1);
        Assert.Equal([1, 2, 3], Drawn(host));

        group.SetActive(false);
        host.RunFrames(1);
        Assert.Equal([3], Drawn(host));

        group.SetActive(true);
        host.RunFrames(1);
        // A and B return ahead of C; putting reactivated objects at the end of the list would give
        // 3, 1, 2.
        Assert.Equal([1, 2, 3], Drawn(host));

        // An order changed without telling the host is taken when the list is chosen again.
        c.DrawOrder = 1;
        // Hiding A makes the host choose the list again, which is what picks up C's new order
        // without a DrawOrderChanged call.
        a.GameObject.SetActive(false);
        host.RunFrames(1);
        Assert.Equal([3, 2], Drawn(host));

        b.Enabled = false;
        a.GameObject.SetActive(true);
        host.RunFrames(1);
        Assert.Equal([3, 1], Drawn(host));
    }

    [Fact]
    public void A_drawable_made_under_an_object_destroyed_in_the_same_frame_is_not_drawn()
    {
        var host = new HeadlessHost();
        var root = host.Context.Scenes.Active.CreateObject("Root");
        var doomed = root.CreateChild("Doomed");
        doomed.AddComponent(new Mark { Id = 1 });
        root.CreateChild("Stays").AddComponent(new Mark { Id = 2 });
        host.RunFrames(1);
        Assert.Equal([1, 2], Drawn(host));

        root.AddComponent(new OnFirstUpdate
        {
            Act = _ =>
            {
                doomed.Destroy();
                // The mark sits two levels below the destroyed object, so looking only at its
                // direct parent would not be enough to leave it out.
                doomed.CreateChild("Late").CreateChild("Later").AddComponent(new Mark { Id = 3 });
            },
        });
        host.RunFrames(1);
        Assert.Equal([2], Drawn(host));
        // A further frame shows that the late mark does not turn up once the destruction is over.
        host.RunFrames(1);
        Assert.Equal([2], Drawn(host));
    }

    private sealed class Failing : Component, IDrawable
    {
        /// <summary>
        /// Order 1 puts the failure between the marks at 0 and 2, so the second mark is drawn only
        /// if the host carries on after the exception.
        /// </summary>
        public int DrawOrder => 1;
        public void Draw(IRenderer renderer) => throw new InvalidOperationException("no sprite");
    }

    [Fact]
    public void A_drawable_that_fails_is_reported_and_the_ones_after_it_still_draw()
    {
        var host = new HeadlessHost();
        var root = host.Context.Scenes.Active.CreateObject("Root");
        root.CreateChild("Before").AddComponent(new Mark { Id = 1, DrawOrder = 0 });
        root.CreateChild("Broken").AddComponent(new Failing());
        root.CreateChild("After").AddComponent(new Mark { Id = 2, DrawOrder = 2 });

        // The second frame is the one read below, so the marks must still be drawn in a frame
        // after the first failure.
        host.RunFrames(2);

        Assert.Equal([1, 2], Drawn(host));
        Assert.True(host.Log.Contains("Failing.Draw", Tarnhold.Engine.Logging.ELogLevel.Error));
    }

    [Fact]
    public void A_canvas_moved_to_a_higher_sorting_order_draws_over_the_others_on_the_next_frame()
    {
        var host = new HeadlessHost();
        var low = UiFactory.CreateCanvas(host.Context.Scenes.Active, Canvas.Popup, sortingOrder: 1);
        var high = UiFactory.CreateCanvas(host.Context.Scenes.Active, Canvas.Popup, sortingOrder: 2);
        // The different sizes tell the canvases apart; the test compares widths with each other
        // because the canvas scale changes their values.
        UiFactory.CreateImage(low.GameObject, "Low", Vector2.Zero, new Vector2(11, 11), Color.White);
        UiFactory.CreateImage(high.GameObject, "High", Vector2.Zero, new Vector2(22, 22), Color.White);
        host.RunFrames(1);
        var before = Widths(host);
        Assert.Equal(2, before.Count);
        Assert.True(before[0] < before[1], "the low canvas first");

        // Rises above the other canvas's 2. Setting the property is enough here, with no
        // DrawOrderChanged call.
        low.SortingOrder = 3;
        host.RunFrames(1);
        var after = Widths(host);
        Assert.Equal([before[1], before[0]], after);
    }

    // The images' widths on screen, in drawing order (the canvas scale applies to both alike).
    private static List<float> Widths(HeadlessHost host)
    {
        var widths = new List<float>();
        // Accepts rects and sprites alike, so the result does not depend on which of the two an
        // image is drawn as.
        foreach (var call in host.Recorder.Calls)
            if (call.Kind is EDrawKind.Rect or EDrawKind.Sprite)
                widths.Add(call.Bounds.Width);
        return widths;
    }

    [Fact]
    public void World_drawables_outside_the_camera_are_not_drawn_until_the_camera_reaches_them()
    {
        var host = new HeadlessHost();
        var camera = host.Context.Camera;
        camera.Position = Vector2.Zero;
        var scene = host.Context.Scenes.Active;
        var near = scene.CreateObject("Near");
        near.AddComponent(new WorldMark { Id = 1 });
        var far = scene.CreateObject("Far");
        far.Transform.LocalPosition = new Vector3(500, 0, 0);
        far.AddComponent(new WorldMark { Id = 2 });
        host.RunFrames(1);
        Assert.Equal([1], Drawn(host));

        camera.Position = new Vector2(500, 0);
        host.RunFrames(1);
        Assert.Equal([2], Drawn(host));

        // This time the object moves as well as the camera, so its position must be read afresh
        // for the frame.
        far.Transform.LocalPosition = Vector3.Zero;
        camera.Position = Vector2.Zero;
        host.RunFrames(1);
        Assert.Equal([1, 2], Drawn(host));
    }

    public enum EBoundAt { Outside, Inside, Crossing, Unknown }

    /// <summary>
    /// testsEach is the number of camera tests per drawable. A bound fully outside drops both marks
    /// and one fully inside accepts both, without testing either; a crossing or unknown bound
    /// leaves each mark to one test of its own.
    /// </summary>
    [Theory]
    [InlineData(EBoundAt.Outside, new int[0], 0)]
    [InlineData(EBoundAt.Inside, new[] { 1, 2 }, 0)]
    [InlineData(EBoundAt.Crossing, new[] { 1, 2 }, 1)]
    [InlineData(EBoundAt.Unknown, new[] { 1, 2 }, 1)]
    public void World_drawables_under_a_bound_are_judged_by_it_once_a_frame(EBoundAt at, int[] drawn, int testsEach)
    {
        var host = new HeadlessHost();
        host.Context.Camera.Position = Vector2.Zero;
        // The boxes are placed relative to the view's edges, so the cases hold for any view size.
        // The crossing box starts 1 unit inside the right edge and is 4 wide, so 3 units lie
        // outside.
        var visible = host.Context.Camera.VisibleWorld;
        var view = host.Context.Scenes.Active.CreateObject("View");
        var bound = view.AddComponent(new Bound
        {
            Box = at switch
            {
                EBoundAt.Outside => new Rect(visible.XMax + 5, 0, 2, 2),
                EBoundAt.Inside => new Rect(visible.X + 1, visible.Y + 1, 2, 2),
                EBoundAt.Crossing => new Rect(visible.XMax - 1, 0, 4, 4),
                _ => null,
            },
        });
        // One mark shares the bound's own object and the other sits on a child, so both places
        // must obey the bound.
        var own = view.AddComponent(new TestedMark { Id = 1 });
        var child = view.CreateChild("Part").AddComponent(new TestedMark { Id = 2 });
        host.RunFrames(1);

        Assert.Equal(drawn, Drawn(host));
        Assert.Equal(testsEach, own.Tested);
        Assert.Equal(testsEach, child.Tested);
        // One request serves both drawables; asking once per drawable would give 2.
        Assert.Equal(1, bound.Asked);
    }

    [Fact]
    public void A_bound_decides_for_its_own_subtree_only_and_never_for_screen_drawables()
    {
        var host = new HeadlessHost();
        host.Context.Camera.Position = Vector2.Zero;
        var visible = host.Context.Camera.VisibleWorld;
        var view = host.Context.Scenes.Active.CreateObject("View");
        // Lies 5 units past the right edge, so world drawables judged by this bound are dropped
        // although their own test would say yes.
        view.AddComponent(new Bound { Box = new Rect(visible.XMax + 5, 0, 2, 2) });
        view.CreateChild("Plain").AddComponent(new TestedMark { Id = 1 });
        view.CreateChild("Screen").AddComponent(new Mark { Id = 2 });
        // A part with a bound of its own that does not know where it is: tested on its own.
        var loose = view.CreateChild("Loose");
        // With no Box it answers false. The mark below it is then tested by itself instead of
        // falling back to the outer bound, which would hide it.
        loose.AddComponent(new Bound());
        var inner = loose.CreateChild("Arrow").AddComponent(new TestedMark { Id = 3 });
        var sibling = host.Context.Scenes.Active.CreateObject("Other").AddComponent(new TestedMark { Id = 4 });
        host.RunFrames(1);

        // Only mark 1 is missing: 2 is no world drawable, 3 has a nearer bound, and 4 lies outside
        // the subtree.
        Assert.Equal([2, 3, 4], Drawn(host));
        Assert.Equal(1, inner.Tested);
        Assert.Equal(1, sibling.Tested);
    }

    [Fact]
    public void A_bound_with_nothing_shown_under_it_is_not_asked_until_something_is()
    {
        var host = new HeadlessHost();
        host.Context.Camera.Position = Vector2.Zero;
        var view = host.Context.Scenes.Active.CreateObject("View");
        var bound = view.AddComponent(new Bound { Box = host.Context.Camera.VisibleWorld });
        var part = view.CreateChild("Part");
        part.AddComponent(new TestedMark { Id = 1 });
        part.SetActive(false);
        // A hidden drawable's bound is left unread, while a bound beside it is asked as before.
        var other = host.Context.Scenes.Active.CreateObject("Other");
        var otherBound = other.AddComponent(new Bound { Box = host.Context.Camera.VisibleWorld });
        other.AddComponent(new TestedMark { Id = 2 });
        // Two frames, so the bound with a visible mark is asked twice, once per frame, and the
        // other not at all.
        host.RunFrames(2);
        Assert.Equal(0, bound.Asked);
        Assert.Equal(2, otherBound.Asked);
        Assert.Equal([2], Drawn(host));

        part.SetActive(true);
        host.RunFrames(1);
        // The counter runs over all frames, so 1 means that only the frame just run asked.
        Assert.Equal(1, bound.Asked);
        Assert.Equal([1, 2], Drawn(host));
        // Hidden again, it is left alone again.
        part.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(1, bound.Asked);
    }

    [Fact]
    public void A_failing_bound_is_reported_and_its_drawables_are_tested_one_by_one()
    {
        var host = new HeadlessHost();
        var errors = new List<string>();
        // Keeps only the place named in the report; the exception itself does not come out of
        // RunFrames.
        host.Context.ExceptionReported += (where, _) => errors.Add(where);
        var broken = host.Context.Scenes.Active.CreateObject("Broken");
        broken.AddComponent(new Bound { Fails = true });
        var mark = broken.AddComponent(new TestedMark { Id = 1 });
        var fine = host.Context.Scenes.Active.CreateObject("Fine");
        fine.AddComponent(new Bound { Box = host.Context.Camera.VisibleWorld });
        fine.AddComponent(new TestedMark { Id = 2 });
        host.RunFrames(1);

        // A bound that throws is treated like one that does not know its place: its mark is still
        // tested and drawn.
        Assert.Equal([1, 2], Drawn(host));
        Assert.Equal(1, mark.Tested);
        Assert.Equal(["Bound.TryGetWorldBounds"], errors);
    }

    [Fact]
    public void Changes_made_during_an_update_reach_later_objects_in_the_same_frame()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var scene = host.Context.Scenes.Active;
        var first = scene.CreateObject("First");
        var late = scene.CreateObject("Late");
        var hidden = scene.CreateObject("Hidden");
        hidden.AddComponent(new Counter { Log = log, Name = "hidden" });
        // Hidden before the first frame, so its entry in the log can only come from being
        // activated during the update.
        hidden.SetActive(false);
        var gone = scene.CreateObject("Gone");
        gone.AddComponent(new Counter { Log = log, Name = "gone" });
        first.AddComponent(new OnFirstUpdate
        {
            Log = log,
            Name = "first",
            Act = _ =>
            {
                // A new component and a new child further on, one shown and one hidden.
                late.AddComponent(new Counter { Log = log, Name = "added" });
                late.CreateChild("Child").AddComponent(new Counter { Log = log, Name = "child" });
                hidden.SetActive(true);
                gone.SetActive(false);
            },
        });

        host.RunFrames(1);
        // The order follows the tree, not the order in which the action made its changes. "gone"
        // is missing because it was switched off before its turn came.
        Assert.Equal(["first", "added", "child", "hidden"], log);

        log.Clear();
        host.RunFrames(1);
        // The same list again shows that the action did not repeat, which would have added a
        // second "added" and "child", and that no object was listed twice.
        Assert.Equal(["first", "added", "child", "hidden"], log);
    }
}
