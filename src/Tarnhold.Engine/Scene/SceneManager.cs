namespace Tarnhold.Engine.Scene;

/// <summary>
/// The active scene, the persistent scene whose objects survive scene changes, deferred destruction,
/// background loading and the per-frame walk of components.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineContext _context;
    private List<GameObject> _destroyQueue = new();
    private List<GameObject> _destroyBatch = new();
    private List<(GameObject Owner, Component Component)> _componentDestroyQueue = new();
    private List<(GameObject Owner, Component Component)> _componentDestroyBatch = new();
    private readonly List<SceneLoadOperation> _loading = new();
    // The update walk holds every component with a hook (a component with only LateUpdate is
    // marked started there); the late walk only those with LateUpdate, which in a battle are few.
    private readonly List<Component> _walk = new();
    private readonly List<Component> _lateWalk = new();
    private int _walkVersion = -1;

    internal SceneManager(EngineContext context)
    {
        _context = context;
        Persistent = new GameScene(context, "DontDestroyOnLoad");
        Active = new GameScene(context, "Untitled");
    }

    public GameScene Active { get; private set; }

    /// <summary>
    /// Bumped whenever an object or component joins, leaves or moves in either scene; the frame's
    /// walk and the host's draw list are rebuilt only when it changes.
    /// </summary>
    internal int StructureVersion { get; private set; }

    internal void Touch()
    {
        StructureVersion++;
        DrawVersion++;
    }

    /// <summary>Bumped by structure changes, activation changes and draw-order changes: the host collects and sorts its draw list again.</summary>
    internal int DrawVersion { get; private set; }

    internal void ActivationChanged() => DrawVersion++;

    /// <summary>A drawable calls this when its <see cref="Rendering.IDrawable.DrawOrder"/> changes, so the draw list is sorted again.</summary>
    public void DrawOrderChanged() => DrawVersion++;

    /// <summary>Objects here outlive scene changes.</summary>
    public GameScene Persistent { get; }

    /// <summary>Moves a root object into the persistent scene.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.Parent != null)
            go.SetParent(null);
        go.Scene.RemoveRoot(go);
        Persistent.AddRoot(go, -1);
    }

    /// <summary>Replaces the active scene at once: the old one is destroyed and the new one built.</summary>
    public GameScene LoadScene(SceneDefinition definition)
    {
        var old = Active;
        old.DestroyAll();
        Active = new GameScene(_context, definition.Name);
        Touch();
        definition.Build(Active);
        return Active;
    }

    /// <summary>Loads a scene in the background; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(SceneDefinition definition)
    {
        var op = new SceneLoadOperation(definition);
        _loading.Add(op);
        if (definition.Load == null)
        {
            op.ReportLoadProgress(1f);
            op.IsLoaded = true;
        }
        else
        {
            var progress = new Progress(op);
            _ = Task.Run(async () =>
            {
                try
                {
                    await definition.Load(progress, CancellationToken.None);
                }
                catch (Exception e)
                {
                    op.Error = e;
                }
                op.ReportLoadProgress(1f);
                op.IsLoaded = true;
            });
        }
        return op;
    }

    internal void QueueDestroy(GameObject go) => _destroyQueue.Add(go);

    /// <summary>
    /// Whether an object destroyed this frame still waits to leave its tree: until then an object
    /// under it may be alive, and only then is a dead object found above a live one.
    /// </summary>
    internal bool DestroysPending => _destroyQueue.Count > 0 || _destroyBatch.Count > 0;

    internal void QueueDestroy(Component c) => _componentDestroyQueue.Add((c.GameObject, c));

    /// <summary>Builds scenes whose load finished and whose activation is allowed.</summary>
    internal void ProcessLoading()
    {
        for (int i = 0; i < _loading.Count; i++)
        {
            var op = _loading[i];
            if (!op.IsLoaded || !op.AllowSceneActivation)
                continue;
            _loading.RemoveAt(i);
            i--;
            if (op.Error != null)
                _context.ReportException("SceneManager.LoadSceneAsync", op.Error);
            try
            {
                LoadScene(op.Definition);
            }
            catch (Exception e)
            {
                _context.ReportException("SceneManager.LoadScene", e);
            }
            op.IsDone = true;
            op.RaiseCompleted();
        }
    }

    internal void ProcessDestroys()
    {
        while (_componentDestroyQueue.Count > 0 || _destroyQueue.Count > 0)
        {
            // Each batch is swapped out, so destroys queued by OnDestroy go into the next one.
            if (_componentDestroyQueue.Count > 0)
            {
                (_componentDestroyBatch, _componentDestroyQueue) = (_componentDestroyQueue, _componentDestroyBatch);
                for (int i = 0; i < _componentDestroyBatch.Count; i++)
                    _componentDestroyBatch[i].Owner.FinishDestroy(_componentDestroyBatch[i].Component);
                _componentDestroyBatch.Clear();
            }
            if (_destroyQueue.Count > 0)
            {
                (_destroyBatch, _destroyQueue) = (_destroyQueue, _destroyBatch);
                for (int i = 0; i < _destroyBatch.Count; i++)
                    _destroyBatch[i].FinishDestroy();
                _destroyBatch.Clear();
            }
        }
    }

    /// <summary>Calls Start (once) and Update on every enabled component of active objects, in tree order.</summary>
    internal void UpdateAll() => Walk(late: false);

    internal void LateUpdateAll() => Walk(late: true);

    internal void BroadcastFocus(bool focus) => Broadcast(c => c.InvokeOnApplicationFocus(focus), "OnApplicationFocus");

    internal void BroadcastQuit() => Broadcast(c => c.InvokeOnApplicationQuit(), "OnApplicationQuit");

    private void Broadcast(Action<Component> call, string what)
    {
        foreach (var scene in new[] { Persistent, Active })
            foreach (var root in scene.Roots.ToArray())
                foreach (var c in root.GetComponentsInChildren<Component>())
                    root.SafeCall(c, call, what);
    }

    // The components of both scenes that override Start, Update or LateUpdate, in tree order
    // (persistent first), whatever their state; the walk checks the state as it goes.
    private void EnsureWalk()
    {
        if (_walkVersion == StructureVersion)
            return;
        _walk.Clear();
        _lateWalk.Clear();
        AddToWalk(Persistent);
        AddToWalk(Active);
        _walkVersion = StructureVersion;
    }

    private void AddToWalk(GameScene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            AddToWalk(roots[i]);
    }

    private void AddToWalk(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Hooks == EComponentHooks.None)
                continue;
            c.WalkIndex = _walk.Count;
            _walk.Add(c);
            if ((c.Hooks & EComponentHooks.LateUpdate) == 0)
                continue;
            c.LateWalkIndex = _lateWalk.Count;
            _lateWalk.Add(c);
        }
        var children = go.Children;
        for (int i = 0; i < children.Count; i++)
            AddToWalk(children[i]);
    }

    private const int WalkPrefetchAhead = 8;

    private void Walk(bool late)
    {
        EnsureWalk();
        var walk = late ? _lateWalk : _walk;
        for (int i = 0; i < walk.Count; i++)
        {
            // The component a few steps on is asked for first, and its object once it has come.
            if (i + WalkPrefetchAhead < walk.Count)
                CacheHint.Prefetch(walk[i + WalkPrefetchAhead]);
            if (i + WalkPrefetchAhead / 2 < walk.Count)
                CacheHint.Prefetch(walk[i + WalkPrefetchAhead / 2].GameObject);
            var c = walk[i];
            var go = c.GameObject;
            if (!go.ActiveInHierarchy || !go.IsAlive || !c.EnabledCalled || c.Destroyed)
                continue;
            if (late)
            {
                if (c.Started)
                    go.SafeCall(c, static x => x.InvokeLateUpdate(), "LateUpdate");
            }
            else
            {
                if (!c.Started)
                {
                    c.Started = true;
                    if ((c.Hooks & EComponentHooks.Start) != 0)
                        go.SafeCall(c, static x => x.InvokeStart(), "Start");
                }
                if ((c.Hooks & EComponentHooks.Update) != 0 && c.EnabledCalled && !c.Destroyed && go.ActiveInHierarchy)
                    go.SafeCall(c, static x => x.InvokeUpdate(), "Update");
            }
            if (_walkVersion == StructureVersion)
                continue;
            // A callback changed the tree: go on after this component in the new order; if it left
            // both scenes (its scene was replaced), what remains of the old scene is dead anyway.
            EnsureWalk();
            int at = late ? c.LateWalkIndex : c.WalkIndex;
            if (at >= walk.Count || !ReferenceEquals(walk[at], c))
                return;
            i = at;
        }
    }

    private sealed class Progress : IProgress<float>
    {
        private readonly SceneLoadOperation _op;

        public Progress(SceneLoadOperation op) => _op = op;

        public void Report(float value) => _op.ReportLoadProgress(value);
    }
}
