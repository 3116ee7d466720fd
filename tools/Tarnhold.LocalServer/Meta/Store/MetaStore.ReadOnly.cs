using Microsoft.Data.Sqlite;
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer.Meta;

internal sealed partial class MetaStore
{
    /// <summary>SQLite opened the file for reading only: the file or its folder cannot be written.</summary>
    private sealed class ReadOnlyFileException() : Exception("the file cannot be written");

    /// <summary>
    /// A file that cannot be written is copied into memory as it stands, brought to this server's
    /// schema there, and served from the copy with every write refused: the accounts it holds are
    /// there to play with, and nothing is lost when the file can be written again. The file itself
    /// is only read.
    /// </summary>
    private static MetaStore OpenReadOnly(string path, ILog log)
    {
        var memory = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Memory, Pooling = false }.ToString());
        memory.Open();
        MetaStore? store = null;
        try
        {
            CopyInto(path, memory);
            Migrate(memory, path);
            store = new MetaStore(memory, path) { Condition = EStoreCondition.ReadOnly };
            store._contents = store.Load();
            // The copy takes no write either, so a change that slipped past the state still fails.
            Execute(memory, "PRAGMA query_only = 1");
            log.Error("Meta server: the account store " + path + " cannot be written; its " + store._contents.Accounts.Count
                + " accounts are served as they are and every change is refused (503)");
            return store;
        }
        catch (UnreadableRowException e)
        {
            (store ?? new MetaStore(memory, path)).Dispose();
            return SetAside(path, Unreadable(e), log) ? Fresh(path, log) : InMemory(path, e, log);
        }
        catch (SqliteException e)
        {
            memory.Dispose();
            return InMemory(path, e, log);
        }
        catch
        {
            memory.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Copies the file into <paramref name="memory"/>. A file of a journal that cannot be opened
    /// beside it (a folder that cannot be written) is read as unchanging instead.
    /// </summary>
    private static void CopyInto(string path, SqliteConnection memory)
    {
        try
        {
            Copy(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString(), memory);
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == CantOpen)
        {
            var uri = new UriBuilder { Scheme = Uri.UriSchemeFile, Host = "", Path = System.IO.Path.GetFullPath(path), Query = "immutable=1" };
            Copy(new SqliteConnectionStringBuilder { DataSource = uri.Uri.AbsoluteUri, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString(), memory);
        }
    }

    private static void Copy(string connectionString, SqliteConnection memory)
    {
        using var file = new SqliteConnection(connectionString);
        file.Open();
        string check = Scalar(file, "PRAGMA quick_check") as string ?? "";
        if (check != "ok")
            throw new SqliteException("the database is damaged: " + check, Corrupt);
        file.BackupDatabase(memory);
    }

    private static bool CanRead(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True when a file can be made beside <paramref name="path"/>, as SQLite's journal must be.</summary>
    private static bool CanWriteFolder(string path)
    {
        string probe = path + "-probe-" + Environment.ProcessId;
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
