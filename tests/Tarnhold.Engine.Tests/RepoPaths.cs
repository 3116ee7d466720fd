/*
 * Walks up from the test binaries' folder and returns the first ancestor path joined with the
 * relative name that exists, as file or folder, throwing once the drive root gives no match.
 */
namespace Tarnhold.Engine.Tests;

/// <summary>Finds files of the repository from the test's output folder.</summary>
internal static class RepoPaths
{
    public static string Find(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (Directory.Exists(candidate) || File.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException(relative);
    }
}
