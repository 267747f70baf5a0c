using System.Collections.Concurrent;

namespace Tavlox.Server.Levels;

/// <summary>
/// What one play of a level can give: the shortest time in which it can be run, the enemies that can be killed in it and
/// the coins that it holds.
/// </summary>
/// <param name="Floor">
/// The hero must cross the ground between the start and the finish, at best at the speed of its dash, or of the fastest
/// thing in the level that could carry it. A teleporter may take it anywhere, so a level that holds one has no floor.
/// </param>
sealed record LevelFigures(float Floor, int Enemies, int Collectibles)
{
    /// <summary>The hero's dash, its fastest move, in tiles a second: the game's <c>HeroTuning.DashSpeed</c>.</summary>
    public const float HeroTopSpeed = 24;

    /// <summary>The copies that programs may have summoned at once: the game's <c>SpawnLimit.Copies</c>.</summary>
    public const int MostCopies = 100;

    // The game's pickups that count as collectibles when taken.
    static readonly string[] CollectibleNames = ["Coin", "Fairy"];

    static readonly int[] Finishes = [.. Enum.GetValues<Universe>().Select(ObjectEntry.FinishId).Distinct()];

    /// <summary>
    /// Wherever on them the positions lie, the hero leaves the start and touches the finish within their widths of it.
    /// </summary>
    public static float Between(float startX, float startWidth, float finishX, float finishWidth, float fastest) =>
        Math.Max(0, Math.Abs(finishX - startX) - startWidth - finishWidth) / fastest;

    public static LevelFigures Of(GameCatalogue catalogue, List<Element> elements)
    {
        bool IsCollectible(Element element) => catalogue.FindObject(element.Type) is { } entry && CollectibleNames.Contains(entry.Name);
        var enemies = catalogue.IdsOf(ObjectType.IA);
        var placed = elements.Count(element => enemies.Contains(element.Type));
        return new LevelFigures(FloorOf(catalogue, elements), KillableIn(placed), elements.Count(IsCollectible));
    }

    // A program can summon copies of an enemy in the level as fast as they are killed, so this bounds one round of them.
    static int KillableIn(int placed) => placed == 0 ? 0 : placed + MostCopies;

    static float FloorOf(GameCatalogue catalogue, List<Element> elements)
    {
        var teleporters = catalogue.IdsOf(ObjectType.TELEPORTER);
        var start = elements.Find(element => element.Type == ObjectEntry.StartId);
        var finish = elements.Find(element => Finishes.Contains(element.Type));
        if (start is null || finish is null || elements.Exists(element => teleporters.Contains(element.Type)))
            return 0;

        int Width(int type) => Math.Max(1, catalogue.FindObject(type)?.Width ?? 1);
        var fastest = Math.Max(HeroTopSpeed, elements.Max(element => element.MoveSpeed));
        return Between(start.X, Width(start.Type), finish.X, Width(finish.Type), fastest);
    }

    /// <summary>A published level is read whole to take its figures, so they are kept by the revision of its snapshot.</summary>
    public sealed class Kept
    {
        const int MaxKept = 10_000;

        // Lazily, so that players who open a level at once wait for one reading of it rather than make one each.
        readonly ConcurrentDictionary<(int, Guid), Lazy<LevelFigures>> kept = new();

        public LevelFigures Of(Call call, Level level)
        {
            if (!LevelBody.IsFrozen(level))
                return LevelFigures.Of(call.Catalogue, [.. call.Db.Elements.AsNoTracking().Where(element => element.LevelId == level.Id)]);

            var revision = call.Db.Snapshots.Where(snapshot => snapshot.LevelId == level.Id).Select(snapshot => snapshot.Revision).FirstOrDefault();
            if (revision == Guid.Empty)
                return LevelFigures.Of(call.Catalogue, LevelBody.Load(call.Db, level).Elements);
            if (kept.Count > MaxKept)
                kept.Clear();
            var figures = kept.GetOrAdd((level.Id, revision), _ => new(() => LevelFigures.Of(call.Catalogue, LevelBody.Load(call.Db, level).Elements)));
            try
            {
                return figures.Value;
            }
            catch
            {
                kept.TryRemove(KeyValuePair.Create((level.Id, revision), figures));
                throw;
            }
        }
    }
}
