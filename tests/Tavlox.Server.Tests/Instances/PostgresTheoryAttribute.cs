namespace Tavlox.Server.Tests;

/// <summary>A test of several server instances, which share nothing but a PostgreSQL database.</summary>
public sealed class PostgresTheoryAttribute : TheoryAttribute
{
    public PostgresTheoryAttribute()
    {
        if (!TestDatabase.IsPostgres)
            Skip = "Needs a PostgreSQL server in TAVLOX_TEST_DATABASE.";
    }
}
