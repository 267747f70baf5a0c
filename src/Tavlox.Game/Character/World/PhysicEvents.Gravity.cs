/*
 * Owns the level's gravity, which can be inverted at once, faded to a new strength and direction,
 * or put back to the default. The bodies registered through Follow are kept in a static set; an
 * inversion is announced to them, and the upper edge of their PlayerBounds is matched to the
 * direction of gravity. TopBound reads the current gravity, so the gravity has to be set before
 * ChangeCharactersBounds is called.
 */
using Tavlox.Objects;

namespace Tavlox.Character;

public sealed partial class PhysicEvents
{
    public const float LUNAR_GRAVITY = 10;
    public const float NORMAL_GRAVITY = 80;
    public const float STRONG_GRAVITY = 120;

    const float SwitchSeconds = 0.1f;

    static readonly Vector2 DefaultGravity = new(0, -NORMAL_GRAVITY);
    static readonly Vector2[] Directions = [Vector2.Up, Vector2.Right, Vector2.Down, Vector2.Left];
    static readonly HashSet<TundoController> controllers = [];

    readonly float gravitySlerpTime = 0.5f;
    [Copied] readonly Curve slerpCurve = Curve.Smooth((0, 0), (1, 1));

    Routine? gravityChange;

    public static event Action? OnGravitySwitch;

    /// <summary>
    /// ChangeGlobalGravity takes these as the numbers 0, 1 and 2, so their order matters to its
    /// callers.
    /// </summary>
    public enum GravityType { Lunar, Normal, Strong }

    /// <summary>True for a moment after the gravity was inverted.</summary>
    [NotCopied] public bool IsSwitchingGravity { get; set; }

    /// <summary>What the top of the level does to a body: it is a pit only while gravity points at it.</summary>
    public static PlayerBounds.BoundsBehavior TopBound =>
        Physics.Gravity.Y > 0 ? PlayerBounds.BoundsBehavior.Kill : PlayerBounds.BoundsBehavior.Nothing;

    public void SwitchGravity()
    {
        foreach (var player in CharacterBehavior.Players)
            player.StopVelocityIfJumping();

        Physics.Gravity = -Physics.Gravity;
        ChangeCharactersBounds();
        // Loops over a copy, so a controller may be followed or unfollowed during the call without
        // breaking the loop.
        foreach (var controller in controllers.ToArray())
            controller.OnGravitySwitch();
        OnGravitySwitch?.Invoke();

        IsSwitchingGravity = true;
        After(SwitchSeconds, () => IsSwitchingGravity = false);
    }

    /// <param name="type">A <see cref="GravityType"/>; anything else fades the gravity out.</param>
    /// <param name="direction">0 up, 1 right, 2 down, 3 left; anything else fades the gravity out.</param>
    public void ChangeGlobalGravity(int type, int direction)
    {
        var strength = (GravityType)type switch
        {
            GravityType.Lunar => LUNAR_GRAVITY,
            GravityType.Normal => NORMAL_GRAVITY,
            GravityType.Strong => STRONG_GRAVITY,
            _ => 0,
        };
        // The new fade starts from whatever gravity the stopped one had reached, so there is no
        // sudden jump.
        gravityChange?.Stop();
        // Type 1 with direction 2 gives (0, -80). An index outside 0 to 3 yields the zero vector,
        // whatever the strength.
        gravityChange = StartRoutine(FadeGravity(Physics.Gravity, Directions.ElementAtOrDefault(direction) * strength));
    }

    public void StopGlobalGravityShift()
    {
        gravityChange?.Stop();
        ResetGravity();
    }

    public void ResetGravity()
    {
        // The bounds depend only on whether Y is above 0, so they need renewing only if gravity
        // pointed up.
        var wasUpwards = Physics.Gravity.Y > 0;
        Physics.Gravity = DefaultGravity;
        if (wasUpwards)
            ChangeCharactersBounds();
    }

    /// <summary>
    /// Compares exactly, so lunar or strong gravity that points down gives false as well.
    /// </summary>
    public bool IsGravityInDefaultOrientation() => Physics.Gravity is { X: 0, Y: -NORMAL_GRAVITY };

    public void ChangeCharactersBounds()
    {
        foreach (var controller in controllers)
            controller.Get<PlayerBounds>()?.Above = TopBound;
    }

    internal static void Follow(TundoController controller) => controllers.Add(controller);

    internal static void Unfollow(TundoController controller) => controllers.Remove(controller);

    // The next level starts under ordinary gravity, however this one was left.
    protected override void OnDestroy() => Physics.Gravity = DefaultGravity;

    IEnumerable<Wait> FadeGravity(Vector2 from, Vector2 to)
    {
        // Progress starts at 0 and stays below 1 inside the loop; after 0.25 s it is 0.5.
        for (var elapsed = 0f; elapsed < gravitySlerpTime; elapsed += Time.Delta)
        {
            Physics.Gravity = Vector2.Lerp(from, to, slerpCurve.Evaluate(elapsed / gravitySlerpTime));
            yield return Wait.Frame;
        }
        // The loop stops short of the target, so the exact value is set here, and the bounds
        // change only now.
        Physics.Gravity = to;
        IsSwitchingGravity = false;
        ChangeCharactersBounds();
    }

    [OnBoot]
    internal static void Reset()
    {
        // Static state outlives the instance: listeners and controllers left over would still be
        // called.
        Physics.Gravity = DefaultGravity;
        OnGravitySwitch = null;
        controllers.Clear();
    }
}
