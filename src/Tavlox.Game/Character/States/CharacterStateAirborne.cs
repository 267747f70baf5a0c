/*
 * Steers a character in the air for the states that derive from it. SteerUnlessThrownOff lets
 * input through unless a wall jump or a hurt is under way. GenericHorizontalMove then sets the
 * speed that the subclass's Steered returns, or brakes when there is no input.
 */
namespace Tavlox.Character;

/// <summary>What rising and falling share: steering in the air.</summary>
public abstract class CharacterStateAirborne(int identifier) : CharacterControllerState(identifier)
{
    /// <summary>What the input adds to the horizontal speed in this frame.</summary>
    protected float SteeringStep => Character.normalizedHorizontalSpeed * Parameters.airAcceleration * Time.Delta;

    protected bool SteersAgainstSpeed => Maths.Sign(Character.normalizedHorizontalSpeed) != Maths.Sign(Controller.Speed.X);

    protected void SteerUnlessThrownOff()
    {
        if (!Controller.State.IsWallJumping && !Character.IsHurt)
            HorizontalMovement();
    }

    protected sealed override void GenericHorizontalMove()
    {
        if (Character.horizontalMove == 0)
            Controller.SetContinuousMovementForce(false);

        var speed = Controller.Speed.X;
        // Without input, a thrown character or one well above airSpeedMax keeps its speed; only
        // slower motion is braked towards 0.
        if (Character.normalizedHorizontalSpeed != 0)
        {
            // Steering ends the throw, so braking applies again once the input stops.
            Flags.IsThrown = false;
            Controller.SetHorizontalForce(Steered(speed));
        }
        else if (!Flags.IsThrown && Math.Abs(speed) <= Parameters.airSpeedMax + CharacterBehavior.InputThreshold)
            Controller.SetHorizontalForce(Maths.MoveTowards(speed, 0, Parameters.airBraking * Time.Delta));
    }

    protected abstract float Steered(float speed);
}
