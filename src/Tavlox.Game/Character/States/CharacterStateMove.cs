/*
 * Sets MovementSpeed to WalkSpeed and moves at once on entry; CharacterStateOnFoot does the work
 * of each later frame.
 */
namespace Tavlox.Character;

/// <summary>Running.</summary>
public sealed class CharacterStateMove() : CharacterStateOnFoot(CharacterStates.MOVE)
{
    protected override void onEnter(int fromState)
    {
        Character.KickUp("Starting Smoke");
        Parameters.MovementSpeed = Parameters.WalkSpeed;
        HorizontalMovement();
    }
}
