/*
 * Moves a character on foot each frame, then checks whether it falls or pushes.
 */
using static Tavlox.Character.CharacterStates;

namespace Tavlox.Character;

/// <summary>What standing and walking share.</summary>
public abstract class CharacterStateOnFoot(int identifier) : CharacterControllerState(identifier)
{
    public override bool canGoTo(int id) =>
        id is IDLE or MOVE or FROZEN or WALL_CLIMB or DEAD or FALL or PUSHING || (id == JUMP && IsGrounded);

    protected override void onUpdate()
    {
        // A successful grip has already changed the state, so the steps below must not run.
        if (!IsGrounded && Character.CheckWallClimb())
            return;

        // Can only clear the flag: a throw outlasts this line only while the character is hurt.
        Flags.IsThrown &= Character.IsHurt;
        HorizontalMovement();
        Character.Falling();
        Character.CheckIfPushing();
    }
}
