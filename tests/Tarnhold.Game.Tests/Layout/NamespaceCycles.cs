namespace Tarnhold.Game.Tests.Layout;

/// <summary>Groups of namespaces that reach each other, read from what each file imports.</summary>
internal static class NamespaceCycles
{
    /// <summary>
    /// The namespace cycles among the namespaces under <paramref name="prefix"/>: each strongly
    /// connected group of two or more, where a file's namespace points at every namespace it reaches.
    /// </summary>
    public static List<List<string>> Find(SourceImports tree, string prefix)
    {
        bool Inside(string ns) => ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal);
        var edges = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var ns in tree.Namespaces.Where(Inside))
            edges[ns] = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in tree.Files.Where(f => Inside(f.Namespace)))
            foreach (var import in file.Imports)
                if (Inside(import.Namespace) && import.Namespace != file.Namespace)
                    edges[file.Namespace].Add(import.Namespace);
        return StronglyConnected(edges).Where(c => c.Count > 1).ToList();
    }

    /// <summary>Tarjan's strongly connected components, each sorted, in the order they close.</summary>
    internal static List<List<string>> StronglyConnected(IReadOnlyDictionary<string, SortedSet<string>> edges)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<List<string>>();
        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in edges.TryGetValue(v, out var next) ? next : new SortedSet<string>())
            {
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w))
                    low[v] = Math.Min(low[v], index[w]);
            }
            if (low[v] != index[v])
                return;
            var group = new List<string>();
            string top;
            do
            {
                top = stack.Pop();
                onStack.Remove(top);
                group.Add(top);
            }
            while (top != v);
            group.Sort(StringComparer.Ordinal);
            groups.Add(group);
        }
        foreach (var v in edges.Keys.OrderBy(k => k, StringComparer.Ordinal))
            if (!index.ContainsKey(v))
                Visit(v);
        return groups;
    }
}
