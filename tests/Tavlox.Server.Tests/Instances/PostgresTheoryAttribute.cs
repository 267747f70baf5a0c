using Tavlox.Testing;

namespace Tavlox.Server.Tests;

/// <summary>A test of several server instances, which share nothing but a PostgreSQL database.</summary>
public sealed class PostgresTheoryAttribute() : NeedsTheoryAttribute(TestDatabase.Need);
