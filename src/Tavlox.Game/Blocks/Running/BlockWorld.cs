using Tavlox.Character;
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>What programs see of the level around them. Any of it may be missing, as it is before a level has started.</summary>
static class BlockWorld
{
    /// <summary>The placed objects that can have a program: the live ones, and the pickups.</summary>
    public static List<LevelObjectInstance> LevelObjects => Settings.levelData is not { } level ? [] :
    [
        .. LevelData.GetObjectsInLevel(),
        .. level.objectInstance.SelectMany(layer => layer).Where(placed => placed.levelObject?.type == BrickType.BONUS),
    ];

    public static SceneObject? Player => World.Player;

    public static IReadOnlyList<CharacterBehavior> Players => World.Players;

    public static bool IsDialogDone => World.IsDialogDone;

    public static IProgramWorld World => BlocksHooks.World;

    public static void ToggleFreeze() => World.ToggleFreeze();

    public static LevelObjectInstance? ObjectOfId(int id) =>
        Settings.levelData?.unitCodeManager.getReferenceOfId(id) ?? LevelObjects.Find(placed => placed.idBrickInstance == id);
}
