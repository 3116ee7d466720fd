using System.Diagnostics;

namespace Tarnhold.LocalServer.Tests.Store;

/// <summary>
/// Makes a file that this process cannot write, and writable again at the end. The super-user
/// writes past file modes, so there the file is marked immutable (chattr +i) instead.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFile : IDisposable
{
    private readonly string _path;
    private readonly bool _immutable;

    public ReadOnlyFile(string path)
    {
        _path = path;
        _immutable = Environment.UserName == "root";
        if (_immutable)
            Run("chattr", "+i", path);
        else
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.ThrowsAny<Exception>(() => new FileStream(path, FileMode.Open, FileAccess.ReadWrite).Dispose());
    }

    public void Dispose()
    {
        if (_immutable)
            Run("chattr", "-i", _path);
        else
            File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static void Run(string tool, string flag, string path)
    {
        using var process = Process.Start(new ProcessStartInfo(tool) { ArgumentList = { flag, path }, RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, tool + " " + flag + " failed: " + process.StandardError.ReadToEnd());
    }
}
