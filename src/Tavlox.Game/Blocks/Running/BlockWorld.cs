namespace Tavlox.Blocks;

/// <summary>What programs see of the level around them. Any of it may be missing, as it is before a level has started.</summary>
static partial class BlockWorld
{
    /// <summary>The placed objects that can have a program.</summary>
    public static List<LevelObjectInstance> LevelObjects => Settings.levelData is null ? [] : LevelData.GetObjectsInLevel();

    public static LevelObjectInstance? ObjectOfId(int id) =>
        Settings.levelData?.unitCodeManager.getReferenceOfId(id) ?? LevelObjects.Find(placed => placed.idBrickInstance == id);
}
