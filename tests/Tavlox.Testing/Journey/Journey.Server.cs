using System.Diagnostics.CodeAnalysis;
using Tavlox.Server;
using Tavlox.Server.Progress;

namespace Tavlox.Testing;

// The real server, and what can befall it.
public sealed partial class Journey
{
    // A player who signs up through the menus goes to the main menu, in a group that no road is for; a journey of a
    // first road picks its group with NewPlayer.
    const int NoRoadGroup = 0;

    GameServer server;
    bool keepsBackups;
    readonly FirstStepsGroups firstSteps;

    public GameServer Server => server;
    public Uri ServerAddress { get; }

    string ServerPath => Path.Combine(folder.FullName, "server");

    /// <summary>Changes the server's records straight, as an operator would, and goes on once they are stored.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A journey steps the game by hand on the test's own thread, which waits here for the server's pool.")]
    void ChangeOnServer(Action<Tavlox.Server.Storage.GameDb> change)
    {
        using var lease = server.Backend.Database.WriteAsync().GetAwaiter().GetResult();
        change(lease.Db);
        lease.Commit();
    }

    /// <summary>
    /// Stores objects of one type in a level straight on the server, the ids from <paramref name="from"/> to before
    /// <paramref name="to"/>, in rows over the left of the level, as a level built elsewhere would hold them.
    /// </summary>
    public Journey StoreObjects(int levelId, int type, int from, int to)
    {
        const int PerRow = 140;
        ChangeOnServer(db =>
        {
            db.AddRange(Enumerable.Range(from, to - from).Select(id => new Tavlox.Server.Levels.Element
            {
                LevelId = levelId, Id = id, Type = type, Layer = 1, X = 3 + id % PerRow, Y = 12 + id / PerRow,
            }));
            var level = db.Levels.Find(levelId)!;
            level.LastElementId = Math.Max(level.LastElementId, to);
        });
        return this;
    }

    /// <summary>
    /// The shortest time that the server takes as a run of a published level, the hero's top speed that it assumes, and
    /// the level's best time.
    /// </summary>
    public (float Floor, float TopSpeed, float BestTime) RecordOf(int levelId)
    {
        using var lease = server.Backend.Database.Read();
        var level = lease.Db.Levels.Find(levelId)!;
        var figures = Tavlox.Server.Levels.LevelFigures.Of(server.Backend.Catalogue, Tavlox.Server.Levels.LevelBody.Load(lease.Db, level).Elements);
        var bestTime = lease.Db.Publications.Single(publication => publication.LevelId == levelId).BestTime;
        return (figures.Floor, Tavlox.Server.Levels.LevelFigures.HeroTopSpeed, bestTime);
    }

    /// <summary>Shuts the server down in good order.</summary>
    public Journey StopServer()
    {
        server.Dispose();
        return this;
    }

    /// <summary>Ends the server and leaves its files as they were at this instant, as a killed process would.</summary>
    public Journey KillServer()
    {
        var files = Directory.GetFiles(ServerPath, "*", SearchOption.AllDirectories).ToDictionary(path => path, ReadWhileOpen);
        server.Dispose();
        foreach (var (path, bytes) in files)
            File.WriteAllBytes(path, bytes);
        return this;
    }

    /// <summary>Starts the server afresh, on the same data and address, after doing something to its files.</summary>
    public Journey RestartServer(Action<string>? whileStopped = null)
    {
        server.Dispose();
        whileStopped?.Invoke(ServerPath);
        server = StartServer(ServerAddress.GetLeftPart(UriPartial.Authority));
        return this;
    }

    /// <summary>From the next start of the server on, it keeps copies of its database as the one built into the game does.</summary>
    public Journey KeepBackups()
    {
        keepsBackups = true;
        return RestartServer();
    }

    GameServer StartServer(string urls) => GameServer.Start(new ServerOptions(ServerPath)
    {
        Urls = urls,
        Clock = Calendar,
        Designers = [DesignerName],
        FirstSteps = firstSteps,

        // As the server built into the game does.
        HandsResetLinksToTheGame = true,
        KeepsBackups = keepsBackups,

        // Journeys run faster than the clock on the wall, and their calls with them.
        CallsPerSecond = 10_000,
    });

    static byte[] ReadWhileOpen(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var bytes = new MemoryStream();
        file.CopyTo(bytes);
        return bytes.ToArray();
    }
}
