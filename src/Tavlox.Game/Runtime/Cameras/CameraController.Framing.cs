using Tavlox.Character;

namespace Tavlox.Runtime;

// Keeping several players in view.
public sealed partial class CameraController
{
    /// <summary>The height kept free around the players, in units.</summary>
    readonly float heightMargin = 8;

    /// <summary>Each player counts where they will be in this many seconds.</summary>
    readonly float speedFactor = 0.05f;

    readonly float minDistance = 14, maxDistance = 26, maxDistanceForPvp = 34;
    readonly float centerOfMassInfluence = 0.5f, speedInfluence = 0.1f;
    public float maxZoomInPerFrame = 0.08f, maxCenterCameraAfterSpeedAdjustment = 0.1f;

    float xSpeedAdjustment;

    float MaxDistance => LevelManager.Instance.IsPVPActive ? maxDistanceForPvp : maxDistance;

    /// <summary>Sets the distance at which all the players show, and returns the point to look at.</summary>
    Vector3 Frame(List<CharacterBehavior> players)
    {
        var spread = CameraUtils.GetPlayersFrustum(players, speedFactor);
        float height = CameraUtils.GetPlayersFrustumHeight(spread, Screen.Aspect, heightMargin);
        float distance = CameraUtils.GetDistanceFromFrustum(height, cam.FieldOfView);
        var pull = (CameraUtils.GetPlayersCenterOfMass(players) - spread.Center)
            .ClampedTo(heightMargin / 2) * centerOfMassInfluence;
        LeanTowardRunners(players, distance);

        // Backing off is at once, closing in is slow.
        offsetZ = -Maths.Clamp(MathF.Max(distance, -offsetZ - maxZoomInPerFrame), minDistance, MaxDistance);
        return spread.Center + pull + Vector2.Right * xSpeedAdjustment;
    }

    /// <summary>When the camera can back off no further, it favours those who run out of the view.</summary>
    void LeanTowardRunners(List<CharacterBehavior> players, float wantedDistance)
    {
        float lean = 0;
        if (wantedDistance >= MaxDistance)
        {
            float width = CameraUtils.GetPlayerFrustumWidthFromDistance(MaxDistance, Screen.Aspect, cam.FieldOfView,
                heightMargin);
            lean = CameraUtils.GetOutOfCameraBoundsPlayersHorizontalSpeed(Transform, players, width)
                * (wantedDistance - MaxDistance) * speedInfluence;
        }

        float fading = MathF.Abs(xSpeedAdjustment) - maxCenterCameraAfterSpeedAdjustment;
        xSpeedAdjustment = xSpeedAdjustment * lean >= 0 && fading > MathF.Abs(lean)
            ? MathF.CopySign(fading, xSpeedAdjustment) : lean;
    }
}
