/*
 * Checks that world values read from a Transform stay right when anything in its parent chain
 * changes. The tests share a pattern: read a world value so that a result may already be held,
 * change a link of the chain, then read again and compare with a place worked out by hand. The
 * early reads therefore matter even where their value is thrown away. Moves, new parents, resized
 * rects and hidden objects are each covered as the cause of the change.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Tests.Scene;

public sealed class TransformCacheTests
{
    /// <summary>
    /// Compares each axis to three decimals, because rotation and scaling leave small float errors
    /// that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    [Fact]
    public void A_child_read_before_and_after_each_change_of_its_chain_follows_it()
    {
        var host = new HeadlessHost();
        var root = host.Context.Scenes.Active.CreateObject("Root");
        var mid = root.CreateChild("Mid");
        var leaf = mid.CreateChild("Leaf");
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0.5f);
        Near(new Vector3(1, 0, 0.5f), leaf.Transform.Position);

        root.Transform.LocalPosition = new Vector3(10, 20, 1);
        Near(new Vector3(11, 20, 1.5f), leaf.Transform.Position);

        // The scale applies to the leaf's offset, not to mid's own place: 10 + 3 * 1 = 13 in x.
        // Depth keeps 1 + 0.5, since the z scale is 1.
        mid.Transform.LocalScale = new Vector3(3, 2, 1);
        Near(new Vector3(13, 20, 1.5f), leaf.Transform.Position);
        Assert.Equal(new Vector2(3, 2), leaf.Transform.LossyScale);

        // The quarter turn takes the scaled offset (3, 0) to (0, 3), so the leaf lands at (10, 20
        // + 3).
        root.Transform.LocalRotation = 90f;
        Near(new Vector3(10, 23, 1.5f), leaf.Transform.Position);
        Assert.Equal(90f, leaf.Transform.Rotation, 3);

        // Setting a world position has to work back through the rotation and scale above to find
        // the local one; reading it again checks that round trip.
        leaf.Transform.Position = new Vector3(0, 0, 0);
        Near(Vector3.Zero, leaf.Transform.Position);
        Assert.Equal(Vector2.Zero, leaf.Transform.TransformPoint(Vector2.Zero), new Vector2Comparer());
    }

    [Fact]
    public void A_moved_subtree_takes_its_new_parent_s_place_and_leaves_the_old_one_s()
    {
        var (host, a, b) = TwoParents();
        var item = a.CreateChild("Item");
        var part = item.CreateChild("Part");
        part.Transform.LocalPosition = new Vector3(1, 1, 0);
        Near(new Vector3(101, 1, 0), part.Transform.Position);

        // SetParent keeps the local position, so the part moves with its new parent: (1, 1) on top
        // of (0, 50) gives (1, 51).
        item.SetParent(b);
        Near(new Vector3(1, 51, 0), part.Transform.Position);
        // The old parent's moves must no longer reach the part.
        a.Transform.LocalPosition = Vector3.Zero;
        Near(new Vector3(1, 51, 0), part.Transform.Position);

        // With no parent the item is a root at the origin, and only the part's own (1, 1) remains.
        item.SetParent(null);
        Near(new Vector3(1, 1, 0), part.Transform.Position);
    }

    [Fact]
    public void A_plain_child_of_a_rect_follows_the_rect_when_its_parent_is_resized()
    {
        var host = new HeadlessHost();
        var canvas = host.Context.Scenes.Active.CreateObject("Canvas", isRect: true).RectTransform!;
        canvas.SizeDelta = new Vector2(100, 100);
        var panel = canvas.GameObject.CreateChild("Panel", isRect: true).RectTransform!;
        // The panel hangs on the canvas's top right corner, so its place depends on the canvas's
        // size as well as its position.
        panel.AnchorMin = panel.AnchorMax = new Vector2(1, 1);
        var marker = panel.GameObject.CreateChild("Marker");
        var before = marker.Transform.Position;

        // Nothing on the marker's chain is set: only the rect it is anchored in changes.
        canvas.SizeDelta = new Vector2(300, 100);
        var after = marker.Transform.Position;

        // The canvas grows evenly to both sides, so 200 more in width moves its right edge, and
        // the marker, by 100.
        Assert.Equal(before.X + 100, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
    }

    /// <summary>
    /// Names what is read between two moves of the root. Each choice leaves a different part of the
    /// chain freshly computed; "nothing" matches no case below and reads none of it.
    /// </summary>
    public static TheoryData<string> ReadsBetweenMoves => new() { "nothing", "leaf", "mid", "midThenLeaf", "root" };

    [Theory]
    [MemberData(nameof(ReadsBetweenMoves))]
    public void A_grandchild_follows_every_move_of_its_grandparent_whatever_was_read_in_between(string read)
    {
        var host = new HeadlessHost();
        var root = host.Context.Scenes.Active.CreateObject("Root");
        var mid = root.CreateChild("Mid");
        mid.Transform.LocalPosition = new Vector3(0, 1, 0);
        var leaf = mid.CreateChild("Leaf");
        leaf.Transform.LocalPosition = new Vector3(1, 0, 0);
        Near(new Vector3(1, 1, 0), leaf.Transform.Position);

        for (int k = 1; k <= 3; k++)
        {
            // Going round three times repeats the pattern on results left by the round before, not
            // just on first reads.
            root.Transform.LocalPosition = new Vector3(10 * k, 0, 0);
            switch (read)
            {
                case "leaf": _ = leaf.Transform.Position; break;
                case "mid": Near(new Vector3(10 * k, 1, 0), mid.Transform.Position); break;
                // Mid is brought up to date first and the leaf after it, through other properties
                // than Position, which must notice the change just the same.
                case "midThenLeaf": _ = mid.Transform.LocalToWorld; _ = leaf.Transform.LossyScale; break;
                case "root": _ = root.Transform.Position; break;
            }
            // A second move before the leaf is asked again: only the latest place counts.
            root.Transform.LocalPosition = new Vector3(10 * k, 5, 0);
            // For k = 1 the root is at (10, 5), mid adds (0, 1) and the leaf (1, 0), giving (11,
            // 6).
            Near(new Vector3(10 * k + 1, 6, 0), leaf.Transform.Position);
            Near(new Vector3(10 * k, 6, 0), mid.Transform.Position);
        }
    }

    [Fact]
    public void A_child_moved_between_two_parents_read_as_often_follows_the_one_it_is_under()
    {
        // Both parents have been composed the same number of times: the child must not take the
        // new parent's matrix for the one it was composed from.
        var (host, a, b) = TwoParents();
        _ = a.Transform.Position;
        _ = b.Transform.Position;
        var child = a.CreateChild("Child");
        Near(new Vector3(100, 0, 0), child.Transform.Position);

        child.SetParent(b);
        Near(new Vector3(0, 50, 0), child.Transform.Position);
        // Going back to the first parent matters too: a result remembered from the earlier stay
        // under A or from B must not be mistaken for the current one.
        child.SetParent(a);
        Near(new Vector3(100, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void An_object_moved_while_hidden_shows_its_children_at_the_new_place()
    {
        var host = new HeadlessHost();
        var root = host.Context.Scenes.Active.CreateObject("Root");
        var view = root.CreateChild("View");
        var part = view.CreateChild("Part");
        part.Transform.LocalPosition = new Vector3(0, 2, 0);
        Near(new Vector3(0, 2, 0), part.Transform.Position);

        view.SetActive(false);
        // The root is still unscaled here, so the world position (7, 7) becomes the same local
        // one. The later scale of 2 doubles it to (14, 14) and the part's offset to (0, 4), which
        // gives (14, 18).
        view.Transform.Position = new Vector3(7, 7, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        view.SetActive(true);
        host.RunFrames(1);

        Near(new Vector3(14, 18, 0), part.Transform.Position);
        Assert.Equal(new Vector2(2, 2), part.Transform.LossyScale);
    }

    /// <summary>
    /// Names the ways to move the root. Each goes through a different property or call but has to
    /// shift it by the same (10, 20), so one final check serves them all.
    /// </summary>
    public static TheoryData<string> RectMoves => new() { "anchored", "local", "offsets", "stretch", "pivotWithParentRect" };

    [Theory]
    [MemberData(nameof(RectMoves))]
    public void A_child_of_a_view_root_rect_follows_each_way_the_root_is_moved(string move)
    {
        // A battle view's root: a rect under a plain container, which keeps its world matrix.
        var host = new HeadlessHost();
        var container = host.Context.Scenes.Active.CreateObject("Container");
        container.Transform.LocalPosition = new Vector3(5, 5, 0);
        var root = container.CreateChild("View", isRect: true).RectTransform!;
        var part = root.GameObject.CreateChild("Part");
        part.Transform.LocalPosition = new Vector3(1, 0, 0);
        Near(new Vector3(6, 5, 0), part.Transform.Position);

        var shift = new Vector3(10, 20, 0);
        switch (move)
        {
            case "anchored": root.AnchoredPosition = new Vector2(10, 20); break;
            case "local": root.LocalPosition = shift; break;
            case "offsets":
                // Shifting both offsets by the same amount moves the rect without changing its
                // size.
                root.OffsetMin += new Vector2(10, 20);
                root.OffsetMax += new Vector2(10, 20);
                break;
            case "stretch": root.Stretch(10, 20, -10, -20); break;
            case "pivotWithParentRect":
                // Under a rect it follows that rect again, and the parent's resize moves it.
                var frame = container.CreateChild("Frame", isRect: true).RectTransform!;
                // With no size, the frame's corner coincides with its centre, so the move under it
                // leaves the part at (6, 5) for the check below.
                frame.SizeDelta = Vector2.Zero;
                root.AnchorMin = root.AnchorMax = Vector2.One;
                root.GameObject.SetParent(frame.GameObject);
                Near(new Vector3(6, 5, 0), part.Transform.Position);
                // The top right corner is now half the size away from the centre, (10, 20), which
                // is the shift the final check expects.
                frame.SizeDelta = new Vector2(20, 40);
                break;
        }

        Near(new Vector3(16, 25, 0), part.Transform.Position);
    }

    [Fact]
    public void A_rect_given_a_root_size_stops_following_its_parent_rect_and_follows_it_again_when_cleared()
    {
        var host = new HeadlessHost();
        var outer = host.Context.Scenes.Active.CreateObject("Outer", isRect: true).RectTransform!;
        outer.SizeDelta = Vector2.Zero;
        var inner = outer.GameObject.CreateChild("Inner", isRect: true).RectTransform!;
        inner.AnchorMin = inner.AnchorMax = Vector2.One;
        var marker = inner.GameObject.CreateChild("Marker");

        // A rect with its own root size no longer takes its place from the parent's anchors, so
        // the marker stays at the origin while the outer rect grows.
        inner.RootSize = new Vector2(50, 50);
        Near(Vector3.Zero, marker.Transform.Position);
        outer.SizeDelta = new Vector2(100, 60);
        Near(Vector3.Zero, marker.Transform.Position);

        // Clearing the size must bring in the resize that was ignored meanwhile: the corner of a
        // centred 100 by 60 rect is at (50, 30).
        inner.RootSize = null;
        Near(new Vector3(50, 30, 0), marker.Transform.Position);
        outer.SizeDelta = new Vector2(20, 20);
        Near(new Vector3(10, 10, 0), marker.Transform.Position);
    }

    /// <summary>
    /// Treats vectors closer than a thousandth as equal. The hash is constant because two such
    /// neighbours would otherwise hash differently while counting as equal.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-3f;
        public int GetHashCode(Vector2 obj) => 0;
    }

    [Fact]
    public void A_root_rect_s_depth_counts_for_what_hangs_under_it()
    {
        var host = new HeadlessHost();
        var root = host.Context.Scenes.Active.CreateObject("Root", isRect: true);
        root.Transform.LocalPosition = new Vector3(10, 20, 5);
        var plain = root.CreateChild("Plain");
        plain.Transform.LocalPosition = new Vector3(1, 0, 1);
        var rect = root.CreateChild("Rect", isRect: true);
        rect.Transform.LocalPosition = new Vector3(0, 0, 2);

        Assert.Equal(5f, root.Transform.Position.Z);
        // Depths add up along the chain for plain and rect children alike: 5 + 1 = 6 and 5 + 2 =
        // 7.
        Assert.Equal(6f, plain.Transform.Position.Z);
        Assert.Equal(7f, rect.Transform.Position.Z);
        // Only z changes here, so a refresh that looked at x and y alone would leave the children
        // at the old depth.
        root.Transform.LocalPosition = new Vector3(10, 20, 8);
        Assert.Equal((8f, 9f, 10f), (root.Transform.Position.Z, plain.Transform.Position.Z, rect.Transform.Position.Z));
    }

    // Two roots apart from each other: A at (100, 0) and B at (0, 50).
    private static (HeadlessHost Host, GameObject A, GameObject B) TwoParents()
    {
        var host = new HeadlessHost();
        var scene = host.Context.Scenes.Active;
        var a = scene.CreateObject("A");
        a.Transform.LocalPosition = new Vector3(100, 0, 0);
        var b = scene.CreateObject("B");
        b.Transform.LocalPosition = new Vector3(0, 50, 0);
        return (host, a, b);
    }
}
