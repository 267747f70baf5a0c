using System.Data.Common;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Tavlox.Server;

/// <summary>All that the calls of one server share. The catalogue and the database open in the background.</summary>
sealed class Backend : IAsyncDisposable
{
    const int SqliteReadOnly = 8, SqliteCannotOpen = 14;

    readonly Task<(GameCatalogue Catalogue, Database Database)> opening;
    SqliteDatabase? backedUp;
    long backedUpOn;
    int copying;
    Task dailyCopy = Task.CompletedTask;

    public Backend(ServerOptions options)
    {
        Options = options;
        opening = Task.Run(OpenAsync);
        Bundles = new BundleStore(options.ContentFolder);
        Limits = new CallLimits(options.Clock, options.CallsPerSecond, options.ExemptsLoopback);
        Throttle = new Throttle(options.Clock);
        RecentAnswers = new RecentAnswers(this);
        ChatRelay = options.Database is { } setting && Database.IsConnectionString(setting)
            ? new PostgresChatRelay(setting)
            : new InProcessChatRelay();
    }

    public ServerOptions Options { get; }
    public Task Opened => opening;
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Read once opened: every call awaits Opened before it comes here.")]
    public GameCatalogue Catalogue => opening.Result.Catalogue;
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Read once opened: every call awaits Opened before it comes here.")]
    public Database Database => opening.Result.Database;
    public BundleStore Bundles { get; }
    public Throttle Throttle { get; }
    public CallLimits Limits { get; }
    public PreparedLevels PreparedLevels { get; } = new();
    public LevelFigures.Kept LevelFigures { get; } = new();
    public RecentAnswers RecentAnswers { get; }
    public Uri PublicUrl { get; set; } = new("http://127.0.0.1/");

    /// <summary>How the chat reaches the players of the other servers on this database; there are none on a file.</summary>
    public IChatRelay ChatRelay { get; }

    /// <summary>
    /// One for each player and one for the guests. Only the first call of a lane queues for the database, so a player who
    /// sends many heavy writes at once holds the others up for one of them, not for all.
    /// </summary>
    public ConcurrentDictionary<string, SemaphoreSlim> WriteLanes { get; } = new();

    public DateTime Now => Options.Clock.GetUtcNow().UtcDateTime;

    /// <summary>Once opened, whether the database had to be replaced.</summary>
    public Rescue Rescue { get; private set; }

    public async ValueTask DisposeAsync()
    {
        Throttle.Dispose();
        Limits.Dispose();
        await ChatRelay.DisposeAsync().ConfigureAwait(false);
        await ((Task)opening).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Volatile.Read(ref dailyCopy).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (opening.IsCompletedSuccessfully)
            Database.Dispose();
    }

    /// <summary>
    /// Asked after each write: once a new day has begun since the last copy of the game's own file, the day's is made in
    /// the background, so that a game left running for days keeps one a day as well. A copy reads, and so holds up no
    /// writer.
    /// </summary>
    public void KeepDailyBackupIfDue()
    {
        var today = Now.Date.Ticks;
        if (backedUp is not { } database || today <= Interlocked.Read(ref backedUpOn) || Interlocked.Exchange(ref copying, 1) == 1)
            return;

        // Tried once a day: a disk too full for it is not asked again at every write.
        Interlocked.Exchange(ref backedUpOn, today);
        Volatile.Write(ref dailyCopy, Task.Run(() =>
        {
            try
            {
                KeepBackup(() => Backups.KeepDaily(database, Options.DataFolder, Now));
            }
            finally
            {
                Volatile.Write(ref copying, 0);
            }
        }));
    }

    // A disk too full for a copy is no reason not to play: the older copies stay.
    static void KeepBackup(Action copy)
    {
        try
        {
            copy();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DbException)
        {
        }
    }

    async Task<(GameCatalogue, Database)> OpenAsync()
    {
        var loading = Task.Run(() => GameCatalogue.Load(Options.ContentFolder));
        if (!Options.KeepsBackups || Options.Database is not null)
            return (await loading, await PrepareAsync(OpenNamed(), loading));

        // Copies are kept of the game's own file; a hosted server's database is backed up by its host. The game plays on
        // even when no disk will take its file, and says that nothing will be kept.
        try
        {
            var (prepared, rescue) = await OpenOwnAsync(loading);
            Rescue = rescue;
            KeepBackup(() => Backups.Keep(prepared, Options.DataFolder, Now));
            (backedUp, backedUpOn) = (prepared, Now.Date.Ticks);
            return (await loading, prepared);
        }
        catch (Exception failure) when (IsUnwritable(failure))
        {
            Rescue = Rescue.Unsaved;
            return (await loading, await PrepareAsync(SqliteDatabase.InMemory(), loading));
        }
    }

    Database OpenNamed()
    {
        var setting = Options.Database ?? Database.PathIn(Options.DataFolder);
        return (Options.FlushLog is not null || Options.CommitsFullySynchronously) && !Database.IsConnectionString(setting)
            ? new SqliteDatabase(setting, Options.FlushLog, Options.CommitsFullySynchronously)
            : Database.Open(setting);
    }

    // Damage may show only once the seeding reads a page, well after the file opened. A backup that reads was checked
    // through, but should it still fail, an empty database starts rather than no game at all.
    async Task<(SqliteDatabase, Rescue)> OpenOwnAsync(Task<GameCatalogue> loading)
    {
        var (database, rescue) = Backups.Open(Options.DataFolder, Now);
        foreach (var restore in new[] { true, false })
        {
            try
            {
                await PrepareAsync(database, loading);
                return (database, rescue);
            }
            catch (Exception failure) when (Backups.IsDamage(failure))
            {
                (database, rescue) = Backups.Replace(Options.DataFolder, Now, restore);
            }
        }

        await PrepareAsync(database, loading);
        return (database, rescue);
    }

    async Task<Database> PrepareAsync(Database database, Task<GameCatalogue> loading)
    {
        try
        {
            var catalogue = await loading;
            await database.UpgradeAsync(async () =>
            {
                using var lease = await database.WriteAsync();
                LevelSeeder.Run(lease.Db, catalogue, Options.ContentFolder, Now);
                await lease.CommitAsync();
            });
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    static bool IsUnwritable(Exception failure) => DiskFull.Caused(failure)
        || failure.GetBaseException() is IOException or UnauthorizedAccessException
        || failure.GetBaseException() is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen };
}
