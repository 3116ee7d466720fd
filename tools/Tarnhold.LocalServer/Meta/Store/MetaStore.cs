using Microsoft.Data.Sqlite;
using Tarnhold.Engine.Logging;

namespace Tarnhold.LocalServer.Meta;

/// <summary>
/// The accounts and sessions of the local meta server in one SQLite file (or in memory). The
/// connection is one and is used under the state's lock; every write is one transaction.
/// </summary>
internal sealed partial class MetaStore : IDisposable
{
    /// <summary>The path that keeps the store in memory only: nothing survives the process.</summary>
    public const string Memory = ":memory:";

    private readonly SqliteConnection _connection;

    private MetaStore(SqliteConnection connection, string path)
    {
        _connection = connection;
        Path = path;
    }

    /// <summary>The file, or <see cref="Memory"/>.</summary>
    public string Path { get; }

    /// <summary>The open connection; tests use it to make the disk fill up.</summary>
    internal SqliteConnection Connection => _connection;

    /// <summary>How the store came up; anything but <see cref="EStoreCondition.Saved"/> is for the player to know.</summary>
    public EStoreCondition Condition { get; private set; }

    /// <summary>True when the file cannot be written: accounts are served as read, and every change is refused.</summary>
    public bool IsReadOnly => Condition == EStoreCondition.ReadOnly;

    /// <summary>What the file held when it was opened; handed over once to the state that serves it.</summary>
    public MetaStoreContents TakeContents()
    {
        var contents = _contents ?? new MetaStoreContents();
        _contents = null;
        return contents;
    }

    private MetaStoreContents? _contents;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, migrating it to this server's schema, and reads
    /// it whole. A file that is not a database, is damaged, cannot be read, or holds a row that
    /// cannot be read is moved aside as ".bad" and a fresh one is made; a file that cannot be
    /// written is read into memory and served as it is, every change refused; a file from a newer
    /// server is refused with <see cref="MetaStoreException"/> and left alone. When no file can
    /// be used at all the store is kept in memory for the run, so the server still starts.
    /// </summary>
    public static MetaStore Open(string path, ILog log)
    {
        if (path == Memory)
            return Loaded(OpenChecked(path));
        try
        {
            return Loaded(OpenChecked(path));
        }
        catch (UnreadableRowException e)
        {
            return SetAside(path, Unreadable(e), log) ? Fresh(path, log) : InMemory(path, e, log);
        }
        catch (ReadOnlyFileException)
        {
            return OpenReadOnly(path, log);
        }
        catch (SqliteException e) when (IsBadFile(e) && File.Exists(path))
        {
            // A file in a folder that cannot be written cannot keep its journal: it is read as it is.
            if ((e.SqliteErrorCode & 0xFF) == CantOpen && CanRead(path) && !CanWriteFolder(path))
                return OpenReadOnly(path, log);
            return SetAside(path, e.Message, log) ? Fresh(path, log) : InMemory(path, e, log);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return InMemory(path, e, log);
        }
    }

    private static MetaStore Loaded(MetaStore store)
    {
        try
        {
            store._contents = store.Load();
            return store;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    /// <summary>A fresh file where the old one was set aside.</summary>
    private static MetaStore Fresh(string path, ILog log)
    {
        try
        {
            var store = Loaded(OpenChecked(path));
            store.Condition = EStoreCondition.SetAside;
            return store;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or UnreadableRowException or ReadOnlyFileException)
        {
            return InMemory(path, e, log);
        }
    }

    /// <summary>What a row that cannot be read does to the file, for the log: where, and what was read and what not.</summary>
    private static string Unreadable(UnreadableRowException e)
    {
        string total = e.AccountsInFile < 0 ? "" : " of " + e.AccountsInFile;
        return e.Message + "; " + e.AccountsRead + total + " accounts were read before it, and none of the file is served";
    }

    // SQLite's primary result codes the store tells apart.
    private const int LayoutError = 1, Corrupt = 11, CantOpen = 14, NotADatabase = 26;

    /// <summary>A file that is damaged, is no database, or cannot be opened for reading.</summary>
    private static bool IsBadFile(SqliteException e) => (e.SqliteErrorCode & 0xFF) is Corrupt or CantOpen or NotADatabase;

    /// <summary>Moves the file and its journal aside as ".bad"; false when it could not be moved.</summary>
    private static bool SetAside(string path, string reason, ILog log)
    {
        string bad = path + ".bad";
        try
        {
            File.Move(path, bad, overwrite: true);
            foreach (string suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, bad + suffix, overwrite: true);
            }
            log.Error("Meta server: the account store " + path + " could not be read (" + reason + "); it is kept as " + bad + " and a fresh one is made");
            return true;
        }
        catch (Exception move) when (move is IOException or UnauthorizedAccessException)
        {
            log.Error("Meta server: the account store " + path + " could not be read (" + reason + ") nor moved aside (" + move.Message + ")");
            return false;
        }
    }

    private static MetaStore InMemory(string path, Exception e, ILog log)
    {
        log.Error("Meta server: the account store " + path + " cannot be used (" + e.Message + "); accounts are kept in memory for this run");
        var store = Loaded(OpenChecked(Memory));
        store.Condition = EStoreCondition.InMemory;
        return store;
    }

    private static MetaStore OpenChecked(string path)
    {
        if (path != Memory)
        {
            string? folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (folder != null)
                Directory.CreateDirectory(folder);
        }
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // SQLite opens a file it may not write for reading only, without a word: that is told apart here.
            if (path != Memory && SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new ReadOnlyFileException();
            // One server owns the file: a second one cannot take it and keep a cache of its own.
            Execute(connection, "PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;"
                + " PRAGMA foreign_keys = ON; PRAGMA journal_size_limit = 4194304;");
            string check = Scalar(connection, "PRAGMA quick_check") as string ?? "";
            if (check != "ok")
                throw new SqliteException("the database is damaged: " + check, Corrupt);
            Migrate(connection, path);
            return new MetaStore(connection, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs the migrations the file lacks, each in its own transaction with its version.</summary>
    private static void Migrate(SqliteConnection connection, string path)
    {
        Execute(connection, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
        long version = Scalar(connection, "SELECT max(version) FROM schema_version") is long v ? v : 0;
        if (version > MetaSchema.Version)
        {
            throw new MetaStoreException("The account store " + path + " was written by a newer server (schema " + version
                + "; this one knows up to " + MetaSchema.Version + "). It is left as it is: use a newer server or another file.");
        }
        for (int next = (int)version; next < MetaSchema.Version; next++)
        {
            using var transaction = connection.BeginTransaction();
            try
            {
                Execute(connection, MetaSchema.Migrations[next], transaction);
            }
            catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == LayoutError)
            {
                // Tables of another layout under our version number: the file is not ours to change.
                throw new UnreadableRowException("the layout of schema " + next + " cannot be brought to schema " + (next + 1) + ": " + e.Message, 0, -1, e);
            }
            Execute(connection, "DELETE FROM schema_version; INSERT INTO schema_version (version) VALUES (" + (next + 1) + ")", transaction);
            transaction.Commit();
        }
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public void Dispose() => _connection.Dispose();
}
