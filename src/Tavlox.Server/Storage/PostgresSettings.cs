using System.Data.Common;
using Npgsql;

namespace Tavlox.Server.Storage;

/// <summary>
/// What the server adds to the connection string that it is given, unless the string says otherwise, and how it splits
/// the connections between writers and readers.
/// </summary>
static class PostgresSettings
{
    // The server sends a few dozen statements again and again; each is parsed and planned once per connection.
    const int PreparedStatements = 128;

    // Only a statement sent this often is kept prepared, so that a rare one does not push out a common one.
    const int UsesBeforePrepared = 3;

    // A reader's plan is made for the values at hand: a pattern that few levels hold is looked up in its index, one
    // that most do is read along the order of the page.
    const string ReaderPlans = "-c plan_cache_mode=force_custom_plan";

    /// <summary>The string with the settings that the host left out: statements prepared.</summary>
    public static NpgsqlConnectionStringBuilder Tuned(string connectionString)
    {
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString }.Keys.Cast<string>()
            .Select(key => key.Replace(" ", "")).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        if (!given.Contains("MaxAutoPrepare"))
            settings.MaxAutoPrepare = PreparedStatements;
        if (!given.Contains("AutoPrepareMinUsages"))
            settings.AutoPrepareMinUsages = UsesBeforePrepared;
        return settings;
    }

    public static string ForWriters(NpgsqlConnectionStringBuilder pool, int connections) =>
        new NpgsqlConnectionStringBuilder(pool.ConnectionString) { MaxPoolSize = connections }.ConnectionString;

    // A reader leaves nothing on its connection, neither a lock nor a setting, so the connection goes back to the pool
    // without being reset.
    public static string ForReaders(NpgsqlConnectionStringBuilder pool, int connections) =>
        new NpgsqlConnectionStringBuilder(pool.ConnectionString)
        {
            MaxPoolSize = Math.Max(1, connections),
            NoResetOnClose = true,
            Options = string.IsNullOrWhiteSpace(pool.Options) ? ReaderPlans : $"{pool.Options} {ReaderPlans}",
        }.ConnectionString;
}
