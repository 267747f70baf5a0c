namespace Tavlox.Blocks;

/// <summary>What programs see of the level around them. Any of it may be missing, as it is before a level has started.</summary>
static class BlockWorld
{
    static readonly List<CharacterBehavior> NoPlayers = [];

    /// <summary>The placed objects that can have a program: the live ones, and the pickups.</summary>
    public static List<LevelObjectInstance> LevelObjects => Settings.levelData is not { } level ? [] :
    [
        .. LevelData.GetObjectsInLevel(),
        .. level.objectInstance.SelectMany(layer => layer).Where(placed => placed.levelObject?.type == BrickType.BONUS),
    ];

    public static SceneObject? Player => GameManager.Player.OrNull()?.SceneObject;

    public static IReadOnlyList<CharacterBehavior> Players => PlayerManager.Current?.Players ?? NoPlayers;

    public static bool IsDialogDone => LevelManager.Current?.DoneDrawText ?? true;

    public static CameraController? Camera => LevelManager.Current?.cameraMode.behaviorCameraGame;

    public static Curve CameraCurve => LevelManager.Instance.cameraMode.transitionCurve;

    public static void ToggleFreeze()
    {
        var game = GameManager.Instance;
        game.CanMove = !game.CanMove;
        if (game.CanMove)
            GameManager.Player.OrNull()?.BehaviorState.NeedsSpeedReset = true;
    }

    public static LevelObjectInstance? ObjectOfId(int id) =>
        Settings.levelData?.unitCodeManager.getReferenceOfId(id) ?? LevelObjects.Find(placed => placed.idBrickInstance == id);
}
