using System.Text.RegularExpressions;

namespace Tarnhold.Game.Tests.Layout;

/// <summary>One namespace a file reaches, and the text that reaches it ("using X;", "App.SettingKeys").</summary>
internal sealed record SourceImport(string Namespace, string Text, int Line);

/// <summary>A source file's path (from the repository root), its namespace and what it reaches.</summary>
internal sealed record SourceFile(string Path, string Namespace, IReadOnlyList<SourceImport> Imports);

/// <summary>
/// What every .cs file under src/ imports, read from the text: its using directives, the names it
/// qualifies with a namespace (in full, "Tarnhold.Game.App.X", or from an enclosing namespace,
/// "App.X"), and the types of an enclosing namespace it names bare (a file in App.Analytics sees
/// App's types without a using). Only the namespaces declared under src/ count.
/// </summary>
internal sealed partial class SourceImports
{
    private readonly Dictionary<string, HashSet<string>> _types;
    private readonly HashSet<string> _heads = new(StringComparer.Ordinal);

    private SourceImports(IReadOnlyList<SourceFile> files, Dictionary<string, HashSet<string>> types)
    {
        Files = files;
        _types = types;
        // Every leading part of a declared namespace names a namespace too ("Tarnhold.Game.Battle").
        foreach (var ns in types.Keys)
            for (int dot = ns.IndexOf('.'); ; dot = ns.IndexOf('.', dot + 1))
            {
                _heads.Add(dot < 0 ? ns : ns[..dot]);
                if (dot < 0)
                    break;
            }
    }

    public IReadOnlyList<SourceFile> Files { get; }

    public IEnumerable<string> Namespaces => _types.Keys;

    /// <summary>Reads every .cs file under <paramref name="root"/>/src, build output left out.</summary>
    public static SourceImports ReadRepository(string root)
    {
        var sources = new List<(string Path, string Text)>();
        foreach (var path in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.Split('/').Any(p => p is "bin" or "obj"))
                continue;
            sources.Add((relative, File.ReadAllText(path)));
        }
        return Read(sources);
    }

    /// <summary>Reads the given sources as one tree.</summary>
    public static SourceImports Read(IEnumerable<(string Path, string Text)> sources)
    {
        var code = new List<(string Path, string Namespace, string Code)>();
        var types = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var (path, text) in sources)
        {
            var only = SourceText.CodeOnly(text);
            var match = NamespaceLine().Match(only);
            var ns = match.Success ? match.Groups[1].Value : "";
            bool fileScoped = match.Success && match.Groups[2].Value == ";";
            if (!types.TryGetValue(ns, out var declared))
                types[ns] = declared = new HashSet<string>(StringComparer.Ordinal);
            foreach (var name in TopLevelTypes(only, fileScoped ? 0 : 1))
                declared.Add(name);
            code.Add((path, ns, only));
        }
        var tree = new SourceImports(Array.Empty<SourceFile>(), types);
        var files = code.Select(c => new SourceFile(c.Path, c.Namespace, tree.ImportsOf(c.Namespace, c.Code))).ToList();
        return new SourceImports(files, types);
    }

    private List<SourceImport> ImportsOf(string ns, string code)
    {
        var found = new List<SourceImport>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lines = code.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            var usingMatch = UsingLine().Match(line);
            if (usingMatch.Success)
            {
                var target = usingMatch.Groups[3].Value;
                bool alias = usingMatch.Groups[2].Success || usingMatch.Groups[1].Value.Contains("static", StringComparison.Ordinal);
                var reached = alias ? LongestNamespace(target) : (_types.ContainsKey(target) ? target : null);
                if (reached != null)
                    found.Add(new SourceImport(reached, line.Trim(), n + 1));
                continue;
            }
            foreach (Match chain in QualifiedName().Matches(line))
            {
                var reached = Resolve(ns, chain.Value);
                if (reached != null && reached != ns && seen.Add("q " + reached + " " + chain.Value))
                    found.Add(new SourceImport(reached, chain.Value, n + 1));
            }
            foreach (Match word in BareName().Matches(line))
            {
                var owner = EnclosingOwner(ns, word.Value);
                if (owner != null && seen.Add("b " + owner + " " + word.Value))
                    found.Add(new SourceImport(owner, word.Value, n + 1));
            }
        }
        return found;
    }

    /// <summary>The namespace a dotted name reaches from a file in <paramref name="ns"/>, or null.</summary>
    private string? Resolve(string ns, string chain)
    {
        if (chain.StartsWith("global::", StringComparison.Ordinal))
            chain = chain["global::".Length..];
        if (chain.StartsWith("Tarnhold.", StringComparison.Ordinal))
            return LongestNamespace(chain);
        var first = chain.Split('.')[0];
        foreach (var enclosing in Enclosing(ns))
        {
            var candidate = enclosing.Length == 0 ? chain : enclosing + "." + chain;
            if (!_heads.Contains(enclosing.Length == 0 ? first : enclosing + "." + first))
                continue;
            // A namespace named from an enclosing one counts when the name goes on to one of its types.
            var reached = LongestNamespace(candidate);
            if (reached == null)
                return null;
            var rest = candidate[reached.Length..].TrimStart('.');
            var type = rest.Split('.')[0];
            return type.Length > 0 && _types[reached].Contains(type) ? reached : null;
        }
        return null;
    }

    /// <summary>The enclosing namespace (above the file's own) that declares a type of that name, unless the file's own does.</summary>
    private string? EnclosingOwner(string ns, string name)
    {
        if (_types.TryGetValue(ns, out var own) && own.Contains(name))
            return null;
        foreach (var enclosing in Enclosing(ns))
        {
            if (enclosing == ns || enclosing.Length == 0)
                continue;
            if (_types.TryGetValue(enclosing, out var declared) && declared.Contains(name))
                return enclosing;
        }
        return null;
    }

    private string? LongestNamespace(string dotted)
    {
        var parts = dotted.Split('.');
        for (int k = parts.Length; k > 0; k--)
        {
            var prefix = string.Join('.', parts, 0, k);
            if (_types.ContainsKey(prefix))
                return prefix;
        }
        return null;
    }

    /// <summary>The file's namespace, then each one around it, then the global one.</summary>
    private static IEnumerable<string> Enclosing(string ns)
    {
        var current = ns;
        while (current.Length > 0)
        {
            yield return current;
            int dot = current.LastIndexOf('.');
            current = dot < 0 ? "" : current[..dot];
        }
        yield return "";
    }

    private static IEnumerable<string> TopLevelTypes(string code, int depth)
    {
        int level = 0;
        int lastBrace = 0;
        foreach (Match m in TypeDeclaration().Matches(code))
        {
            for (int i = lastBrace; i < m.Index; i++)
            {
                if (code[i] == '{')
                    level++;
                else if (code[i] == '}')
                    level--;
            }
            lastBrace = m.Index;
            if (level == depth)
                yield return m.Groups[1].Value;
        }
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*([;{])", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*((?:global\s+)?using(?:\s+static)?)\s+(\w+\s*=\s*)?([\w.]+)\s*(?:<[^;]*>)?\s*;\s*$")]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"(?<![\w.:])(?:global::)?[A-Za-z_]\w*(?:\.[A-Za-z_]\w*)+")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*\b")]
    private static partial Regex BareName();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+([A-Z]\w*)")]
    private static partial Regex TypeDeclaration();
}
