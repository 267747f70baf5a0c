namespace Tavlox.Character;

/// <summary>The tuning of a <see cref="TundoController"/>.</summary>
[CopiedByValue]
public sealed class TundoControllerParametersV1
{
    static readonly Curve Unchanged = Curve.Constant(1);

    public Vector2 MaxVelocity = new(200, 200);

    /// <summary>Degrees; a side contact at least this steep is a wall.</summary>
    public float MaximumSlopeAngle = 45;

    public float gravityScale = 0.5f;

    /// <summary>The factor of the speed on the ground, by slope angle.</summary>
    public Curve SlopeAngleSpeedFactor = Unchanged;
}
