/*
 * Gives running programs their view of the current level and their hold on it. Attach registers a
 * single instance at boot, and its members look up the player, level and camera anew on each use,
 * so nothing is carried over between levels.
 */
using Tavlox.Blocks;
using Tavlox.Character;

namespace Tavlox.Runtime;

/// <summary>The level that running programs see: its players, dialogs, camera and checkpoints.</summary>
sealed class LevelProgramWorld : IProgramWorld
{
    static readonly List<CharacterBehavior> NoPlayers = [];

    [OnBoot]
    internal static void Attach() => BlocksHooks.World = new LevelProgramWorld();

    public SceneObject? Player => GameManager.Player.OrNull()?.SceneObject;

    public IReadOnlyList<CharacterBehavior> Players => PlayerManager.Current?.Players ?? NoPlayers;

    /// <summary>
    /// Without a level a dialog counts as done, so a program that waits for one is not held up.
    /// </summary>
    public bool IsDialogDone => LevelManager.Current?.DoneDrawText ?? true;

    static CameraController? Camera => LevelManager.Current?.cameraMode.behaviorCameraGame;

    /// <summary>
    /// Callers pass this behind Camera?., which skips evaluating its arguments when there is no
    /// camera, so it is read only when a level exists.
    /// </summary>
    static Curve CameraCurve => LevelManager.Instance.cameraMode.transitionCurve;

    public void ToggleFreeze()
    {
        var game = GameManager.Instance;
        game.CanMove = !game.CanMove;
        if (game.CanMove)
            GameManager.Player.OrNull()?.BehaviorState.NeedsSpeedReset = true;
    }

    public void CameraTravelTo(Vector3 position, float speed) => Camera?.TravelTo(position, speed, CameraCurve);

    public void CameraFollow(Transform target, bool isCharacter) => Camera?.SwitchTarget(isCharacter, CameraCurve, target);

    public void CameraShake(Vector3 shake) => Camera?.StartShake(shake);

    public void CameraZoom(int choice) => Camera?.StartZoom(choice);

    public void RelightCheckpoint(SceneObject? holder) => holder?.Get<CheckPoint>()?.ChangeState();
}
