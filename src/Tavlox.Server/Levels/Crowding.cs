namespace Tavlox.Server.Levels;

/// <summary>
/// How crowded a level may be, so that every level that can be built plays at full speed. Ground cells are bounded by
/// the level's grid instead; everything else counts as an object, and enemies count twice: as objects and as enemies.
/// </summary>
static class Crowding
{
    public const int MaxObjects = 2_600;
    public const int MaxEnemies = 100;

    // Compiled once: every placed object is counted in, inside the one writer's turn.
    static readonly ModelQuery<Func<GameDb, int, int[], int>> CountExcept = new(() => EF.CompileQuery(
        (GameDb db, int levelId, int[] types) => db.Elements.Count(element => element.LevelId == levelId && !types.Contains(element.Type))));

    static readonly ModelQuery<Func<GameDb, int, int[], int>> CountOf = new(() => EF.CompileQuery(
        (GameDb db, int levelId, int[] types) => db.Elements.Count(element => element.LevelId == levelId && types.Contains(element.Type))));

    public static void CheckRoomFor(Call call, Level level, ObjectEntry entry)
    {
        if (entry.Type == ObjectType.TILE)
            return;

        Refusal.If(Objects(call, level.Id) >= MaxObjects, $"A level holds {MaxObjects} objects at most.");
        Refusal.If(entry.Type == ObjectType.IA && Enemies(call, level.Id) >= MaxEnemies, $"A level holds {MaxEnemies} enemies at most.");
    }

    /// <summary>For a level built before the bounds, or in some other way than one object at a time.</summary>
    public static void Check(Call call, Level level)
    {
        Refusal.If(Objects(call, level.Id) > MaxObjects, $"A level holds {MaxObjects} objects at most.");
        Refusal.If(Enemies(call, level.Id) > MaxEnemies, $"A level holds {MaxEnemies} enemies at most.");
    }

    static int Objects(Call call, int levelId) =>
        CountExcept.For(call.Db)(call.Db, levelId, call.Catalogue.IdsOf(ObjectType.TILE));

    static int Enemies(Call call, int levelId) => CountOf.For(call.Db)(call.Db, levelId, call.Catalogue.IdsOf(ObjectType.IA));
}
