namespace Tavlox.Runtime;

// Keeping a player whom a spring or a launcher throws high in sight.
public sealed partial class CameraController
{
    /// <summary>
    /// How far under the top of the view a rising player's centre stays, in units: the HUD takes two tiles,
    /// and in a jump the hat reaches nearly two above the centre.
    /// </summary>
    const float HudClearance = 3.9f;

    /// <summary>
    /// The pivot lets a player rise five units above it, which at the play distance hides the head under the HUD.
    /// The view rises with them past that point; an ordinary jump stays below it and leaves the view alone.
    /// </summary>
    Vector3 KeepClearOfHud(Vector3 target)
    {
        if (!followedPlayer.Exists || cameraTarget != followedPlayer.pivotPoint)
            return target;

        float highestRise = CameraUtils.HalfHeightAt(MathF.Abs(offsetZ), cam.FieldOfView) - HudClearance;
        return target with { Y = MathF.Max(target.Y, followedPlayer.Controller.Transform.Position.Y - highestRise) };
    }
}
