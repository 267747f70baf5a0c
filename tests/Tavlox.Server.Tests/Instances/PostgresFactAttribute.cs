using Tavlox.Testing;

namespace Tavlox.Server.Tests;

/// <summary>A test of servers that share a PostgreSQL database, as its instances do.</summary>
public sealed class PostgresFactAttribute() : NeedsFactAttribute(TestDatabase.Need);
