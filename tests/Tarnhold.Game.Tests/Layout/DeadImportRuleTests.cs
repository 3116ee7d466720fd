using System.Xml.Linq;

namespace Tarnhold.Game.Tests.Layout;

/// <summary>
/// A using directive that nothing needs fails the build: the rule is an error for C# files, code style
/// runs in the build, and the doc comments are bound (without them the compiler cannot tell a dead
/// using from a live one). No project turns either switch off.
/// </summary>
public sealed class DeadImportRuleTests
{
    [Theory]
    [InlineData("EnforceCodeStyleInBuild")]
    [InlineData("GenerateDocumentationFile")]
    public void Every_project_builds_with_the_switch_on(string property)
    {
        var root = ProjectGraph.RepositoryRoot();
        var shared = XDocument.Load(Path.Combine(root, "Directory.Build.props")).Descendants(property).Select(e => e.Value.Trim()).ToList();
        Assert.Equal(new[] { "true" }, shared);

        var offenders = Directory.GetFiles(root, "*.csproj", SearchOption.AllDirectories)
            .Where(p => !IsBuildOutput(root, p))
            .Where(p => XDocument.Load(p).Descendants(property).Any(e => e.Value.Trim() != "true"))
            .Select(p => Path.GetRelativePath(root, p))
            .ToList();
        Assert.True(offenders.Count == 0, property + " is turned off in " + string.Join(", ", offenders));
    }

    [Fact]
    public void An_unneeded_using_is_an_error_in_csharp_files()
    {
        var section = "";
        string? severity = null;
        foreach (var raw in File.ReadAllLines(Path.Combine(ProjectGraph.RepositoryRoot(), ".editorconfig")))
        {
            var line = raw.Trim();
            if (line.StartsWith('['))
                section = line;
            else if (line.StartsWith("dotnet_diagnostic.IDE0005.severity", StringComparison.Ordinal) && (section == "[*]" || section == "[*.cs]"))
                severity = line[(line.IndexOf('=') + 1)..].Trim();
        }
        Assert.Equal("error", severity);
    }

    private static bool IsBuildOutput(string root, string path)
    {
        var parts = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar);
        return parts.Contains("bin") || parts.Contains("obj");
    }
}
