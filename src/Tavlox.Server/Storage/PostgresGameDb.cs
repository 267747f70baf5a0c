namespace Tavlox.Server.Storage;

/// <summary>The same tables as PostgreSQL holds them, with migrations of their own.</summary>
sealed class PostgresGameDb(DbContextOptions<PostgresGameDb> options) : GameDb(options)
{
    protected override void ConfigureConventions(ModelConfigurationBuilder conventions) =>
        // Texts compare and sort by their characters' codes, as they do in SQLite, whatever the server's language.
        conventions.Properties<string>().UseCollation("C");

    protected override void OnModelCreating(ModelBuilder model)
    {
        base.OnModelCreating(model);

        // The search finds a keyword anywhere in a level's name through its runs of three characters. A level goes in the
        // indexes as it is published, rather than in a list of pending entries that every search would read whole until
        // the database's upkeep next came by: at 100,000 levels that list took a search from 0.1 ms to 2.5.
        model.HasPostgresExtension("pg_trgm");
        model.Entity<Publication>().HasIndex(level => level.SearchText, "IX_Publications_SearchText_Trigrams")
            .HasMethod("gin").HasOperators("gin_trgm_ops").HasStorageParameter("fastupdate", false);
        model.Entity<Publication>().HasIndex(level => level.ShortSearchText, "IX_Publications_ShortSearchText_Trigrams")
            .HasMethod("gin").HasOperators("gin_trgm_ops").HasStorageParameter("fastupdate", false);
    }
}
