/*
 * Runs small recording components through a headless host and compares the callbacks they received
 * with an exact expected sequence. Each test builds its own host and puts objects in the active
 * scene, and frames pass only through RunFrames, so a call recorded before it was made by the
 * scene change itself. Probe records what it receives, Spawner adds a Probe in the middle of a
 * frame, and UpdateOnly and LateOnly count the calls made around that insertion.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Scene;

namespace Tarnhold.Engine.Tests.Scene;

public class LifecycleTests
{
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = new();
        public string Label { get; set; } = "";
        /// <summary>
        /// Several probes can write to one list, which shows the order of calls between objects;
        /// their separate Calls lists could not.
        /// </summary>
        public List<string>? Shared { get; set; }

        private void Add(string what)
        {
            Calls.Add(what);
            Shared?.Add(Label + "." + what);
        }

        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() => Add("Start");
        protected override void Update() => Add("Update");
        protected override void LateUpdate() => Add("LateUpdate");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_destruction_is_deferred_to_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var go = host.Context.Scenes.Active.CreateObject("probe");
        var probe = go.AddComponent<Probe>();
        // Adding to an active object runs Awake and OnEnable before AddComponent returns, while
        // Start waits for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);

        host.RunFrames(2);
        // Start comes once, ahead of the first Update, so two frames give one Start and two pairs
        // of Update and LateUpdate.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, probe.Calls);

        probe.Calls.Clear();
        go.Destroy();
        // Destroy clears IsAlive at once, but the object stays among the roots and hears nothing
        // until a frame has run.
        Assert.False(go.IsAlive);
        Assert.Contains(go, host.Context.Scenes.Active.Roots);
        Assert.Empty(probe.Calls);

        host.RunFrames(1);
        // The frame that removes the object gives its probe no further Update or LateUpdate, only
        // the two closing calls, OnDisable first.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, probe.Calls);
        Assert.DoesNotContain(go, host.Context.Scenes.Active.Roots);
        // Destroying an object that is already gone must be harmless and must not repeat the
        // closing calls.
        go.Destroy();
        host.RunFrames(1);
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, probe.Calls);
    }

    [Fact]
    public void Activating_a_parent_enables_the_subtree_and_deactivating_disables_it()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var parent = host.Context.Scenes.Active.CreateObject("parent");
        // The parent is switched off before anything hangs under it, so the probes added below do
        // not even get Awake.
        parent.SetActive(false);
        var child = parent.CreateChild("child");
        var grandchild = child.CreateChild("grandchild");
        var hidden = child.CreateChild("hidden");
        hidden.SetActive(false);
        child.AddComponent(new Probe { Label = "child", Shared = log });
        grandchild.AddComponent(new Probe { Label = "grand", Shared = log });
        hidden.AddComponent(new Probe { Label = "hidden", Shared = log });

        host.RunFrames(1);
        Assert.Empty(log);
        Assert.False(grandchild.ActiveInHierarchy);

        parent.SetActive(true);
        // Activation goes from the top down, and each object finishes both Awake and OnEnable
        // before its child begins. The hidden object keeps its own inactive flag, so its probe
        // stays silent.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "grand.Awake", "grand.OnEnable" }, log);
        Assert.True(grandchild.ActiveInHierarchy);
        Assert.False(hidden.ActiveInHierarchy);

        log.Clear();
        parent.SetActive(false);
        // Disabling goes the other way, with the deepest object first.
        Assert.Equal(new[] { "grand.OnDisable", "child.OnDisable" }, log);

        log.Clear();
        // Both probes were disabled before any frame could start them, so the pending Start must
        // not run now.
        host.RunFrames(1);
        Assert.Empty(log);
    }

    [Fact]
    public void Routines_stop_when_their_component_is_disabled()
    {
        var host = new HeadlessHost();
        var go = host.Context.Scenes.Active.CreateObject("runner");
        var probe = go.AddComponent<Probe>();
        int steps = 0;
        // Counts its resumptions: steps grows by one each time the routine runs on to its next
        // yield.
        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        // StartRoutine runs the body up to its first yield straight away, giving 1; three frames
        // then resume it once each, giving 4.
        probe.StartRoutine(Count());
        Assert.Equal(1, steps);
        host.RunFrames(3);
        Assert.Equal(4, steps);

        go.SetActive(false);
        host.RunFrames(3);
        Assert.Equal(4, steps);
        // The routine is dropped from the host's list, not just paused, so nothing is left to
        // resume.
        Assert.Equal(0, host.Context.Routines.Count);
    }

    // Adds a probe on a new root object, once, from its Update or its LateUpdate.
    private sealed class Spawner : Component
    {
        public bool InLate { get; init; }
        public bool First { get; init; }
        public Probe? Spawned { get; private set; }

        protected override void Update()
        {
            if (!InLate)
                Spawn();
        }

        protected override void LateUpdate()
        {
            if (InLate)
                Spawn();
        }

        private void Spawn()
        {
            // The callback comes again in each frame, but the test follows one probe over two
            // frames, so only the first call may spawn.
            if (Spawned != null)
                return;
            var go = Context.Scenes.Active.CreateObject("spawned");
            // The new object starts out as the last root, ahead of the walk; moving it to the
            // front puts it behind. This happens before AddComponent, so the probe is added at its
            // final place.
            if (First)
                go.SetAsFirstSibling();
            Spawned = go.AddComponent<Probe>();
        }
    }

    private sealed class UpdateOnly : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class LateOnly : Component
    {
        public int LateUpdates { get; private set; }

        protected override void LateUpdate() => LateUpdates++;
    }

    // A component added during a walk joins the walk that has not reached its place yet; one
    // placed behind the walk, or added in the late walk, starts the next frame. The components
    // around it are called once each either way, and one with only LateUpdate is started too.
    [Theory]
    [InlineData(false, false, "Start Update LateUpdate", "Update LateUpdate")]
    [InlineData(false, true, "", "Start Update LateUpdate")]
    [InlineData(true, false, "", "Start Update LateUpdate")]
    [InlineData(true, true, "", "Start Update LateUpdate")]
    public void A_component_added_while_the_frame_walks_joins_the_walks_still_ahead_of_it(bool inLate, bool first, string frame1, string frame2)
    {
        var host = new HeadlessHost();
        var scene = host.Context.Scenes.Active;
        var updated = new List<UpdateOnly>();
        var late = new List<LateOnly>();
        // Update-only components between the late ones, so the two walks hold them at other places.
        for (int k = 0; k < 3; k++)
        {
            updated.Add(scene.CreateObject("u" + k).AddComponent<UpdateOnly>());
            late.Add(scene.CreateObject("l" + k).AddComponent<LateOnly>());
        }
        // The spawner stands between the third and fourth pairs, so components are both behind and
        // ahead of it when it inserts. Its init-only settings have to be given in the initializer.
        var spawner = scene.CreateObject("spawner").AddComponent(new Spawner { InLate = inLate, First = first });
        for (int k = 3; k < 6; k++)
        {
            updated.Add(scene.CreateObject("u" + k).AddComponent<UpdateOnly>());
            late.Add(scene.CreateObject("l" + k).AddComponent<LateOnly>());
        }

        for (int frame = 1; frame <= 2; frame++)
        {
            host.RunFrames(1);
            var probe = Assert.IsType<Probe>(spawner.Spawned);
            // The probe's list keeps growing, so the second frame expects both parts joined. With
            // an empty frame1 the joined text begins with a space, and removing empty entries
            // keeps that from becoming a blank call name.
            var expected = (frame == 1 ? frame1 : frame1 + " " + frame2).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(["Awake", "OnEnable", .. expected], probe.Calls);
            // A count equal to the frame number means exactly one call per frame; an insertion
            // that shifted the walk could skip a neighbour or call it twice.
            Assert.All(updated, u => Assert.Equal(frame, u.Updates));
            Assert.All(late, l => Assert.Equal(frame, l.LateUpdates));
        }
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        // The throwing object is created first, so the good one is reached only if the walk
        // carries on past the exception.
        host.Context.Scenes.Active.CreateObject("bad").AddComponent<Thrower>();
        var good = host.Context.Scenes.Active.CreateObject("good").AddComponent<Probe>();
        host.RunFrames(1);
        Assert.Contains("Update", good.Calls);
        Assert.True(host.Log.Contains("Error in Thrower.Update"));
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Find_resolves_paths_and_skips_destroyed_objects()
    {
        var host = new HeadlessHost();
        var root = host.Context.Scenes.Active.CreateObject("Root");
        var panel = root.CreateChild("Panel", isRect: true);
        var play = panel.CreateChild("Play", isRect: true);
        // A search from the scene starts with the root's own name, while one from an object starts
        // with the names of its children.
        Assert.Same(play, host.Context.Scenes.Active.Find("Root/Panel/Play"));
        Assert.Null(root.Find("Panel/Missing"));
        // No frame runs after this, so the search has to skip the object as soon as it is
        // destroyed, before its removal.
        play.Destroy();
        Assert.Null(root.Find("Panel/Play"));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(play));
    }
}
