namespace Tavlox.Server.Tests;

/// <summary>A test of servers that share a PostgreSQL database, as its instances do.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (!TestDatabase.IsPostgres)
            Skip = "Needs a PostgreSQL server in TAVLOX_TEST_DATABASE.";
    }
}
