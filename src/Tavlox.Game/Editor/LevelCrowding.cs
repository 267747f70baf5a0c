namespace Tavlox.Editor;

/// <summary>
/// How crowded a level may get, so that it plays at full speed. The server holds the same bounds; the editor warns as
/// the level nears them and takes no more objects once they are reached.
/// </summary>
public static class LevelCrowding
{
    public const int MaxObjects = 2_600;
    public const int MaxEnemies = 100;
    const float WarnFrom = 0.9f;

    /// <summary>False, with a word to the player, when the level has no room for another of these.</summary>
    public static bool MayPlace(LevelObject entry)
    {
        if (entry.type == BrickType.TILE)
            return true;

        var placed = Settings.levelData.objectInstance.SelectMany(layer => layer)
            .Where(instance => instance.levelObject?.type != BrickType.TILE).ToList();
        // The pipes as they stand in the editor: the level's record of them is only brought up to date for play.
        var objects = placed.Count + LevelPipe.Instances.Count;
        var enemies = entry.isEnemy() ? placed.Count(instance => instance.levelObject?.isEnemy() == true) : 0;

        if (objects >= MaxObjects || enemies >= MaxEnemies)
        {
            Notices.Failure(objects >= MaxObjects ? "LevelFullOfObjects" : "LevelFullOfEnemies");
            return false;
        }

        if (objects >= MaxObjects * WarnFrom || enemies >= MaxEnemies * WarnFrom)
            Notices.Success("LevelNearlyFull");
        return true;
    }
}
