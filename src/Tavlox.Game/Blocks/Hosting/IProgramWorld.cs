using Tavlox.Character;

namespace Tavlox.Blocks;

/// <summary>The level around running programs: its players, its dialogs, its freeze, its camera and its checkpoints.</summary>
public interface IProgramWorld
{
    /// <summary>The first player, if one plays.</summary>
    SceneObject? Player { get; }

    IReadOnlyList<CharacterBehavior> Players { get; }

    bool IsDialogDone { get; }

    /// <summary>Stops every player, or lets them go again.</summary>
    void ToggleFreeze();

    void CameraTravelTo(Vector3 position, float speed);

    void CameraFollow(Transform target, bool isCharacter);

    /// <summary>Shakes the camera: intensity, seconds and decay.</summary>
    void CameraShake(Vector3 shake);

    void CameraZoom(int choice);

    /// <summary>Lights again the checkpoint that holds a restarted animator, if it was reached.</summary>
    void RelightCheckpoint(SceneObject? holder);
}
