/*
 * Creates a uniquely named database when constructed, offers a connection string to it, and drops
 * it on Dispose. Both statements run over the server's own connection string, since PostgreSQL
 * can't drop the database a session is connected to.
 */
using Npgsql;

namespace Tavlox.Bench;

/// <summary>A fresh PostgreSQL database on the server that TAVLOX_TEST_DATABASE connects to, dropped afterwards.</summary>
sealed class BenchDatabase : IDisposable
{
    readonly string server;
    /// <summary>
    /// The GUID is written as 32 hex digits without dashes, so the name needs no quotes in SQL.
    /// </summary>
    readonly string name = $"tavlox_bench_{Guid.NewGuid():N}";

    BenchDatabase(string server)
    {
        this.server = server;
        Run($"CREATE DATABASE {name}");
        ConnectionString = new NpgsqlConnectionStringBuilder(server) { Database = name }.ConnectionString;
    }

    /// <summary>Whether the PostgreSQL figures can be taken.</summary>
    public static bool IsAvailable => Server is not null;

    public string ConnectionString { get; }

    /// <summary>
    /// An empty variable counts as unset, so IsAvailable is then false and Create throws.
    /// </summary>
    static string? Server => Environment.GetEnvironmentVariable("TAVLOX_TEST_DATABASE") is { Length: > 0 } server ? server : null;

    public static BenchDatabase Create() =>
        new(Server ?? throw new InvalidOperationException("TAVLOX_TEST_DATABASE names no PostgreSQL server."));

    public void Dispose()
    {
        // Pooled connections stay open after use, so they are closed first; FORCE ends sessions
        // that remain.
        NpgsqlConnection.ClearAllPools();
        Run($"DROP DATABASE IF EXISTS {name} WITH (FORCE)");
    }

    void Run(string sql)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
