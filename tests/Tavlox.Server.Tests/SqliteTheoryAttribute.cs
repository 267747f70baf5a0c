namespace Tavlox.Server.Tests;

/// <summary>Cases of what only the SQLite file has, passed over when the tests run on PostgreSQL.</summary>
public sealed class SqliteTheoryAttribute : TheoryAttribute
{
    public SqliteTheoryAttribute()
    {
        if (TestDatabase.IsPostgres)
            Skip = "Only SQLite has this.";
    }
}
