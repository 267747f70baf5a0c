using Tavlox.Api;
using Tavlox.Level;
using Tavlox.Server.Catalogue;
using Tavlox.Server.Levels;
using Tavlox.Server.Progress;
using Tavlox.Server.Seeding;
using Tavlox.Server.Storage;

namespace Tavlox.Bench;

/// <summary>
/// The level that frames are measured in, written as a level file. Five storeys of rolling ground hang from one wall, so that
/// the ground is a single piece. Each quarter holds 1,000 cells, 400 decorations, 175 still objects and 75 walking enemies.
/// A level at the bounds that a player can publish holds as many objects but only 25 enemies a quarter, all stacked on one
/// spot of the middle storey, and 10 more decorations a quarter on each storey in their place. Without its walkers, the
/// level is the same less its enemies, so that what they cost can be told from the rest.
/// </summary>
sealed class CrowdedLevel(int quarters = 4, bool atTheBounds = false, bool withWalkers = true)
{
    const int StackedPerQuarter = 25, DecorationsInsteadPerQuarter = 10, StackedStorey = 2;

    public const int StoreyHeight = 10, FloorHeight = 5;

    const int Storeys = 5, QuarterWidth = 36, MoundPeriod = 12;
    const int WalkersPerStorey = 15, WalkersPerQuarter = WalkersPerStorey * Storeys;

    // Far more than knights can strike off each other while a benchmark runs.
    const string Sturdy = "health=10000";

    static readonly string[] Decorations =
        ["Oak", "Bush", "Flowers", "Fern", "Torch", "TallGrass", "Pine", "Boulder", "Fireflies", "Fence", "Glowcaps", "Vine"];
    static readonly string[] Ledges = ["MetalBlock", "Platform_Forest", "OneWayPlatform", "Platform_Stone"];
    static readonly string[] OnLedges = ["Coin", "Crate", "Spikes", "Fairy", "Spring", "Rune"];
    static readonly string[] Walkers = ["HedgeBlob", "Knight", "NemesisUndercover", "ShieldKnight"];

    public int Quarters => quarters;

    public int Width => quarters * QuarterWidth;
    public int Cells => quarters * 1000;
    // At the bounds, the start and the finish count among the objects too.
    public int Objects => quarters * (withWalkers ? 650 : 650 - WalkersPerQuarter) - (atTheBounds ? 2 : 0);

    public bool IsWithinTheBounds => Objects + 2 <= Crowding.MaxObjects && Enemies <= Crowding.MaxEnemies;
    public int Enemies => !withWalkers ? 0 : quarters * (atTheBounds ? StackedPerQuarter : WalkersPerQuarter);

    /// <summary>Stores the level in one of the player's slots without opening it, and returns its id.</summary>
    public int SaveAsDraft(Journey game, int slot)
    {
        var id = game.Call<LevelData>(done => ApiConnection.LevelCreate(slot, (int)Settings.universe, done)).iD;
        var backend = game.Server.Backend;
        using var lease = backend.Database.WriteAsync().Result;
        Fill(lease.Db.Levels.Find(id)!, lease.Db, backend.Catalogue);
        lease.Commit();
        return id;
    }

    /// <summary>Stores the level as a new draft in a player's slot, straight into a server's database that no game is using.</summary>
    public void StoreAsDraft(Server.Backend backend, string ownerId, int slot)
    {
        using var lease = backend.Database.WriteAsync().Result;
        var draft = lease.Db.Add(new Server.Levels.Level
        {
            Id = Publishing.NextLevelId(lease.Db),
            OwnerId = ownerId,
            MapIndex = slot,
            CreatedAt = DateTime.UtcNow,
        }).Entity;
        Fill(draft, lease.Db, backend.Catalogue);
        lease.Commit();
    }

    void Fill(Server.Levels.Level draft, GameDb db, GameCatalogue catalogue)
    {
        var file = new LevelFile(nameof(CrowdedLevel), [.. Header(), "map", .. Map()], catalogue);
        (draft.LastElementId, draft.LastPolygonId) = (file.Settings.LastElementId, file.Settings.LastPolygonId);
        file.Body.CopyInto(db, draft);
    }

    /// <summary>
    /// Stores the level and publishes it as the server's own rules do, even beyond the bounds that the editor and the
    /// server keep players to: today's crowded level was built before them. Returns the published level's id.
    /// </summary>
    public int PublishBeyondTheBounds(Journey game, int slot)
    {
        var draftId = SaveAsDraft(game, slot);
        using var lease = game.Server.Backend.Database.WriteAsync().Result;
        var draft = lease.Db.Levels.Find(draftId)!;
        var id = Publishing.NextLevelId(lease.Db);
        var publication = lease.Db.Add(new Publication
        {
            LevelId = id,
            Level = new Server.Levels.Level { Id = id, Kind = LevelKind.Published, OwnerId = draft.OwnerId, CreatedAt = draft.CreatedAt },
            DraftId = draft.Id,
            AuthorName = lease.Db.Players.Find(draft.OwnerId)!.Name,
            ListedDay = Calendar.Day(draft.CreatedAt),
        }).Entity;
        publication.Level.CopySettingsFrom(draft);
        publication.Rename(nameof(CrowdedLevel));
        publication.Replace(lease.Db, LevelBody.Load(lease.Db, draft));
        lease.Commit();
        return id;
    }

    /// <summary>Throws unless the open level is all of this one, so that no figure is made of less.</summary>
    public void CheckIsOpen()
    {
        var cells = LevelGround.Object.Instances.Count;
        var objects = Settings.levelData.objectInstance.Sum(layer => layer.Count(placed => placed.obj.Exists));
        if (cells < Cells || objects < Objects)
            throw new InvalidOperationException($"Only {cells} cells and {objects} objects are in the level.");
    }

    IEnumerable<string> Header() =>
    [
        $"id {Journey.FirstLevelId}",
        .. Enumerable.Range(0, Storeys).SelectMany(storey => Furnish(storey, storey * StoreyHeight + FloorHeight + 1))
            .Skip(atTheBounds ? 2 : 0),
    ];

    IEnumerable<string> Furnish(int storey, int row) =>
    [
        .. Spread(atTheBounds ? 80 + DecorationsInsteadPerQuarter : 80, Decorations, row - 1),
        .. !withWalkers ? [] : !atTheBounds ? Spread(WalkersPerStorey, Walkers, row, Sturdy)
            : storey == StackedStorey ? Stack(Enemies, Walkers, row, Sturdy) : [],
        .. Spread(12, Ledges, row + 2),
        .. Spread(12, OnLedges, row + 3),
        .. Spread(11, ["Coin"], row + 1),
    ];

    IEnumerable<string> Spread(int perQuarter, string[] kinds, int row, string settings = "")
    {
        const int margin = 4;
        var count = perQuarter * quarters;
        return Enumerable.Range(0, count)
            .Select(i => $"place {margin + i * (Width - 2 * margin) / count},{row} {kinds[i % kinds.Length]} {settings}");
    }

    IEnumerable<string> Stack(int count, string[] kinds, int row, string settings) =>
        Enumerable.Range(0, count).Select(i => $"place {Width / 2},{row} {kinds[i % kinds.Length]} {settings}");

    IEnumerable<string> Map()
    {
        var rows = Enumerable.Range(0, Storeys * StoreyHeight).Select(_ => new string('.', Width).ToCharArray()).ToArray();
        var tiles = from x in Enumerable.Range(0, Width) from y in Enumerable.Range(0, rows.Length) select (X: x, Y: y);

        // The wall and the floors, and then mounds that widen until the cells are used up.
        var ground = tiles.Where(tile => tile.X == 0 || tile.Y % StoreyHeight <= FloorHeight)
            .OrderBy(tile => tile.X == 0 || tile.Y % StoreyHeight < FloorHeight ? 0 : 1 + tile.X % MoundPeriod);
        foreach (var (x, y) in ground.Take(Cells))
            rows[y][x] = LevelMap.Ground;

        rows[2 * StoreyHeight + FloorHeight + 1][2] = 'S';
        rows[FloorHeight + 1][Width - 3] = 'F';
        return rows.Select(row => new string(row)).Reverse();
    }
}
