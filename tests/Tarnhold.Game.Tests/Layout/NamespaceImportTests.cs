/*
 * Holds the source tree to a table of import rules and reports the namespace cycles in it.
 * SourceImports supplies each file's namespace and the namespaces it reaches; Offenders applies
 * one rule to that tree, and NamespaceCycles groups the namespaces that reach each other. The
 * repository is read once into Tree, which the rule theory and the cycle test share. The remaining
 * tests feed small made-up sources and edges to the scanner and the cycle finder, to show that
 * they see what the rules depend on.
 */
using Xunit.Abstractions;

namespace Tarnhold.Game.Tests.Layout;

/// <summary>
/// The import rules inside the source tree, one row each, read from every file's namespace, its
/// using directives and the names it qualifies; and the namespace cycles that are left.
/// </summary>
public sealed class NamespaceImportTests
{
    private const string Game = "Tarnhold.Game";
    private const string App = "Tarnhold.Game.App";
    private const string Analytics = "Tarnhold.Game.App.Analytics";
    private const string Settings = "Tarnhold.Game.App.Settings";
    private const string Model = "Tarnhold.Game.Battle.Model";
    private const string Protocol = "Tarnhold.Game.Battle.Protocol";

    /// <summary>A rule: files in the <see cref="From"/> namespaces reach none of <see cref="Forbidden"/>, but <see cref="Allowed"/>.</summary>
    internal sealed record ImportRule(string Name, string[] From, string[] Forbidden, string[] Allowed);

    /// <summary>
    /// A namespace in a rule stands for itself and everything below it. The last two rules forbid a
    /// root that contains their own From namespace, so they must also allow that namespace, or its
    /// files could not name each other's namespaces.
    /// </summary>
    internal static readonly ImportRule[] Rules =
    {
        new("Battle.Model, Battle.Protocol and Meta import no App namespace but the two leaves",
            new[] { Model, Protocol, "Tarnhold.Game.Meta" }, new[] { App }, new[] { Analytics, Settings }),
        new("Battle.Protocol imports no Battle.Model", new[] { Protocol }, new[] { Model }, Array.Empty<string>()),
        new("Tarnhold.Engine imports no game or map namespace",
            new[] { "Tarnhold.Engine" }, new[] { Game, "Tarnhold.Maps" }, Array.Empty<string>()),
        new("Tarnhold.Game.UI imports no window or battle namespace",
            new[] { "Tarnhold.Game.UI" }, new[] { "Tarnhold.Game.Windows", "Tarnhold.Game.Battle" }, Array.Empty<string>()),
        new("The analytics leaf imports no App namespace but the setting keys",
            new[] { Analytics }, new[] { App }, new[] { Analytics, Settings }),
        new("The setting keys import no game namespace",
            new[] { Settings }, new[] { Game }, new[] { Settings }),
    };

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test; the lazy value lets
    /// them share one reading of the sources, made on first use.
    /// </summary>
    private static readonly Lazy<SourceImports> Tree = new(() => SourceImports.ReadRepository(ProjectGraph.RepositoryRoot()));

    private readonly ITestOutputHelper _output;

    public NamespaceImportTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// The rows carry only the rule's name, since a public test method cannot take the internal
    /// ImportRule as a parameter. The test looks the rule up again by that name.
    /// </summary>
    public static TheoryData<string> RunRows()
    {
        var rows = new TheoryData<string>();
        foreach (var rule in Rules)
            rows.Add(rule.Name);
        return rows;
    }

    [Theory]
    [MemberData(nameof(RunRows))]
    public void A_namespace_reaches_nothing_its_rule_forbids(string name)
    {
        // Single throws on a second match, so every rule needs a name of its own.
        var rule = Rules.Single(r => r.Name == name);
        var offenders = Offenders(Tree.Value, rule, out int files);
        // A rule whose namespaces match no file would find no offenders and pass, for example
        // after a rename, so that counts as a failure.
        Assert.True(files > 0, name + ": no source file is in " + string.Join(", ", rule.From));
        Assert.True(offenders.Count == 0, name + ":\n  " + string.Join("\n  ", offenders));
    }

    /// <summary>
    /// Cycles are only printed and do not fail the test, unless one contains the analytics or
    /// settings namespace.
    /// </summary>
    [Fact]
    public void The_namespace_cycles_are_printed_and_no_leaf_is_in_one()
    {
        var cycles = NamespaceCycles.Find(Tree.Value, Game);
        _output.WriteLine(cycles.Count + " namespace cycles under " + Game);
        foreach (var cycle in cycles)
        {
            _output.WriteLine("  " + cycle.Count + ": " + string.Join(", ", cycle));
            // One file for each edge inside the cycle, so the way out can be seen.
            var shown = new HashSet<string>(StringComparer.Ordinal);
            // The pair is added to the set last in the condition, so only edges inside the cycle
            // are recorded. Add returns false for a pair already there, which leaves the first
            // file found for each edge.
            foreach (var file in Tree.Value.Files.Where(f => cycle.Contains(f.Namespace)))
                foreach (var import in file.Imports)
                    if (import.Namespace != file.Namespace && cycle.Contains(import.Namespace) && shown.Add(file.Namespace + " " + import.Namespace))
                        _output.WriteLine("    " + file.Namespace + " -> " + import.Namespace + "  " + file.Path + "(" + import.Line + "): " + import.Text);
        }
        foreach (var leaf in new[] { Analytics, Settings })
            Assert.DoesNotContain(cycles, c => c.Contains(leaf));
    }

    /// <summary>
    /// An empty expectation means the code reaches no other namespace. GameCore needs no using from
    /// Analytics because C# also looks up names in the enclosing App namespace. Model.Count gives
    /// nothing, as the Model namespace of the sample sources has no type Count.
    /// </summary>
    [Theory]
    [InlineData(Model, "using Tarnhold.Game.App;", App)]
    [InlineData(Model, "using static Tarnhold.Game.App.GameCore;", App)]
    [InlineData("Tarnhold.Game.UI", "using Cohort = Tarnhold.Game.Battle.Model.Cohort;", Model)]
    [InlineData(Model, "var g = new Tarnhold.Game.App.GameCore();", App)]
    [InlineData("Tarnhold.Game.Battle.Client", "var v = App.GameCore.Volume;", App)]
    [InlineData(Analytics, "GameCore? core = null;", App)]
    [InlineData(Model, "// Tarnhold.Game.App.GameCore\nvar s = \"Tarnhold.Game.App.GameCore\";", "")]
    [InlineData("Tarnhold.Game.Battle.Client", "var n = Model.Count;", "")]
    [InlineData(Model, "using var stream = File.OpenRead(path);", "")]
    public void The_scan_finds_a_using_a_qualified_name_or_an_enclosing_type_and_nothing_else(string ns, string code, string expected)
    {
        // The first two sources declare the types that the probe's names can resolve to. The code
        // under test goes into a method body even when it is a using directive, so the probe is
        // text for the scanner and need not compile.
        var tree = SourceImports.Read(new[]
        {
            ("src/App/GameCore.cs", "namespace Tarnhold.Game.App;\npublic sealed class GameCore { public sealed class Inner { } }"),
            ("src/Model/Cohort.cs", "namespace Tarnhold.Game.Battle.Model\n{\n    public sealed class Cohort { }\n}"),
            ("src/Probe.cs", "namespace " + ns + ";\n\ninternal static class Probe\n{\n    static void Run()\n    {\n" + code + "\n    }\n}\n"),
        });
        var probe = tree.Files.Single(f => f.Path == "src/Probe.cs");
        Assert.Equal(expected, string.Join(", ", probe.Imports.Select(i => i.Namespace).Distinct()));
    }

    [Fact]
    public void The_cycle_finder_groups_the_namespaces_that_reach_each_other()
    {
        // A, B and C form a ring. D and E are reached from C but have no way back, so each closes
        // as a group of one and is filtered out.
        var edges = new Dictionary<string, SortedSet<string>>
        {
            ["A"] = new() { "B" },
            ["B"] = new() { "C" },
            ["C"] = new() { "A", "D" },
            ["D"] = new() { "E" },
            ["E"] = new(),
        };
        var groups = NamespaceCycles.StronglyConnected(edges).Where(g => g.Count > 1).ToList();
        Assert.Equal(new[] { "A", "B", "C" }, Assert.Single(groups));
    }

    /// <summary>
    /// Allowed wins over Forbidden: under the first rule a Model file may import App.Analytics,
    /// though it lies below the forbidden App. The out count covers the files in the From
    /// namespaces, with or without offences.
    /// </summary>
    private static List<string> Offenders(SourceImports tree, ImportRule rule, out int files)
    {
        var offenders = new List<string>();
        files = 0;
        foreach (var file in tree.Files)
        {
            if (!rule.From.Any(f => Within(file.Namespace, f)))
                continue;
            files++;
            foreach (var import in file.Imports)
                if (rule.Forbidden.Any(f => Within(import.Namespace, f)) && !rule.Allowed.Any(a => Within(import.Namespace, a)))
                    offenders.Add(file.Path + "(" + import.Line + "): " + import.Text);
        }
        return offenders;
    }

    /// <summary>
    /// The added dot keeps a namespace that merely starts with the same letters out:
    /// Tarnhold.Game.Application is not within Tarnhold.Game.App.
    /// </summary>
    private static bool Within(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);
}
