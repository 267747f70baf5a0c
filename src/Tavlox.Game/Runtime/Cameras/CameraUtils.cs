using Tavlox.Character;

namespace Tavlox.Runtime;

/// <summary>The geometry of framing. Fields of view are vertical, in degrees.</summary>
public static class CameraUtils
{
    public static float HalfHeightAt(float distance, float cameraFoV) =>
        distance * MathF.Tan(cameraFoV / 2 * Maths.DegreesToRadians);

    /// <summary>
    /// Keeps x and y between limits. Where the level is smaller than the view the limits cross,
    /// and the camera rests between them rather than jumping from one to the other.
    /// </summary>
    public static Vector3 Confine(Vector3 position, Vector2 min, Vector2 max)
    {
        return new Vector3(Between(position.X, min.X, max.X), Between(position.Y, min.Y, max.Y), position.Z);

        static float Between(float value, float low, float high) => low > high ? (low + high) / 2 : Maths.Clamp(value, low, high);
    }

    /// <summary>The box around where the players will be after so many seconds.</summary>
    public static Rect GetPlayersFrustum(List<CharacterBehavior> players, float speedFactor)
    {
        Vector2 min = Vector2.One * float.PositiveInfinity, max = -min;
        foreach (var player in players)
        {
            var ahead = player.pivotPoint.Position.XY + player.Controller.Speed * speedFactor;
            (min, max) = (Vector2.Min(min, ahead), Vector2.Max(max, ahead));
        }
        return Rect.FromMinMax(min, max);
    }

    public static float GetPlayersFrustumHeight(Rect spread, float cameraAspect, float heightMargin) =>
        MathF.Max(spread.Height, spread.Width / cameraAspect) + heightMargin;

    public static float GetDistanceFromFrustum(float frustumHeight, float cameraFoV) =>
        frustumHeight / 2 / HalfHeightAt(1, cameraFoV);

    public static Vector2 GetPlayersCenterOfMass(List<CharacterBehavior> players)
    {
        var sum = Vector2.Zero;
        foreach (var player in players)
            sum += player.pivotPoint.Position.XY;
        return sum / players.Count;
    }

    public static float GetPlayerFrustumWidthFromDistance(float distance, float cameraAspect, float cameraFoV,
        float heightMargin) =>
        (2 * HalfHeightAt(distance, cameraFoV) - heightMargin) * cameraAspect;

    /// <summary>
    /// The summed horizontal speed of the players who are beyond a width around the camera and heading further out.
    /// </summary>
    public static float GetOutOfCameraBoundsPlayersHorizontalSpeed(
        Transform cameraTransform, List<CharacterBehavior> players, float playerFrustumWidth)
    {
        float sum = 0;
        foreach (var player in players)
        {
            float speed = player.Controller.Speed.X;
            if ((player.pivotPoint.Position.X - cameraTransform.Position.X) * MathF.Sign(speed) > playerFrustumWidth / 2)
                sum += speed;
        }
        return sum;
    }
}
