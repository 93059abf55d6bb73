using Microsoft.Data.Sqlite;
using Zuthrane.Server;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>
/// Reads the local server's own database beside the running server, to check what a call left there. A connection of
/// its own, not pooled, so nothing of the test's stays open on the file.
/// </summary>
public static class ServerDatabase
{
    /// <summary>One statement; its first value.</summary>
    public static object? Scalar(LocalServer server, string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Open(server);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command.ExecuteScalar();
    }

    /// <summary>An open connection of its own on the server's database, for a read of more than one value.</summary>
    public static SqliteConnection Open(LocalServer server)
    {
        var connection = new SqliteConnection(
            $"Data Source={Path.Combine(server.DataFolder, "zuthrane-server.db")};Pooling=False;Default Timeout=30");
        connection.Open();
        return connection;
    }
}
