using System.Text.Json;

namespace Tavlox.Server.Levels;

/// <summary>What stands in a level: rows while it can be edited, one <see cref="Snapshot"/> once it cannot.</summary>
sealed record LevelBody(List<Element> Elements, List<GroundPolygon> Polygons)
{
    public static readonly LevelBody Empty = new([], []);

    // In id order: the game expects the start first, and pairs pieces of ground with polygons by position.
    public static LevelBody Load(GameDb db, Level level) => IsFrozen(level)
        ? JsonSerializer.Deserialize<LevelBody>(db.Snapshots.Find(level.Id)!.Json, WireJson.Options)!
        : new LevelBody(
            [.. db.Elements.AsNoTracking().Where(element => element.LevelId == level.Id).OrderBy(element => element.Id)],
            [.. db.Polygons.AsNoTracking().Where(polygon => polygon.LevelId == level.Id).OrderBy(polygon => polygon.Id)]);

    /// <summary>Gives a level a copy of this body in place of the one it had. False if it had just that.</summary>
    public bool CopyInto(GameDb db, Level level)
    {
        var copy = CopyFor(level);
        if (IsFrozen(level))
            return copy.Freeze(db, level);

        db.Elements.Where(element => element.LevelId == level.Id).ExecuteDelete();
        db.Polygons.Where(polygon => polygon.LevelId == level.Id).ExecuteDelete();
        db.AddRange(copy.Elements);
        db.AddRange(copy.Polygons);
        return true;
    }

    /// <summary>Whether a frozen level holds a copy of just this body: a draft unchanged since it was published.</summary>
    public bool IsFrozenIn(GameDb db, Level frozen) => db.Snapshots.Find(frozen.Id)?.Json == WireJson.Write(CopyFor(frozen));

    LevelBody CopyFor(Level level) => new(
        [.. Elements.Select(element => element with { LevelId = level.Id, FromInventory = false, VariantId = 0 })],
        [.. Polygons.Select(polygon => polygon with { LevelId = level.Id })]);

    bool Freeze(GameDb db, Level level)
    {
        var snapshot = db.Snapshots.Find(level.Id) ?? db.Add(new Snapshot { LevelId = level.Id }).Entity;
        var before = snapshot.Json;
        snapshot.Json = WireJson.Write(this);
        snapshot.ElementsWire = PreparedJson.Of(Elements.Select(element => LevelJson.Of(level, element))).Utf8;
        snapshot.PolygonsWire = PreparedJson.Of(Polygons.Select(LevelJson.Of)).Utf8;
        snapshot.Revision = Guid.NewGuid();
        return snapshot.Json != before;
    }

    /// <summary>The elements and pieces of ground of a frozen level as the game reads them, if they were kept so.</summary>
    public static (PreparedJson Elements, PreparedJson Polygons)? Prepared(Call call, Level level)
    {
        if (!IsFrozen(level))
            return null;

        var snapshots = call.Db.Snapshots.AsNoTracking().Where(snapshot => snapshot.LevelId == level.Id);
        var revision = snapshots.Select(snapshot => snapshot.Revision).FirstOrDefault();
        return call.Backend.PreparedLevels.Get(level.Id, revision, () =>
            snapshots.Select(snapshot => new { snapshot.ElementsWire, snapshot.PolygonsWire }).FirstOrDefault() is
            { ElementsWire: { } elements, PolygonsWire: { } polygons }
                ? (new PreparedJson(elements), new PreparedJson(polygons))
                : null);
    }

    public static bool IsFrozen(Level level) => level.Kind is LevelKind.Published or LevelKind.Template;
}
