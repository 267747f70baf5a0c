using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>
/// How crowded a level may get, so that it plays at full speed. The server holds the same bounds; the editor warns as
/// the level nears them and takes no more objects once they are reached.
/// </summary>
public static class LevelCrowding
{
    public const int MaxObjects = 2_600;
    public const int MaxEnemies = 100;

    /// <summary>From these counts on, the level is nearly full.</summary>
    public const int NearlyFullObjects = MaxObjects * 9 / 10, NearlyFullEnemies = MaxEnemies * 9 / 10;

    const float ToastSeconds = 3;

    // The warning is given as the level comes near a bound, not at every press: again only once it has gone back below.
    static bool nearObjects, nearEnemies;

    /// <summary>A level opened in the editor is told about afresh.</summary>
    [OnBoot]
    public static void Forget() => nearObjects = nearEnemies = false;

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
            Tell(objects >= MaxObjects ? "LevelFullOfObjects" : "LevelFullOfEnemies", failure: true);
            return false;
        }

        var comesNear = Nears(ref nearObjects, objects >= NearlyFullObjects);
        // Enemies are counted only when one is placed, so only then is it known whether they went back below.
        if (entry.isEnemy())
            comesNear |= Nears(ref nearEnemies, enemies >= NearlyFullEnemies);
        if (comesNear)
            Tell("LevelNearlyFull", failure: false);
        return true;
    }

    static void Tell(string term, bool failure) =>
        Shell.Current.ShowToast(Localisation.Translate(term), ToastSeconds, failure);

    static bool Nears(ref bool wasNear, bool isNear)
    {
        var comesNear = isNear && !wasNear;
        wasNear = isNear;
        return comesNear;
    }
}
