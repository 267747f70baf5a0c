using Microsoft.EntityFrameworkCore.Design;

namespace Tavlox.Server.Storage;

/// <summary>Lets the migration tool see the tables of each provider without starting a server.</summary>
sealed class DesignTimeFactory : IDesignTimeDbContextFactory<GameDb>, IDesignTimeDbContextFactory<PostgresGameDb>
{
    public GameDb CreateDbContext(string[] args) => new(new DbContextOptionsBuilder<GameDb>().UseSqlite().Options);

    PostgresGameDb IDesignTimeDbContextFactory<PostgresGameDb>.CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<PostgresGameDb>().UseNpgsql().Options);
}
