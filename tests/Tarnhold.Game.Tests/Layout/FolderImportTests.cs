/*
 * Keeps folders of the game from naming certain namespaces by searching the text of their source
 * files. The first theory reads every .cs file under a folder, subfolders included, and lists
 * those in which Names finds the namespace; the second runs Names on single lines to show what
 * counts as a hit.
 */
using System.Text.RegularExpressions;

namespace Tarnhold.Game.Tests.Layout;

/// <summary>Folders of the game that must not name the ones above them, read from the sources.</summary>
public sealed class FolderImportTests
{
    [Theory]
    [InlineData("UI", "Tarnhold.Game.Battle.Client")]
    [InlineData("UI", "Tarnhold.Game.Windows")]
    [InlineData("Battle/Model", "Tarnhold.Game.Battle.Client")]
    [InlineData("Battle/Model", "Tarnhold.Game.UI")]
    [InlineData("Battle/Model", "Tarnhold.Game.Windows")]
    [InlineData("Battle/Protocol", "Tarnhold.Game.Battle.Client")]
    [InlineData("Battle/Protocol", "Tarnhold.Game.UI")]
    [InlineData("Meta", "Tarnhold.Game.Battle.Client")]
    [InlineData("Meta", "Tarnhold.Game.Windows")]
    public void A_folder_never_names_a_namespace_above_it(string folder, string above)
    {
        var root = Path.Combine(ProjectGraph.RepositoryRoot(), "src", "Tarnhold.Game", folder);
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories);
        // A folder without sources would pass the check below with nothing tested, so it fails
        // here.
        Assert.NotEmpty(files);
        var offenders = files.Where(f => Names(File.ReadAllText(f), above)).Select(f => Path.GetRelativePath(root, f)).ToList();
        Assert.True(offenders.Count == 0, folder + " names " + above + " in " + string.Join(", ", offenders));
    }

    [Theory]
    [InlineData("using Tarnhold.Game.Windows.Lobby.Home;", true)]
    [InlineData("var vm = new Tarnhold.Game.Windows.Lobby.Home.LobbyVm(c, g);", true)]
    [InlineData("using Tarnhold.Game.WindowsHelpers;", false)]
    [InlineData("// the windows are made in App", false)]
    public void The_scan_finds_a_using_or_a_full_name_and_nothing_else(string source, bool expected)
    {
        Assert.Equal(expected, Names(source, "Tarnhold.Game.Windows"));
    }

    /// <summary>
    /// The namespace must end where the match ends: Tarnhold.Game.Windows hits before a dot, a
    /// semicolon or another non-word character, but not in Tarnhold.Game.WindowsHelpers.
    /// </summary>
    private static bool Names(string source, string ns) => Regex.IsMatch(source, @"\b" + Regex.Escape(ns) + @"(\.|;|\b(?!\w))");
}
