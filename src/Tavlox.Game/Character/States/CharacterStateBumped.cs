using Tavlox.Runtime;
using static Tavlox.Character.CharacterStates;

namespace Tavlox.Character;

/// <summary>The moment without control after a spring or a mushroom has thrown the character.</summary>
public sealed class CharacterStateBumped() : CharacterControllerState(BUMPED)
{
    readonly float lockTime = 0.1f;

    public override bool canGoTo(int id) => id is FROZEN or DEAD or FALL or DASH;

    protected internal override void onExit(int toState)
    {
        AllowControl(true);
        Flags.NeedsSpeedReset = true;
    }

    protected override void onEnter(int fromState)
    {
        AllowControl(false);
        PlayerInputManager.StopPlayerMove(Character);
        Flags.IsThrown = true;
        Flags.NumberOfJumpsLeft--;
        Controller.ActivateGravity(true);
    }

    protected override void onUpdate()
    {
        if (Seconds >= lockTime)
            Character.SetCurrentState(IsGrounded ? IDLE : FALL, force: true);
    }

    // The game's switch holds back every player, and one player's spring must not trip up the others.
    void AllowControl(bool allowed)
    {
        Flags.CanMoveFreely = allowed;
        if (!CharacterBehavior.IsMultiplayer)
            GameManager.Instance.CanMove = allowed;
    }
}
