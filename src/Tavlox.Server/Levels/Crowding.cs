namespace Tavlox.Server.Levels;

/// <summary>
/// How crowded a level may be, so that every level that can be built plays at full speed. Ground cells are bounded by
/// the level's grid instead; everything else counts as an object, and enemies count twice: as objects and as enemies.
/// </summary>
static class Crowding
{
    public const int MaxObjects = 2_600;
    public const int MaxEnemies = 100;

    public static void CheckRoomFor(Call call, Level level, ObjectEntry entry)
    {
        if (entry.Type == ObjectType.TILE)
            return;

        Refusal.If(Objects(call, level.Id).Count() >= MaxObjects, $"A level holds {MaxObjects} objects at most.");
        Refusal.If(
            entry.Type == ObjectType.IA && OfType(call, level.Id, ObjectType.IA).Count() >= MaxEnemies,
            $"A level holds {MaxEnemies} enemies at most.");
    }

    /// <summary>For a level built before the bounds, or in some other way than one object at a time.</summary>
    public static void Check(Call call, Level level)
    {
        Refusal.If(Objects(call, level.Id).Count() > MaxObjects, $"A level holds {MaxObjects} objects at most.");
        Refusal.If(OfType(call, level.Id, ObjectType.IA).Count() > MaxEnemies, $"A level holds {MaxEnemies} enemies at most.");
    }

    static IQueryable<Element> Objects(Call call, int levelId) =>
        call.Db.Elements.Where(element => element.LevelId == levelId && !TypesOf(call, ObjectType.TILE).Contains(element.Type));

    static IQueryable<Element> OfType(Call call, int levelId, ObjectType type) =>
        call.Db.Elements.Where(element => element.LevelId == levelId && TypesOf(call, type).Contains(element.Type));

    static int[] TypesOf(Call call, ObjectType type) =>
        [.. call.Catalogue.Objects.Where(entry => entry.Type == type).Select(entry => entry.Id)];
}
