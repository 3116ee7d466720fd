/*
 * Reads the .csproj files below a root folder into two tables keyed by project name, one of
 * referenced projects and one of packages, and answers questions about them. Read fills the tables
 * through Includes; Reached follows the references through other projects, while TakesPackage
 * looks only at a project's own list. RepositoryRoot finds the folder to start from.
 */
using System.Xml.Linq;

namespace Tarnhold.Game.Tests.Layout;

/// <summary>
/// The solution's projects as their .csproj files declare them: each project's name, the projects
/// it references and the packages it takes. Build output folders are skipped.
/// </summary>
internal sealed class ProjectGraph
{
    private readonly Dictionary<string, string[]> _projects;
    private readonly Dictionary<string, string[]> _packages;

    public ProjectGraph(Dictionary<string, string[]> projects, Dictionary<string, string[]> packages)
    {
        _projects = projects;
        _packages = packages;
    }

    public IEnumerable<string> Names => _projects.Keys;

    public static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the nearest folder holding Tarnhold.slnx. Above
        // the drive's root Parent is null, which ends the loop and leads to the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tarnhold.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("No Tarnhold.slnx above " + AppContext.BaseDirectory);
    }

    public static ProjectGraph Read(string root)
    {
        var projects = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var packages = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(root, "*.csproj", SearchOption.AllDirectories))
        {
            // The filter looks at the path below the root only, so a dot folder above the
            // repository does not hide every project.
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.Split('/').Any(p => p is "bin" or "obj" || p.StartsWith('.')))
                continue;
            var xml = XDocument.Load(path);
            var name = Path.GetFileNameWithoutExtension(path);
            // A reference such as ..\Tarnhold.Maps\Tarnhold.Maps.csproj becomes Tarnhold.Maps, the
            // form of the keys. Backslashes are turned first because they separate folders only on
            // Windows.
            projects[name] = Includes(xml, "ProjectReference")
                .Select(i => Path.GetFileNameWithoutExtension(i.Replace('\\', '/')))
                .ToArray();
            packages[name] = Includes(xml, "PackageReference").ToArray();
        }
        return new ProjectGraph(projects, packages);
    }

    /// <summary>Every project <paramref name="name"/> reaches through its project references, itself left out.</summary>
    public HashSet<string> Reached(string name)
    {
        // A project's references are pushed only when it is first seen, so a reference cycle ends.
        // An unknown name gives an empty set.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var stack = new Stack<string>(_projects.GetValueOrDefault(name, Array.Empty<string>()));
        while (stack.Count > 0)
        {
            var next = stack.Pop();
            if (seen.Add(next))
                foreach (var further in _projects.GetValueOrDefault(next, Array.Empty<string>()))
                    stack.Push(further);
        }
        return seen;
    }

    public bool TakesPackage(string name, string package) =>
        _packages.GetValueOrDefault(name, Array.Empty<string>()).Contains(package, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Items without an Include attribute, such as those with only Update, are left out.
    /// </summary>
    private static IEnumerable<string> Includes(XDocument xml, string item) =>
        xml.Descendants(item).Select(e => (string?)e.Attribute("Include")).Where(i => !string.IsNullOrEmpty(i)).Select(i => i!);
}
