/*
 * Trails the player found in OnStart, and does nothing if there was none. Each frame OnLateUpdate
 * sets the view's size from the player's speed, eases towards the player plus the look offsets,
 * adds the shake and confines the result. The size comes first because KeepInLimits measures the
 * view with it. The public methods only set state, which the next frame picks up.
 */
using Tavlox.Character;
using Tavlox.Core;

namespace Tavlox.Runtime;

/// <summary>A simpler follow camera for an orthographic view: it looks ahead of the player and widens with their speed.</summary>
public sealed class CameraControllerGame : Component
{
    const float SpeedOfMaximumZoom = 10;

    readonly float HorizontalLookDistance = 3, VerticalLookDistance = 3;

    /// <summary>The step, in units a frame, above which the camera looks ahead.</summary>
    readonly float LookAheadTrigger = 0.1f;

    /// <summary>Units a second at which the look ahead comes back.</summary>
    readonly float ResetSpeed = 0.5f;

    /// <summary>Smoothing times, in seconds.</summary>
    readonly float CameraSpeed = 0.3f, ZoomSpeed = 0.4f;

    readonly float MinimumZoom = 5, MaximumZoom = 10;

    Camera camera = null!;
    TundoController? target;
    LevelLimits? limits;
    Vector3 velocity;
    float offsetZ, lastTargetX, lookAhead, lookUp;
    float shakeIntensity, shakeDuration, shakeDecay;

    public bool FollowsPlayer { get; set; }

    /// <param name="shakeParameters">The intensity, the duration, and how much of the duration goes in a second.</param>
    public void Shake(Vector3 shakeParameters) =>
        (shakeIntensity, shakeDuration, shakeDecay) = (shakeParameters.X, shakeParameters.Y, shakeParameters.Z);

    /// <summary>
    /// Stays in force until LookDown or ResetLookUpDown replaces it; the camera eases towards the
    /// change.
    /// </summary>
    public void LookUp() => lookUp = VerticalLookDistance;

    public void LookDown() => lookUp = -VerticalLookDistance;

    public void ResetLookUpDown() => lookUp = 0;

    protected override void OnStart()
    {
        (camera, FollowsPlayer, target) = (Require<Camera>(), true, GameManager.Player?.Get<TundoController>());
        if (target == null)
            return;

        limits = Scene.FindTagged(Tags.LevelBounds)?.Get<LevelLimits>();
        (lastTargetX, offsetZ) = (target.Transform.Position.X, Transform.Position.Z - target.Transform.Position.Z);
        SceneObject.SetParent(null);
        camera.OrthographicSize = MinimumZoom;
    }

    protected override void OnLateUpdate()
    {
        if (!FollowsPlayer || !target.Exists)
            return;

        // Not clamped: a speed of 5 asks for a size of 7.5, 10 for 10, and 15 for 12.5.
        float wanted = Maths.LerpUnclamped(MinimumZoom, MaximumZoom, MathF.Abs(target.Speed.X) / SpeedOfMaximumZoom), atRest = 0;
        camera.OrthographicSize = Maths.SmoothDamp(camera.OrthographicSize, wanted, ref atRest, ZoomSpeed);

        var followed = target.Transform.Position;
        float step = followed.X - lastTargetX;
        lastTargetX = followed.X;
        // A step of 0.2 sets this straight to 3, and -0.2 to -3. Steps of 0.1 or less let it
        // shrink by 0.5 a second, so 3 takes 6 seconds to reach 0.
        lookAhead = MathF.Abs(step) > LookAheadTrigger
            ? MathF.CopySign(HorizontalLookDistance, step)
            : Maths.MoveTowards(lookAhead, 0, ResetSpeed * Time.Delta);

        var aim = followed + new Vector3(lookAhead, lookUp, offsetZ);
        Transform.Position = KeepInLimits(Vector3.SmoothDamp(Transform.Position, aim, ref velocity, CameraSpeed) + NextShake());
    }

    Vector2 NextShake()
    {
        if (shakeDuration <= 0)
            return Vector2.Zero;

        // The radius shrinks with the time left: (0.2, 1.5, 1) starts at 0.2 * 1.5 = 0.3 and ends
        // after 1.5 seconds. The countdown is here too, so call this once a frame.
        var offset = Rng.InsideUnitCircle * (shakeIntensity * shakeDuration);
        shakeDuration -= shakeDecay * Time.Delta;
        return offset;
    }

    Vector3 KeepInLimits(Vector3 position)
    {
        if (limits == null)
            return position;

        // The size is half the view's height, so limits of 0 to 40 with size 5 and aspect 1.6 hold
        // x between 8 and 32.
        float height = camera.OrthographicSize, width = height * Screen.Aspect;
        return CameraUtils.Confine(position,
            (limits.LeftLimit + width, limits.BottomLimit + height), (limits.RightLimit - width, limits.TopLimit - height));
    }
}
