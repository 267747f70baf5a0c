/*
 * Holds a character on a wall with gravity off and moves it by the vertical input. Each update
 * climbs, spends stamina and then looks for a way out in a fixed order: the ground, exhaustion or
 * release, the end of the wall. Flags.WallWalk carries the climbing input from Climb to the
 * stamina cost, the exit check and the next frame's effects. onExit undoes what onEnter switched
 * on or off.
 */
using Tavlox.Core;
using static Tavlox.Character.CharacterStates;

namespace Tavlox.Character;

/// <summary>Hanging on a wall, climbing up it or sliding down it.</summary>
public sealed class CharacterStateWallClimb() : CharacterControllerState(WALL_CLIMB)
{
    // For this long the character holds on even with no wall ahead.
    const float GrabSeconds = 0.2f;

    public float climbSpeed = 3;
    public float acceleration = 0.3f;

    /// <summary>The upward speed of the hop over the top.</summary>
    public float miniJumpForceAtTop = 2;

    /// <summary>
    /// The three speeds are stamina per second, as each is multiplied by Time.Delta.
    /// </summary>
    public float maxStamina, grippingStaminaLossSpeed, climbingStaminaLossSpeed, groundedStaminaGainSpeed;
    public float stamina;
    public StaminaGauge? staminaGauge;

    /// <summary>Shown while sliding down faster than <see cref="gripFxSpeedStart"/>.</summary>
    public ParticleEmitter? gripFx;

    readonly float gripFxSpeedStart = 0.3f;

    [NotCopied] public bool inputPressed;

    public bool IsExhausted => Parameters.UsesStamina && stamina <= 0;

    bool FacesWall => Controller.IsCollidingOnSides(CharacterBehavior.GripHeight) != 0;

    /// <summary>
    /// Hold lets go when the button is released, Toggle when it is pressed. Seconds &gt; 0 keeps a
    /// press that is already set on entry from ending the grip at once. Without an input manager
    /// the result is false.
    /// </summary>
    bool WantsToLetGo => PlayerInputManager.Current?.GripMode switch
    {
        ClimbingInput.Hold => !inputPressed,
        ClimbingInput.Toggle => inputPressed && Seconds > 0,
        _ => false,
    };

    public override bool canGoTo(int id) => id switch
    {
        FROZEN or DEAD => true,
        IDLE => IsGrounded,
        FALL => IsExhausted || WantsToLetGo || !FacesWall,
        _ => false,
    };

    public override void TriggerEvent(CharacterEvent pEvent)
    {
        // canGoTo refuses JUMP, so the wall jump has to be forced.
        if (pEvent == CharacterEvent.JUMP)
            Character.SetCurrentState(JUMP, force: true);
    }

    internal void RefillStamina()
    {
        // The cap holds at any frame length: 9.9 plus a gain of 0.5 with a maxStamina of 10 gives
        // 10.
        if (Parameters.UsesStamina)
            stamina = Math.Min(maxStamina, stamina + groundedStaminaGainSpeed * Time.Delta);
    }

    protected internal override void onExit(int toState)
    {
        (Flags.WallClimb, Flags.WallWalk) = (false, 0);
        Controller.ActivateGravity(true);
        Character.CleanSfxWall();
        gripFx?.Stop();
        staminaGauge?.SceneObject.Active = false;
    }

    protected override void onEnter(int fromState)
    {
        (Flags.WallClimb, Flags.IsThrown) = (true, false);
        Controller.SetCharacterRotation(0);
        Controller.SetForce(default);
        Controller.ActivateGravity(false);
        Character.PlaySound(Character.playerGripSfx);
        Character.KickUp("Grip_Wall");
        staminaGauge?.SceneObject.Active = Parameters.UsesStamina;
    }

    protected override void onUpdate()
    {
        HorizontalMovement();
        // The pattern fails on null too, so with nothing to climb, or another player there, the
        // speed and WallWalk stay as they were.
        if (Controller.ClimbedObject is { Layer: not Layers.Player })
            Climb(Character.verticalMove);
        // Spent before the exits are checked, so stamina that runs out in this frame ends the grip
        // in this frame.
        if (Parameters.UsesStamina)
            SpendStamina();

        if (IsGrounded)
            Character.SetCurrentState(IDLE);
        else if (IsExhausted || WantsToLetGo)
            Character.SetCurrentState(FALL);
        else if ((Seconds >= GrabSeconds || Flags.WallWalk > 0) && !FacesWall)
            LeaveWall();
        else if (Vector2.Angle(-Transform.Up, Physics.Gravity) > 90)
            Controller.SetCharacterRotation(0);
    }

    void Climb(float input)
    {
        var speed = Controller.Speed.Y;
        // Runs before WallWalk is updated, so the sound follows the input of the last climbing
        // frame.
        ShowSliding(speed);
        // Speed builds up over frames, by 0.3 per second at an input of 1 and the default
        // acceleration, and stops at once without input.
        Controller.SetVerticalForce(input == 0
            ? 0 : Maths.Clamp(speed + input * acceleration * Time.Delta, -climbSpeed, climbSpeed));
        Flags.WallWalk = input;
    }

    // The climbing sound is started by the climbing clip.
    void ShowSliding(float speed)
    {
        if (Flags.WallWalk < 0)
            Character.FXPlaySlideSound();
        else if (Flags.WallWalk == 0)
            Character.CleanSfxWall();
        gripFx.SetEmitting(speed <= -gripFxSpeedStart);
    }

    void SpendStamina()
    {
        var hangingLoss = Parameters.useStamina == CharacterBehaviorParameters.ClimbingStaminaLoss.Yes
            ? grippingStaminaLossSpeed : 0;
        // Only climbing up costs the climbing rate. Hanging and sliding down cost the gripping
        // rate, or nothing unless useStamina is Yes.
        stamina -= (Flags.WallWalk > 0 ? climbingStaminaLossSpeed : hangingLoss) * Time.Delta;
        staminaGauge?.Show(maxStamina > 0 ? stamina / maxStamina : 0);
    }

    void LeaveWall()
    {
        // The hop is for a character that is climbing up and still faces the side it gripped;
        // otherwise it just drops.
        if (Character.verticalMove > 0 && Character.FacingSign == Flags.LastWallClimDirection)
        {
            Controller.SetVerticalForce(miniJumpForceAtTop);
            Character.LaunchClimbUpTransition();
        }
        Character.SetCurrentState(FALL);
    }
}
