namespace Tarnhold.Engine.Scene;

/// <summary>A named scene: an ordered list of root objects.</summary>
public sealed class GameScene
{
    private readonly List<GameObject> _roots = new();
    private readonly EngineContext _context;

    internal GameScene(EngineContext context, string name)
    {
        _context = context;
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Creates a root object of this scene.</summary>
    public GameObject CreateObject(string name, bool isRect = false)
    {
        var go = new GameObject(_context, this, name, isRect);
        _roots.Add(go);
        _context.Scenes.Touch();
        return go;
    }

    /// <summary>Finds a root by name, then descends the rest of the path.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name == rootName && root.IsAlive)
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
        }
        return null;
    }

    internal void AddRoot(GameObject go, int index)
    {
        go.Scene = this;
        if (index < 0 || index > _roots.Count)
            _roots.Add(go);
        else
            _roots.Insert(index, go);
        _context.Scenes.Touch();
    }

    internal void RemoveRoot(GameObject go)
    {
        if (_roots.Remove(go))
            _context.Scenes.Touch();
    }

    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    /// <summary>Destroys every root; used when the scene is unloaded.</summary>
    internal void DestroyAll()
    {
        foreach (var root in _roots.ToArray())
            root.Destroy();
    }
}
