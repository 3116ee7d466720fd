using Microsoft.Data.Sqlite;

namespace Tarnhold.LocalServer.Tests.Store;

/// <summary>Runs a statement straight on a store's file, as a player or a broken disk might change it.</summary>
internal static class StoreSql
{
    public static void Run(string database, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
