/*
 * Maps the server's rows to tables through EF Core. The set properties only hand back the
 * context's set for a type, so the rules sit in OnModelCreating, which EF Core runs when it first
 * builds the model and then keeps the result. PostgresGameDb calls the same method before it adds
 * its own indexes, so a change here reaches both databases and needs a migration for both.
 */
using System.Linq.Expressions;

namespace Tavlox.Server.Storage;

/// <summary>The tables, as SQLite holds them. docs/server.md says how to change them.</summary>
class GameDb(DbContextOptions options) : DbContext(options)
{
    public DbSet<Player> Players => Set<Player>();
    public DbSet<Session> Sessions => Set<Session>();
    public DbSet<PasswordReset> PasswordResets => Set<PasswordReset>();
    public DbSet<StoreAccount> StoreAccounts => Set<StoreAccount>();
    public DbSet<Device> Devices => Set<Device>();
    public DbSet<Level> Levels => Set<Level>();
    public DbSet<Element> Elements => Set<Element>();
    public DbSet<GroundPolygon> Polygons => Set<GroundPolygon>();
    public DbSet<Publication> Publications => Set<Publication>();
    public DbSet<Snapshot> Snapshots => Set<Snapshot>();
    public DbSet<Thumbnail> Thumbnails => Set<Thumbnail>();
    public DbSet<Score> Scores => Set<Score>();
    public DbSet<Report> Reports => Set<Report>();
    public DbSet<Function> Functions => Set<Function>();
    public DbSet<Variant> Variants => Set<Variant>();
    public DbSet<Mission> Missions => Set<Mission>();
    public DbSet<DailyQuest> DailyQuests => Set<DailyQuest>();
    public DbSet<Counter> Counters => Set<Counter>();
    public DbSet<AchievementProgress> Achievements => Set<AchievementProgress>();
    public DbSet<Claim> Claims => Set<Claim>();
    public DbSet<Stock> Stocks => Set<Stock>();
    public DbSet<OwnedItem> OwnedItems => Set<OwnedItem>();
    public DbSet<Sequence> Sequences => Set<Sequence>();
    public DbSet<CodeUses> CodeUses => Set<CodeUses>();
    public DbSet<KeptAnswer> KeptAnswers => Set<KeptAnswer>();
    public DbSet<AttemptCount> AttemptCounts => Set<AttemptCount>();

    protected override void OnModelCreating(ModelBuilder model)
    {
        // By convention the database would number an integer key itself; here the id must be set
        // before a level is added.
        model.Entity<Level>().Property(level => level.Id).ValueGeneratedNever();
        // One to one, so a second publication of the same level breaks a unique constraint. The
        // type argument says which side holds the foreign key, which EF Core can't always tell by
        // itself.
        model.Entity<Publication>().HasOne(row => row.Level).WithOne().HasForeignKey<Publication>(row => row.LevelId);
        model.Entity<Mission>().HasOne(row => row.Level).WithOne().HasForeignKey<Mission>(row => row.LevelId);
        // An allowance's LevelId refers to the key of its mission, not directly to the level.
        model.Entity<Mission>().HasMany(mission => mission.Allowances).WithOne().HasForeignKey(item => item.LevelId);

        GoesWithLevel<Element>(model, row => row.LevelId);
        GoesWithLevel<GroundPolygon>(model, row => row.LevelId);
        GoesWithLevel<Snapshot>(model, row => row.LevelId);
        GoesWithLevel<Thumbnail>(model, row => row.LevelId);
        GoesWithLevel<Score>(model, row => row.LevelId);
        GoesWithLevel<Report>(model, row => row.LevelId);
        GoesWithLevel<DailyQuest>(model, row => row.LevelId);
    }

    /// <summary>
    /// Ties many rows to one level without a navigation property on either side. The object? return
    /// lets the id be a plain or a nullable number, and EF Core sees through the boxing. No delete
    /// behaviour is given, so its convention holds: deleting a level cascades where the id is
    /// required.
    /// </summary>
    static void GoesWithLevel<T>(ModelBuilder model, Expression<Func<T, object?>> levelId) where T : class =>
        model.Entity<T>().HasOne<Level>().WithMany().HasForeignKey(levelId);
}
