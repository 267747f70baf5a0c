/*
 * Creates a database in the constructor, hands out its connection string and drops it on disposal.
 * Creating and dropping go through the server's own connection string, while Execute and Contents
 * use the new database's.
 */
using Npgsql;

namespace Tavlox.Server.Tests;

/// <summary>
/// An empty PostgreSQL database of a test's own, made on the server that TAVLOX_TEST_DATABASE connects to. Without that
/// setting the tests run on SQLite files.
/// </summary>
sealed class TestDatabase : IDisposable
{
    const string Setting = "TAVLOX_TEST_DATABASE";

    /// <summary>
    /// Unique, so that tests can run side by side, and made of letters, digits and underscores, so
    /// that it needs no quotes in SQL.
    /// </summary>
    readonly string name = $"tavlox_test_{Guid.NewGuid():N}";

    readonly string server;

    TestDatabase(string server)
    {
        this.server = server;
        Run(server, $"CREATE DATABASE {name}");
        ConnectionString = new NpgsqlConnectionStringBuilder(server) { Database = name }.ConnectionString;
    }

    /// <summary>
    /// An empty setting counts as none.
    /// </summary>
    public static string? Server => Environment.GetEnvironmentVariable(Setting) is { Length: > 0 } server ? server : null;

    public static bool IsPostgres => Server is not null;

    public static Testing.Need Need { get; } =
        new("PostgreSQL", IsPostgres,
            "install PostgreSQL, then run them with bash .ci/postgres dotnet test tests/Tavlox.Server.Tests --filter"
            + " Needs=PostgreSQL");

    public string ConnectionString { get; }

    public static TestDatabase? Create() => Server is { } server ? new TestDatabase(server) : null;

    public void Dispose()
    {
        // Idle pooled connections would otherwise stay open to the database. This clears the pools
        // of the whole process, and FORCE ends any session that remains.
        NpgsqlConnection.ClearAllPools();
        Run(server, $"DROP DATABASE IF EXISTS {name} WITH (FORCE)");
    }

    /// <summary>All that the tables hold, as text.</summary>
    public string Contents()
    {
        using var connection = new NpgsqlConnection(ConnectionString);
        connection.Open();
        // The first query writes the second, with one SELECT for each table: a table players with
        // the row (1,ann) gives the line "players(1,ann)". At least one table must exist, or there
        // is no text to cast.
        using var tables = new NpgsqlCommand(
            "SELECT string_agg(format('SELECT %L || string_agg(t::text, '' '') FROM %I t', tablename, tablename), ' UNION ALL ') "
            + "FROM pg_tables WHERE schemaname = 'public'", connection);
        using var everything = new NpgsqlCommand((string)tables.ExecuteScalar()!, connection);
        using var rows = everything.ExecuteReader();
        var text = new List<string>();
        // A table without rows aggregates to null, which makes its whole line empty, name
        // included.
        while (rows.Read())
            text.Add(rows.IsDBNull(0) ? "" : rows.GetString(0));
        return string.Join('\n', text);
    }

    public void Execute(string sql) => Run(ConnectionString, sql);

    static void Run(string server, string sql)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
