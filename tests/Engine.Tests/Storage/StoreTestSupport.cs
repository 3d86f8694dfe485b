using Engine.Diagnostics;
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

internal static class StoreTestSupport
{
    /// <summary>Opens a store with the log kept off standard error, so test output stays readable.</summary>
    public static SqliteSettingsStore Open(string path)
    {
        Log.WriteToStandardError = false;
        return new SqliteSettingsStore(path);
    }

    /// <summary>A connection of its own to the file, to look at what is committed (not what the store caches).</summary>
    public static SqliteConnection Raw(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    public static object? Scalar(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command.ExecuteScalar();
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The committed value of a key as another connection sees it, or null.</summary>
    public static object? Committed(string path, string key)
    {
        using var connection = Raw(path);
        return Scalar(connection, "SELECT value FROM settings WHERE key = $k", ("$k", key));
    }

    public static long CommittedCount(string path)
    {
        using var connection = Raw(path);
        return (long)Scalar(connection, "SELECT count(*) FROM settings")!;
    }
}
