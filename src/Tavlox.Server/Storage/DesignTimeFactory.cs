using Microsoft.EntityFrameworkCore.Design;

namespace Tavlox.Server.Storage;

/// <summary>Lets the migration tool see the tables without starting a server.</summary>
sealed class DesignTimeFactory : IDesignTimeDbContextFactory<GameDb>
{
    public GameDb CreateDbContext(string[] args) => new(new DbContextOptionsBuilder<GameDb>().UseSqlite().Options);
}
