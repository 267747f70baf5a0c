/*
 * Builds tweens from a begin function, which runs once when the delay is over and returns the
 * setter that takes each eased progress. Starting values are therefore read then and not at
 * creation, except in Value, which is given its own.
 */
namespace Tavlox.Engine;

public sealed partial class Tween
{
    /// <summary>With a <paramref name="property"/> name, a later tween of that name on the same owner takes over.</summary>
    public static Tween Value(
        SceneThing? owner, float from, float to, float seconds, Action<float> set, string? property = null) =>
        new(owner, property, seconds, () => t => set(t == 1 ? to : Maths.LerpUnclamped(from, to, t)));

    public static Tween Vector(
        SceneThing owner, string property, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new(owner, property, seconds, () =>
        {
            // Earlier tweens of this property are stopped just before this read, so the motion
            // goes on from where they left it.
            var from = get();
            return t => set(t == 1 ? to : Vector3.LerpUnclamped(from, to, t));
        });

    public static Tween MoveLocal(SceneObject target, Vector3 to, float seconds) =>
        Vector(target, "position", () => target.Transform.LocalPosition, at => target.Transform.LocalPosition = at, to, seconds);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) =>
        Vector(target, "scale", () => target.Transform.LocalScale, value => target.Transform.LocalScale = value, to, seconds);

    /// <summary>Turns to local angles, the short way round on each axis.</summary>
    public static Tween Rotate(SceneObject target, Vector3 to, float seconds) => new(target, "angles", seconds, () =>
    {
        var from = target.Transform.LocalAngles;
        // From 350 to 10 the turn is 20, so the angle runs past 360, and at t = 1 it is set to 10
        // rather than 370.
        var turn = new Vector3(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z));
        return t => target.Transform.LocalAngles = t == 1 ? to : from + turn * t;
    });

    /// <summary>
    /// X and Y turn to 0 as well.
    /// </summary>
    public static Tween Rotate(SceneObject target, float degrees, float seconds) =>
        Rotate(target, new Vector3(0, 0, degrees), seconds);
}
