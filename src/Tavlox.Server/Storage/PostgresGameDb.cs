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

        // The search finds a keyword anywhere in a level's name through its runs of three characters.
        model.HasPostgresExtension("pg_trgm");
        model.Entity<Publication>().HasIndex(level => level.SearchText, "IX_Publications_SearchText_Trigrams")
            .HasMethod("gin").HasOperators("gin_trgm_ops");
        model.Entity<Publication>().HasIndex(level => level.ShortSearchText, "IX_Publications_ShortSearchText_Trigrams")
            .HasMethod("gin").HasOperators("gin_trgm_ops");
    }
}
