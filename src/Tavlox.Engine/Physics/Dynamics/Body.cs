namespace Tavlox.Engine;

/// <summary>
/// Lets the colliders on and below its object report touches. A dynamic body is moved by gravity, forces and
/// contacts; a kinematic one only by its transform or its velocity.
/// </summary>
public sealed class Body : Component, ITransformWatcher
{
    const float LeastMass = 0.0001f;

    [Copied] bool isKinematic;
    [Copied] float mass = 1;
    [Copied] float gravityScale = 1;
    Vector2 velocity;
    float angularVelocity;

    /// <summary>Goes up whenever a body joins or leaves an object, so that a collider can keep the one it found until then.</summary>
    internal static int Placings { get; private set; }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;

            isKinematic = value;
            Rejoin();
        }
    }

    public float Mass
    {
        get => mass;
        set => mass = Math.Max(value, LeastMass);
    }

    public float GravityScale
    {
        get => gravityScale;
        set
        {
            // Sleepers stay put when gravity merely grows or fades; they wake when it comes on or turns round.
            if (Math.Sign(value) != Math.Sign(gravityScale))
                WakeUp();
            gravityScale = value;
        }
    }

    public bool FreezeRotation { get; set; }

    /// <summary>Keeps a fast body from passing through other moving bodies.</summary>
    public bool IsContinuous { get; set; }

    /// <summary>Keeps its contacts reporting while it stands still.</summary>
    public bool NeverSleeps { get; set; }

    /// <summary>For those of its colliders that have none.</summary>
    public PhysicsMaterial? Material { get; set; }

    /// <summary>Units per second; exactly zero at rest.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set
        {
            velocity = float.IsFinite(value.X + value.Y) ? value : default;
            if (velocity.LengthSquared > 0)
                WakeUp();
        }
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            if (value != 0)
                WakeUp();
        }
    }

    public bool IsSleeping => SolverBody is { IsAwake: false };

    internal bool IsSimulated { get; private set; }
    internal SolverBody? SolverBody { get; set; }
    internal bool IsGliding { get; set; }
    internal Vector2 Force { get; set; }
    internal Vector2 VelocityBeforeStep => SolverBody?.VelocityBeforeStep ?? velocity;

    /// <summary>Does nothing to a kinematic body.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !(force.LengthSquared > 0))
            return;

        if (mode == ForceMode.Impulse)
            Velocity += force / mass;
        else
            Force += force;
        WakeUp();
    }

    public void WakeUp()
    {
        if (SolverBody != null)
            SolverBody.WakeUp();
        else if (IsSimulated && (velocity.LengthSquared > 0 || angularVelocity != 0))
            Physics.Solver.Glide(this);
    }

    internal static void NotePlacing() => Placings++;

    void ITransformWatcher.OnMoved() => SolverBody?.NoteMoved();

    protected override void OnEnable()
    {
        IsSimulated = true;
        Transform.Watch(this);
        Rejoin();
    }

    protected override void OnDisable()
    {
        IsSimulated = false;
        Transform.Unwatch(this);
        Rejoin();
    }

    internal void SetMotion(Vector2 linear, float angular) => (velocity, angularVelocity) = (linear, angular);

    void Rejoin()
    {
        if (!IsSimulated && SolverBody == null && !SceneObject.Exists)
            return;

        Force = default;
        Physics.Solver.SetDynamic(this, IsSimulated && !isKinematic);
        WakeUp();
        foreach (var collider in GetAllInChildren<Collider>())
            collider.Invalidate();
    }
}
