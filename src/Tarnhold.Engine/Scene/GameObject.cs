namespace Tarnhold.Engine.Scene;

/// <summary>
/// A node of a scene: a name, tag and layer, an active flag, a transform, components, and ordered
/// children (the order is the draw order). Destruction is deferred to the end of the frame, but a
/// destroyed object tests as gone at once.
/// </summary>
public sealed class GameObject
{
    // Thousands of small objects live in a battle, most with one component and no children: the
    // components sit in a plain array that starts empty and grows from one slot, and every leaf
    // shares one empty child list that is never written to; an object gets a list of its own with
    // its first child.
    private static readonly List<GameObject> NoChildren = new(0);
    private Component[] _components = [];
    private int _componentCount;
    private List<GameObject> _children = NoChildren;
    private bool _activeSelf = true;
    private bool _finished;

    internal GameObject(EngineContext context, GameScene scene, string name, bool isRect)
    {
        Context = context;
        Scene = scene;
        Name = name;
        Transform = isRect ? new RectTransform(this) : new Transform(this);
    }

    public EngineContext Context { get; }

    /// <summary>The scene whose root this object lives under.</summary>
    public GameScene Scene { get; internal set; }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The rect transform of a UI object, or null for a plain object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;
    public ComponentList Components => new(this);

    internal int ComponentCount => _componentCount;

    internal Component ComponentAt(int index)
    {
        if ((uint)index >= (uint)_componentCount)
            throw new ArgumentOutOfRangeException(nameof(index));
        return _components[index];
    }

    /// <summary>False once <see cref="Destroy"/> has been called.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Creates a child at the end of this object's children.</summary>
    public GameObject CreateChild(string name, bool isRect = false)
    {
        var child = new GameObject(Context, Scene, name, isRect);
        child.Parent = this;
        OwnChildren().Add(child);
        child.ActiveInHierarchy = ActiveInHierarchy && child._activeSelf;
        child.Transform.ParentChanged();
        Context.Scenes.Touch();
        return child;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root of its scene), at the end or at <paramref name="index"/>.</summary>
    public void SetParent(GameObject? parent, int index = -1)
    {
        if (parent != null)
        {
            for (var p = parent; p != null; p = p.Parent)
                if (p == this)
                    throw new InvalidOperationException("An object cannot become its own descendant.");
        }
        if (Parent != null)
            Parent._children.Remove(this);
        else
            Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            SetSceneRecursive(parent.Scene);
            var siblings = parent.OwnChildren();
            if (index < 0 || index > siblings.Count)
                siblings.Add(this);
            else
                siblings.Insert(index, this);
        }
        else
        {
            Scene.AddRoot(this, index);
        }
        Context.Scenes.Touch();
        Transform.ParentChanged();
        RefreshHierarchy();
    }

    // The list of this object's own, made on its first child.
    private List<GameObject> OwnChildren()
    {
        if (ReferenceEquals(_children, NoChildren))
            _children = new List<GameObject>(1);
        return _children;
    }

    public int SiblingIndex => Parent != null ? Parent._children.IndexOf(this) : Scene.IndexOfRoot(this);

    public void SetSiblingIndex(int index) => SetParent(Parent, index);

    public void SetAsLastSibling() => SetParent(Parent);

    public void SetAsFirstSibling() => SetParent(Parent, 0);

    /// <summary>Activates or deactivates the object; its subtree receives OnEnable or OnDisable.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        return AddComponent(c);
    }

    /// <summary>Attaches an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (!IsAlive)
            throw new InvalidOperationException("Cannot add a component to a destroyed object.");
        component.GameObject = this;
        if (_componentCount == _components.Length)
            Array.Resize(ref _components, Math.Max(1, _components.Length * 2));
        _components[_componentCount++] = component;
        Context.Scenes.Touch();
        RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _componentCount; i++)
        {
            var c = _components[i];
            if (c is T t && !c.Destroyed)
                return t;
        }
        return null;
    }

    /// <summary>The first component of type T in this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    private void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        for (int i = 0; i < _componentCount; i++)
        {
            var c = _components[i];
            if (c is T t && !c.Destroyed)
                list.Add(t);
        }
        foreach (var child in _children)
            child.Collect(list, includeInactive);
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Buttons/Play").</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part && child.IsAlive)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;
        MarkDestroyed();
        Context.Scenes.QueueDestroy(this);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.Destroyed || component.GameObject != this)
            return;
        component.Destroyed = true;
        Context.Scenes.ActivationChanged();
        Context.Scenes.QueueDestroy(component);
    }

    private void MarkDestroyed()
    {
        IsAlive = false;
        Context.Scenes.ActivationChanged();
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    internal void FinishDestroy()
    {
        if (_finished)
            return;
        _finished = true;
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            Context.Scenes.ActivationChanged();
            CallDisable();
        }
        for (int i = _children.Count - 1; i >= 0; i--)
            _children[i].FinishDestroy();
        for (int i = _componentCount - 1; i >= 0; i--)
        {
            // A component's OnDestroy may have destroyed others of this object.
            if (i < _componentCount)
                FinishDestroy(_components[i]);
        }
        Array.Clear(_components, 0, _componentCount);
        _componentCount = 0;
        if (Parent != null)
            Parent._children.Remove(this);
        else
            Scene.RemoveRoot(this);
        Context.Scenes.Touch();
    }

    internal void FinishDestroy(Component c)
    {
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            SafeCall(c, static x => x.InvokeOnDisable(), "OnDisable");
            c.Context.Routines.StopAll(c);
        }
        c.Destroyed = true;
        if (c.Awoken)
            SafeCall(c, static x => x.InvokeOnDestroy(), "OnDestroy");
        RemoveComponent(c);
        Context.Scenes.Touch();
    }

    internal void RefreshHierarchy()
    {
        bool parentActive = Parent?.ActiveInHierarchy ?? true;
        bool now = parentActive && _activeSelf && IsAlive;
        if (now == ActiveInHierarchy)
        {
            // Children may still differ if they were created under a different parent state.
            RefreshChildren();
            return;
        }
        ActiveInHierarchy = now;
        Context.Scenes.ActivationChanged();
        if (now)
        {
            RefreshComponents();
            RefreshChildren();
        }
        else
        {
            RefreshChildren();
            CallDisable();
        }
    }

    // Walks the lists in place, without copies: a component added by a callback is refreshed when
    // it is added, and refreshing is idempotent, so only a child moved by a callback needs care.
    private void RefreshChildren()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.RefreshHierarchy();
            // Carry on after this child wherever it is now; start over (-1) if it left.
            if (i >= _children.Count || !ReferenceEquals(_children[i], child))
                i = _children.IndexOf(child);
        }
    }

    private void RefreshComponents()
    {
        for (int i = 0; i < _componentCount; i++)
            RefreshComponent(_components[i]);
    }

    private void RemoveComponent(Component c)
    {
        int at = Array.IndexOf(_components, c, 0, _componentCount);
        if (at < 0)
            return;
        _componentCount--;
        Array.Copy(_components, at + 1, _components, at, _componentCount - at);
        _components[_componentCount] = null!;
    }

    private void CallDisable() => RefreshComponents();

    internal void RefreshComponent(Component c)
    {
        if (c.Destroyed)
            return;
        if (ActiveInHierarchy && !c.Awoken)
        {
            c.Awoken = true;
            SafeCall(c, static x => x.InvokeAwake(), "Awake");
        }
        bool shouldBeEnabled = ActiveInHierarchy && c.Enabled && !c.Destroyed;
        if (shouldBeEnabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Context.Scenes.ActivationChanged();
            SafeCall(c, static x => x.InvokeOnEnable(), "OnEnable");
        }
        else if (!shouldBeEnabled && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Context.Scenes.ActivationChanged();
            SafeCall(c, static x => x.InvokeOnDisable(), "OnDisable");
            Context.Routines.StopAll(c);
        }
    }

    internal void SafeCall(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Context.ReportException(c.GetType().Name + "." + what, e);
        }
    }

    private void SetSceneRecursive(GameScene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneRecursive(scene);
    }

    public override string ToString() => Name;
}
