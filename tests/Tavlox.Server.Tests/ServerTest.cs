/*
 * Gives each test a server of its own, with a temporary folder, a clock that the test moves and a
 * database. The constructor writes the content and sets Options, and the server starts when Server
 * is first read, so a test changes either of them before its first call. Clients are made by
 * Register, LogIn and SignedIn and talk to the server by its address, while Arrange and its users
 * write straight to the database. Stop ends the server but keeps its data, so the next read of
 * Server starts it again on the same state.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;
using System.Text;

namespace Tavlox.Server.Tests;

/// <summary>A server of its own for each test, with the game's tables but a small catalogue and one level of its own.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Password = "correct horse";
    protected const int HouseLevel = 1001;
    protected const int CrateStock = 3;
    /// <summary>
    /// The smallest map that can be played, with start and finish over flat ground. It has no
    /// header, so tests put their own level lines in front of it.
    /// </summary>
    protected const string Map = """
        map
        .S....F....
        ###########
        """;

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("tavlox-server-");
    readonly TestClock clock = new();
    /// <summary>
    /// Null where no PostgreSQL database is given, and then the server keeps its data in
    /// DataFolder.
    /// </summary>
    readonly TestDatabase? database = TestDatabase.Create();
    GameServer? server;

    protected ServerTest()
    {
        // Takes the shipped tables from beside the test binaries. The objects are written
        // separately below, so tests can rely on these few numbers and stocks.
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "catalogue");
        foreach (var table in Directory.GetFiles(shipped, "*.json"))
            WriteContent("catalogue/" + Path.GetFileName(table), File.ReadAllText(table));

        WriteContent("catalogue/objects/all.txt", $"""
            1001 LOGIC LevelStart size=1x2 unlimited
            1602 LOGIC LevelEnd_Forest size=4x4 unlimited
            2001 TILE Dirt unlimited
            3001 PIPE Pipe unlimited
            {Client.Crate} OBJECT Crate stock={CrateStock}
            4603 IA Blob health=20
                TurnOver
            7001 DECO_BACK Bush
            """);
        // The level that tests play when any will do. Levels and objects are numbered apart, so
        // 1001 can also be LevelStart.
        WriteContent("levels/house.txt", $"id {HouseLevel}\nname \"House\"\nfeatured\n{Map}");
        Options = new ServerOptions(DataFolder)
        {
            Database = database?.ConnectionString,
            ContentFolder = ContentFolder,
            Clock = clock,
            Designers = ["designer"],
        };
    }

    protected string DataFolder => Path.Combine(root.FullName, "data");
    protected string ContentFolder => Path.Combine(root.FullName, "content");
    protected DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>Takes effect at the first call, or the first after <see cref="Stop"/>.</summary>
    protected ServerOptions Options { get; set; }

    /// <summary>
    /// Starts the server on the first read and again on the first after Stop, with the Options of
    /// that moment.
    /// </summary>
    protected GameServer Server => server ??= GameServer.Start(Options);

    /// <summary>
    /// The address is passed as a function that reads Server when called, so it gives the new
    /// address after a restart.
    /// </summary>
    private protected Client Guest => new(() => Server.Address);
    private protected Catalogue.Economy Economy => Server.Backend.Catalogue.Economy;

    /// <summary>The connection string of the test's PostgreSQL database, or null on SQLite.</summary>
    protected string? DatabaseSetting => database?.ConnectionString;

    public void Dispose()
    {
        // The server goes first, since it may still be using the database and the files removed
        // next.
        Stop();
        database?.Dispose();
        root.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Stop()
    {
        // Can be called twice, as Dispose does after a test that stopped the server itself.
        // Clearing the field is what lets Server start a new one.
        server?.Dispose();
        server = null;
    }

    /// <summary>All that the server has stored, as text: what a thief of its disk or its database would read.</summary>
    protected string StoredText() => database?.Contents()
        ?? string.Concat(Directory.GetFiles(DataFolder).Select(path => File.ReadAllText(path, Encoding.Latin1)));

    protected void PassDays(double days) => PassTime(TimeSpan.FromDays(days));

    /// <summary>
    /// Time stands still unless a test moves it here or a client does through Runs.
    /// </summary>
    protected void PassTime(TimeSpan time) => clock.Now += time;

    protected void WriteContent(string path, string text)
    {
        var file = new FileInfo(Path.Combine(ContentFolder, path));
        // Creates missing folders on the way. A file already at the path is replaced.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>
    /// Overrides come after the defaults, so an object with Language takes the place of "EN". Email
    /// follows from the name, which lets LogIn find the account by name alone.
    /// </summary>
    private protected Answer Register(string name, params object[] overrides) => Guest.Post(
        "ApiUsers/register", [new { Language = "EN", UserName = name, Email = $"{name}@example.com", Password }, .. overrides]);

    private protected Answer LogIn(string name, string password = Password) =>
        Guest.Post("ApiUsers/loginEmail", new { Email = $"{name}@example.com", Password = password });

    private protected Client SignUp(string name = "ann") => SignedIn(Register(name));

    /// <summary>
    /// Needs an accepted answer, as the token and the player's id are read from it. Runs ties the
    /// client's playing time to the test clock.
    /// </summary>
    private protected Client SignedIn(Answer answer) =>
        new(() => Server.Address, answer.Text("AccessToken.token.id"), answer.Text("AccessToken.token.userId"))
        {
            Runs = time => clock.Now += time,
        };

    private protected void Arrange(Action<Storage.GameDb> change)
    {
        // Holds the write lease for the whole change and blocks until it is granted. If the change
        // throws, Commit is not reached. Reading Server here starts it if need be.
        using var lease = Server.Backend.Database.WriteAsync().Result;
        change(lease.Db);
        lease.Commit();
    }

    // 2,600 objects, each with a long program: as heavy as a level may grow.
    private protected int PublishHeaviestLevel()
    {
        var ann = SignUp();
        var draft = ann.NewLevel();
        // An entry is 12 + 200 + 2 = 214 characters, so 28 of them with commas and brackets make
        // 6,021 characters for each object.
        var program = $"[{string.Join(',', Enumerable.Repeat($$"""{"argText":"{{new string('x', 200)}}"}""", 28))}]";
        // Written to the database directly, which spares thousands of calls. The publishing itself
        // goes through the server as usual.
        Arrange(db => db.AddRange(Enumerable.Range(1, Levels.Crowding.MaxObjects - 2).Select(id => new Levels.Element
        {
            LevelId = draft, Id = id, Type = 7001, X = 3, Y = 3, Program = program,
        })));
        return ann.Publish(draft);
    }

    /// <summary>Publishes a level of the author's that holds this many of one object.</summary>
    private protected int PublishLevelHolding(Client author, int type, int count)
    {
        var draft = author.NewLevel();
        // Puts the objects side by side on one row: a count of 3 fills columns 4, 5 and 6.
        Arrange(db => db.AddRange(Enumerable.Range(1, count).Select(id => new Levels.Element
        {
            LevelId = draft, Id = id, Type = type, X = 3 + id, Y = 3,
        })));
        return author.Publish(draft);
    }

    private protected void SetMoney(Client client, int coins, int gems) => Arrange(db =>
    {
        // Sets both sums outright, so the starting money does not count any more. The player must
        // exist.
        var player = db.Players.Find(client.Id)!;
        (player.Coins, player.Gems) = (coins, gems);
    });

    /// <summary>Takes the stopped server's tables back to how they were after the migration named, then runs the SQL.</summary>
    protected void MigrateBackTo(string migration, string then = "")
    {
        // With pooling off the file is let go as soon as the context is disposed, so the server
        // can open it again and the folder can be deleted.
        var file = Path.Combine(DataFolder, "tavlox.db");
        var options = new DbContextOptionsBuilder<Storage.GameDb>().UseSqlite($"Data Source={file};Pooling=False").Options;
        using var db = new Storage.GameDb(options);
        // Naming an earlier migration undoes the later ones in turn. The SQL then runs against the
        // old tables, for rows as they stood at that point.
        db.GetService<IMigrator>().Migrate(migration);
        if (then.Length > 0)
            db.Database.ExecuteSqlRaw(then);
    }

    /// <summary>
    /// Does the same on PostgreSQL, whose context has migrations of its own. Options.Database must
    /// be set.
    /// </summary>
    protected void MigratePostgresBackTo(string migration, string then = "")
    {
        var options = new DbContextOptionsBuilder<Storage.PostgresGameDb>().UseNpgsql(Options.Database).Options;
        using var db = new Storage.PostgresGameDb(options);
        db.GetService<IMigrator>().Migrate(migration);
        if (then.Length > 0)
            db.Database.ExecuteSqlRaw(then);
    }

    sealed class TestClock : TimeProvider
    {
        /// <summary>
        /// A fixed start at noon UTC keeps results independent of the day of the run and leaves
        /// room before midnight for short plays.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2030, 3, 10, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
