/*
 * Checks the direction of the project references on a ProjectGraph read from the repository. The
 * first test makes sure the expected projects were found, and the theories then ask Reached
 * whether one project leads to another, directly or through others. Two more tests confine Raylib
 * to the listed projects and try the graph's own methods on a small fixture.
 */
namespace Tarnhold.Game.Tests.Layout;

/// <summary>The references between the projects point one way; these rules read them from every .csproj.</summary>
public sealed class ProjectReferenceTests
{
    private static readonly string[] RaylibProjects = { "Tarnhold.Engine.Raylib", "Tarnhold.Desktop", "Tarnhold.Desktop.Tests" };

    /// <summary>
    /// xUnit makes an instance for each test case, so the project files are read anew for each one.
    /// </summary>
    private readonly ProjectGraph _graph = ProjectGraph.Read(ProjectGraph.RepositoryRoot());

    [Fact]
    public void Every_project_of_the_layout_is_read()
    {
        // The first argument is the superset, so further projects may exist but none of these may
        // be missing. This backs the theories below: a misspelt or missing project reaches nothing
        // and would pass a check that it does not reach another.
        Assert.Subset(_graph.Names.ToHashSet(), new HashSet<string>
        {
            "Tarnhold.Engine", "Tarnhold.Engine.Raylib", "Tarnhold.Maps", "Tarnhold.Game", "Tarnhold.Desktop",
            "Tarnhold.LocalServer", "Tarnhold.MapGen", "Tarnhold.Game.Tests", "Tarnhold.Desktop.Tests",
        });
    }

    [Theory]
    [InlineData("Tarnhold.Engine", "Tarnhold.Game")]
    [InlineData("Tarnhold.Engine", "Tarnhold.Maps")]
    [InlineData("Tarnhold.Maps", "Tarnhold.Game")]
    [InlineData("Tarnhold.Maps", "Tarnhold.Engine")]
    [InlineData("Tarnhold.LocalServer", "Tarnhold.Game")]
    [InlineData("Tarnhold.MapGen", "Tarnhold.Game")]
    [InlineData("Tarnhold.Game", "Tarnhold.Engine.Raylib")]
    [InlineData("Tarnhold.Game", "Tarnhold.Desktop")]
    public void A_project_never_reaches_one_above_it(string project, string above)
    {
        Assert.DoesNotContain(above, _graph.Reached(project));
    }

    [Theory]
    [InlineData("Tarnhold.Game", "Tarnhold.Maps")]
    [InlineData("Tarnhold.LocalServer", "Tarnhold.Maps")]
    [InlineData("Tarnhold.MapGen", "Tarnhold.Maps")]
    public void The_map_format_is_shared_through_its_own_assembly(string project, string maps)
    {
        Assert.Contains(maps, _graph.Reached(project));
    }

    [Fact]
    public void Only_the_backend_the_entry_point_and_its_tests_take_raylib()
    {
        // Both ways to Raylib are checked: taking the package directly, and reaching the backend
        // project through references.
        foreach (var name in _graph.Names)
        {
            bool allowed = RaylibProjects.Contains(name);
            Assert.True(allowed || !_graph.TakesPackage(name, "Raylib-cs"), name + " takes the Raylib-cs package");
            Assert.True(allowed || !_graph.Reached(name).Contains("Tarnhold.Engine.Raylib"),
                name + " reaches the Raylib backend");
        }
    }

    [Fact]
    public void The_rules_see_a_reference_made_through_another_project()
    {
        // A fixture where the engine reaches the game only through a helper project.
        var graph = new ProjectGraph(
            new Dictionary<string, string[]>
            {
                ["Tarnhold.Engine"] = new[] { "Helper" },
                ["Helper"] = new[] { "Tarnhold.Game" },
                ["Tarnhold.Game"] = new[] { "Tarnhold.Engine" },
            },
            new Dictionary<string, string[]> { ["Helper"] = new[] { "Raylib-cs" } });

        // Also shows that the walk ends although the fixture's references form a ring.
        Assert.Contains("Tarnhold.Game", graph.Reached("Tarnhold.Engine"));
        // Package names match whatever their case, but only for the project that lists them:
        // Tarnhold.Game reaches Helper through the engine and still does not count as taking the
        // package.
        Assert.True(graph.TakesPackage("Helper", "raylib-cs"));
        Assert.False(graph.TakesPackage("Tarnhold.Game", "Raylib-cs"));
    }
}
