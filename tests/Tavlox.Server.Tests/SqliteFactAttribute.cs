namespace Tavlox.Server.Tests;

/// <summary>A test of what only the SQLite file has, passed over when the tests run on PostgreSQL.</summary>
public sealed class SqliteFactAttribute : FactAttribute
{
    public SqliteFactAttribute()
    {
        if (TestDatabase.IsPostgres)
            Skip = "Only SQLite has this.";
    }
}
