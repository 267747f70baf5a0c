using Tavlox.Core;

namespace Tavlox.Character;

/// <summary>Gives a template the components that every object needs to move, fall, be pushed and be hurt.</summary>
public static class LevelPhysics
{
    /// <summary>Springs and lifts are measured for rigid bodies of about this mass; much lighter ones are shot away.</summary>
    public const float TypicalMass = 100;

    /// <summary>Degrees; a little more than the slopes of painted ground.</summary>
    public const float SteepestSlope = 52;

    // Ground rays this close together keep a wide object from sinking between two narrow supports.
    const float RaysPerUnit = 2;

    /// <summary>
    /// Adds a box, a kinematic body, a <see cref="TundoController"/> and a <see cref="PhysicController"/>.
    /// Adjust them afterwards through <c>Require</c>.
    /// </summary>
    /// <param name="layer">A one-way layer also brings its effector.</param>
    /// <param name="tumbles">With gravity on, it plays as a rigid body; among the platforms it can then be pushed.</param>
    /// <param name="tumblingShape">Its shape as a rigid body, when that is not the box.</param>
    public static SceneObject WithLevelPhysics(this SceneObject obj, Vector2 size, int layer = Layers.Platforms,
        Vector2 offset = default, bool isTrigger = false, bool tumbles = false, Collider? tumblingShape = null)
    {
        var box = new BoxCollider { Size = size, Offset = offset, IsTrigger = isTrigger };
        obj.OnLayer(layer).With(box, new Body { IsKinematic = true });
        if (tumblingShape != null)
            obj.Add(tumblingShape);
        if (Layers.OneWay.Contains(layer))
            obj.Add<OneWayEffector>();

        return obj.With(ControllerFor(box), new SimulatedPhysicController
        {
            mass = tumbles ? TypicalMass : 1,
            CanSwitchToEnginePhysics = tumbles,
            simulatedPhysicsCollider = box,
            enginePhysicsCollider = tumblingShape ?? box,
        });
    }

    static TundoController ControllerFor(BoxCollider box) => new()
    {
        boxCollider = box,
        DefaultParameters = new() { MaximumSlopeAngle = SteepestSlope },
        PlatformMask = LayerMask.Of(Layers.Platforms, Layers.SmoothPlatforms),
        MovingPlatformMask = LayerMask.Of(Layers.MovingPlatforms),
        OneWayPlatformMask = LayerMask.Of(Layers.OneWayPlatforms),
        MovingOneWayPlatformMask = LayerMask.Of(Layers.MovingOneWayPlatforms),
        overrideNumberOfVerticalRays = Math.Max(2, (int)(box.Size.X * RaysPerUnit)),
        overrideNumberOfHorizontalRays = Math.Max(2, (int)(box.Size.Y * RaysPerUnit)) + 2,
    };
}
