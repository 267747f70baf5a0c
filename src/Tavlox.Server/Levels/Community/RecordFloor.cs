using System.Collections.Concurrent;

namespace Tavlox.Server.Levels;

/// <summary>
/// The shortest time in which a level can be run: the hero must cross the ground between its start and its finish, at
/// best at the speed of its dash, or of the fastest thing in the level that could carry it. A teleporter may take it
/// anywhere, so a level that holds one has no floor.
/// </summary>
sealed class RecordFloor
{
    /// <summary>The hero's dash, its fastest move, in tiles a second: the game's <c>HeroTuning.DashSpeed</c>.</summary>
    public const float HeroTopSpeed = 24;

    const int MaxKept = 10_000;

    static readonly int[] Finishes = [.. Enum.GetValues<Universe>().Select(ObjectEntry.FinishId).Distinct()];

    // A published level is read whole to find its floor, so the floor is kept by the revision of its snapshot.
    readonly ConcurrentDictionary<(int, Guid), float> kept = new();

    public float Of(Call call, Level level)
    {
        if (!LevelBody.IsFrozen(level))
            return Of(call, [.. call.Db.Elements.AsNoTracking().Where(element => element.LevelId == level.Id)]);

        var revision = call.Db.Snapshots.Where(snapshot => snapshot.LevelId == level.Id).Select(snapshot => snapshot.Revision).FirstOrDefault();
        if (revision == Guid.Empty)
            return Of(call, LevelBody.Load(call.Db, level).Elements);
        if (kept.Count > MaxKept)
            kept.Clear();
        return kept.GetOrAdd((level.Id, revision), _ => Of(call, LevelBody.Load(call.Db, level).Elements));
    }

    /// <summary>
    /// Wherever on them the positions lie, the hero leaves the start and touches the finish within their widths of it.
    /// </summary>
    public static float Between(float startX, float startWidth, float finishX, float finishWidth, float fastest) =>
        Math.Max(0, Math.Abs(finishX - startX) - startWidth - finishWidth) / fastest;

    static float Of(Call call, List<Element> elements)
    {
        var teleporters = call.Catalogue.IdsOf(ObjectType.TELEPORTER);
        var start = elements.Find(element => element.Type == ObjectEntry.StartId);
        var finish = elements.Find(element => Finishes.Contains(element.Type));
        if (start is null || finish is null || elements.Exists(element => teleporters.Contains(element.Type)))
            return 0;

        var fastest = Math.Max(HeroTopSpeed, elements.Max(element => element.MoveSpeed));
        return Between(start.X, Width(call, start.Type), finish.X, Width(call, finish.Type), fastest);
    }

    static int Width(Call call, int type) => Math.Max(1, call.Catalogue.FindObject(type)?.Width ?? 1);
}
