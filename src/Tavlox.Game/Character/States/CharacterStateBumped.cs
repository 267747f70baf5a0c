using static Tavlox.Character.CharacterStates;

namespace Tavlox.Character;

/// <summary>The moment without control after a spring or a mushroom has thrown the character.</summary>
public sealed class CharacterStateBumped() : CharacterControllerState(BUMPED)
{
    public float lockTime = 0.1f;

    public override bool canGoTo(int id) => id is FROZEN or DEAD or FALL or DASH;

    protected internal override void onExit(int toState) =>
        Flags.CanMoveFreely = GameManager.Instance.CanMove = Flags.NeedsSpeedReset = true;

    protected override void onEnter(int fromState)
    {
        Flags.CanMoveFreely = GameManager.Instance.CanMove = false;
        Flags.IsThrown = true;
        Flags.NumberOfJumpsLeft--;
        Controller.ActivateGravity(true);
    }

    protected override void onUpdate()
    {
        if (Seconds >= lockTime)
            Character.SetCurrentState(IsGrounded ? IDLE : FALL, force: true);
    }
}
