/*
 * Moves the play camera over time: public methods store a move's state, and OnUpdate advances it a
 * frame at a time. While a transition is set, OnUpdate runs only AdvanceTransition, so following,
 * zoom and shake stand still and go on afterwards from where they were. Zoom and shake also wait
 * while FollowTarget is NONE, as it is after TravelTo.
 */
using Tavlox.Level;

namespace Tavlox.Runtime;

// The timed moves: transitions, zooms and shakes.
public sealed partial class CameraController
{
    const float ZoomSeconds = 0.3f, SwitchSeconds = 0.3f;

    (Vector3 From, Vector3 To, float Duration, Curve Curve)? transition;
    (float From, float To)? zoom;
    float transitionElapsed, zoomElapsed;
    float shakeIntensity, shakeTimeLeft, shakeDecay;
    Vector3 lookOffset;

    public bool IsInTransition => transition != null;

    /// <summary>Zooms to one of three distances. While a single player is followed, it does not last.</summary>
    public void StartZoom(int zoomLevel)
    {
        if (zoomLevel is < 0 or > 2)
            Log.Warning($"Argument of drop down was {zoomLevel}. Falling back on default zoom");
        (zoom, zoomElapsed) = ((offsetZ, zoomLevel switch { 1 => dezoom, 2 => largeDezoom, _ => defaultZoom }), 0);
    }

    /// <param name="shakeParameters">The intensity, the time left, and how much of that time goes in a second.</param>
    public void StartShake(Vector3 shakeParameters) =>
        (shakeIntensity, shakeTimeLeft, shakeDecay) = (shakeParameters.X, shakeParameters.Y, shakeParameters.Z);

    public void SwitchTarget(bool isPlayer, Curve curve, Transform? nonPlayerTarget)
    {
        if (!isPlayer)
            this.nonPlayerTarget = nonPlayerTarget;
        FollowTarget = isPlayer ? CameraTarget.PLAYER : CameraTarget.NONPLAYER;
        PlayerManager.Instance.SetPlayersRestrictedToCameraSpace(isPlayer);
        // Reads FollowTarget and nonPlayerTarget, so both are set first, and picks the
        // cameraTarget that StartTransition aims at.
        ChooseTarget();
        StartTransition(SwitchSeconds, curve);
    }

    /// <summary>Glides to a point at so many units a second, and holds there.</summary>
    public void TravelTo(Vector3 position, float speed, Curve animationCurve)
    {
        // Measured flat from the last target, not from the camera, and read before targetPosition
        // is overwritten: (0, 0) to (6, 8) at 5 units a second takes 10 / 5 = 2 seconds.
        float distance = Vector2.Distance(TargetPosition, position);
        (FollowTarget, cameraTarget, targetPosition) = (CameraTarget.NONE, null, position);
        StartTransition(distance / (speed > 0 ? speed : 1), animationCurve);
    }

    /// <summary>Makes later transitions end above or below their target.</summary>
    public void MoveTo(CameraDirection cameraDirection) => lookOffset = cameraDirection switch
    {
        CameraDirection.TOP => Vector3.Up * ManualUpDownLookDistance,
        CameraDirection.BOTTOM => Vector3.Down * ManualUpDownLookDistance,
        CameraDirection.CENTER => Vector3.Zero,
        _ => lookOffset,
    };

    /// <summary>
    /// The end is worked out once, so a target that moves during the glide is not chased. Follow
    /// later aims without lookOffset.
    /// </summary>
    void StartTransition(float duration, Curve curve) =>
        (transition, transitionElapsed) = ((Transform.Position, KeepInLevel(Aim() + lookOffset), duration, curve), 0);

    void AdvanceTransition()
    {
        var (from, to, duration, curve) = transition!.Value;
        transitionElapsed += Time.Delta;
        // Tested before the curve is used, so a duration of 0 lands at once without dividing by
        // it.
        bool arrived = transitionElapsed >= duration;
        PreviousPosition = Transform.Position = arrived
            ? to : Vector3.Lerp(from, to, curve.Evaluate(transitionElapsed / duration));
        if (!arrived)
            return;

        transition = null;
        if (followedPlayer.Exists && !Settings.InMission)
            followedPlayer.SetFreezeState(false);
    }

    void AdvanceZoom()
    {
        if (zoom is not var (from, to))
            return;

        zoomElapsed += Time.Delta;
        offsetZ = Maths.Lerp(from, to, zoomElapsed / ZoomSeconds);
        if (zoomElapsed >= ZoomSeconds)
            zoom = null;
    }

    void Shake()
    {
        if (shakeTimeLeft <= 0 || Time.Delta == 0)
            return;

        // Full strength until the time left falls below 1: (0.5, 2, 4) shakes for 2 / 4 = 0.5
        // seconds, and with 0.4 left the radius is 0.5 * 0.4 = 0.2. Follow has already stored
        // PreviousPosition, which stays free of the shake.
        Transform.Position += Rng.InsideUnitCircle * (shakeIntensity * MathF.Min(shakeTimeLeft, 1));
        shakeTimeLeft -= shakeDecay * Time.Delta;
    }
}
