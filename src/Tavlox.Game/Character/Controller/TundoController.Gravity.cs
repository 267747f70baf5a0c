namespace Tavlox.Character;

public sealed partial class TundoController
{
    // Beyond this many degrees from the gravity a body is running along a wall, and falls off when it gets too slow.
    const float WallRunAngle = 60;
    const float LeastWallRunSpeed = 2;
    const float FallOffAngle = 85;
    const float FallOffMargin = 0.2f;
    const float TurnRate = 20;
    const float SteadyAngle = 0.01f;

    /// <summary>The gravity that acts on this body now.</summary>
    [NotCopied] public Vector2 gravity;

    /// <summary>The factor of the world's gravity.</summary>
    public float GravityScale;

    float lastCharacterRotation;

    public bool GravityStatus { get; private set; } = true;

    /// <summary>The angle of a body whose feet point along the world's gravity.</summary>
    internal static float GravityAngle =>
        Physics.Gravity == default ? 0 : MathF.Round(Vector2.SignedAngle(Vector2.Down, Physics.Gravity));

    bool IsTurnedFromGravity => Math.Abs(Maths.DeltaAngle(GravityAngle, Transform.Angle)) > WallRunAngle;

    public void ActivateGravity(bool state)
    {
        GravityStatus = state;
        Stir();
    }

    public float GetCharacterRotation(bool onlyPositiveValue = false) =>
        onlyPositiveValue || Transform.Angle <= 180 ? Transform.Angle : Transform.Angle - 360;

    /// <summary>An angle of 0 means upright under the current gravity.</summary>
    public void SetCharacterRotation(float rotationAngle, bool instant = true)
    {
        MeasureBox();
        TurnTo(rotationAngle == 0 ? GravityAngle : rotationAngle, instant);
    }

    /// <summary>The body is about to stand on its head; mirroring it keeps it facing the same way on screen.</summary>
    internal void OnGravitySwitch()
    {
        if (!GravityStatus)
            return;

        if (character.Exists)
            character.Flip(flipTime: true);
        else
            Transform.LocalScale *= new Vector3(-1, 1, 1);
    }

    // Turns about the centre of the box, which may not be the object's origin.
    void TurnTo(float angle, bool instant)
    {
        var turn = Maths.DeltaAngle(Transform.Angle, angle);
        if (turn == 0)
            return;

        var isLastStep = instant || Math.Abs(turn) < SteadyAngle;
        Transform.RotateAround(centre, isLastStep ? turn : turn * (1 - MathF.Exp(-TurnRate * Time.Delta)));
        if (isLastStep)
            Transform.Angle = angle;
        MeasureBox();
    }

    void RefreshGravity()
    {
        gravity = GravityStatus ? Physics.Gravity * GravityScale : default;
        if (State.IsGrounded && velocity.X == 0)
            gravity /= 10;
    }

    void ApplyGravity()
    {
        var isSwitching = PhysicEvents.Current is { IsSwitchingGravity: true };
        var losesFooting = State.IsGrounded && IsTurnedFromGravity
            && (Math.Abs(velocity.X) < LeastWallRunSpeed || State.IsCollidingAbove || !isGripSurface);
        var fallsOff = GravityStatus && (isSwitching || losesFooting);
        if (fallsOff)
            FallOffSurface();

        var angle = GetCharacterRotation();
        if (State.IsGrounded && Math.Abs(angle - lastCharacterRotation) < SteadyAngle && !isSwitching)
            return;

        lastCharacterRotation = angle;

        // Plain downward gravity pulls a tilted body onto its slope instead of down it.
        velocity += (gravity is { X: 0, Y: < 0 } ? gravity : gravity.Rotated(-angle)) * Time.Delta;
        if (!fallsOff)
            ApplySpeedModifiers();
    }

    void FallOffSurface()
    {
        velocity += gravity.Rotated(-Transform.Angle) * Time.Delta;
        surfaceFriction = 0;
        if (Vector2.Angle(Physics.Gravity, -up) < FallOffAngle)
            return;

        var worldSpeed = WorldSpeed;
        if (State.IsGrounded && !State.IsCollidingAbove)
            Shift(up * FallOffMargin);
        TurnTo(GravityAngle, instant: true);
        velocity = worldSpeed.Rotated(-FrameAngle);
        State.IsCollidingBelow = false;
    }

    void ApplySpeedModifiers()
    {
        if (fallSlowFactor != 0)
            velocity.Y *= fallSlowFactor;
        if (State.IsGrounded)
            velocity.X *= Parameters.SlopeAngleSpeedFactor.Evaluate(0);
        velocity = Vector2.Min(Vector2.Max(velocity, -Parameters.MaxVelocity), Parameters.MaxVelocity);
    }
}
