using System.Text.RegularExpressions;
using Tarnhold.Game.Tests.Layout;

namespace Tarnhold.Game.Tests.Battle.Protocol;

/// <summary>
/// The connection's files and the chat codec speak only bytes, ids and values: none of them names
/// the battle model, which sits above them and implements what they ask of it.
/// </summary>
public sealed class ProtocolImportTests
{
    [Theory]
    [InlineData("Battle/Protocol", false)]
    [InlineData("Battle/Protocol/Chat", true)]
    public void TheConnectionAndTheChatNeverNameTheModel(string folder, bool withSubfolders)
    {
        var root = Path.Combine(ProjectGraph.RepositoryRoot(), "src", "Tarnhold.Game", folder);
        var files = Directory.GetFiles(root, "*.cs", withSubfolders ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly);
        Assert.NotEmpty(files);
        var offenders = files
            .Where(f => Regex.IsMatch(File.ReadAllText(f), @"\bTarnhold\.Game\.Battle\.Model\b"))
            .Select(f => Path.GetRelativePath(root, f))
            .ToList();
        Assert.True(offenders.Count == 0, folder + " names the battle model in " + string.Join(", ", offenders));
    }
}
