namespace Tavlox.Character;

/// <summary>One way for the character to move. Only the character itself changes from one state to another.</summary>
public abstract class CharacterControllerState(int identifier) : Component
{
    /// <summary>One of <see cref="CharacterStates"/>.</summary>
    public int Identifier => identifier;

    protected CharacterBehavior Character => field ??= Require<CharacterBehavior>();
    protected TundoController Controller => Character.Controller;
    protected CharacterBehaviorState Flags => Character.BehaviorState;
    protected CharacterBehaviorParameters Parameters => Character.BehaviorParameters;
    protected bool IsGrounded => Character.IsGrounded();
    protected bool IsCurrent => Character.GetActualState() == this;

    /// <summary>Since the state was entered. Timing by it, rather than by routines, ends every timer with the state.</summary>
    protected float Seconds { get; private set; }

    /// <summary>Whether the character may leave this state for another.</summary>
    public abstract bool canGoTo(int id);

    public virtual void TriggerEvent(CharacterEvent pEvent) { }

    internal void Enter(int fromState)
    {
        Seconds = 0;
        onEnter(fromState);
    }

    internal void Tick()
    {
        onUpdate();
        Seconds += Time.Delta;
    }

    protected internal virtual void onFixedUpdate() { }
    protected internal virtual void onExit(int toState) { }
    protected virtual void onEnter(int fromState) { }
    protected virtual void onUpdate() { }

    /// <summary>Turns the stored horizontal input into motion.</summary>
    protected void HorizontalMovement()
    {
        if (!Flags.CanMoveFreely)
            return;

        Character.FollowInput();
        if (!Character.IsHurt)
            GenericHorizontalMove();
    }

    protected virtual void GenericHorizontalMove()
    {
        if (PlayerInputManager.IsPlayedByProgram)
            return;

        var share = Character.accelerationCurve.Evaluate(Character.Ramp.AccelTime / Character.accelerationDuration);
        var speed = Maths.Lerp(0, Character.normalizedHorizontalSpeed * Parameters.MovementSpeed, share);
        if (speed == 0)
            Controller.SetContinuousMovementForce(false);
        else
            Controller.SetHorizontalForce(speed, isContinuousForce: true);
    }
}
