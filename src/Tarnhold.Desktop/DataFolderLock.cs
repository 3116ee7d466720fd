namespace Tarnhold.Desktop;

/// <summary>
/// One game per data folder: the first game holds an exclusive lock on a file in the folder for
/// as long as it runs, and the system lets it go when the process ends, however it ends. A
/// second game finds it held at once and leaves the folder as it is: it writes nothing there,
/// not even its log.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tarnhold.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file)
    {
        _file = file;
    }

    /// <summary>False when the folder cannot be written, so there was no lock to take; the game then starts without one.</summary>
    public bool Held => _file != null;

    /// <summary>The one line a second game prints before it quits.</summary>
    public static string HeldMessage(string folder)
        => "another Tarnhold is running with the data folder " + folder + ": close it first, or start this one with another --data-dir";

    /// <summary>
    /// Takes the folder's lock (making the folder and the lock file when they are not there yet),
    /// or null when another process holds it. A folder where no lock file can be made gives a
    /// lock that holds nothing: what cannot be written cannot be written over by two games.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // Only the first game may make anything: a held lock means the file is there already.
            if (!File.Exists(path))
                Directory.CreateDirectory(folder);
            // FileShare.None takes an exclusive lock on the file that the system drops with the
            // process. Reading is enough to hold it, so a lock file that cannot be written still serves.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
