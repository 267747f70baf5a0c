using Tavlox.Core;

namespace Tavlox.Character;

/// <summary>
/// Keeps a creature that moves as a rigid body standing square on the ground under it. While its own controller moves it,
/// the controller keeps it upright or on the ground itself.
/// </summary>
public sealed class AIEnginePhysicsController : Component
{
    const float RayInset = 0.1f;

    readonly int numberRays = 10;
    readonly float rayLenght = 0.2f;

    PhysicController physics = null!;
    Collider? shape;
    Vector2 half;

    protected override void OnStart()
    {
        physics = Require<PhysicController>();
        physics.myRigidbody.FreezeRotation = true;
        shape = physics.ActiveCollider;
        half = shape is BoxCollider box ? box.Size / 2 : shape?.Bounds.Extents ?? default;
        physics.OnPhysicsModeChanged += _ => Wake(FrameHook.FixedUpdate);
    }

    // Nearly every creature is moved by its controller, and rests here until a program makes it a rigid body.
    protected override void OnFixedUpdate()
    {
        if (shape == null || physics.ActiveMode != PhysicController.PhysicMode.ENGINE)
        {
            Rest(FrameHook.FixedUpdate);
            return;
        }

        var inset = Transform.Up * RayInset;
        var from = Transform.ToWorld(shape.Offset - half).XY + inset;
        var to = Transform.ToWorld(shape.Offset + new Vector2(half.X, -half.Y)).XY + inset;
        var (angles, points, count) = (0f, Vector2.Zero, 0);
        for (var i = 0; i < numberRays; i++)
        {
            var origin = Vector2.Lerp(from, to, i / Math.Max(1f, numberRays - 1));
            if (Physics.Raycast(origin, -Transform.Up, rayLenght, Layers.InPlay, out var hit) && hit.SceneObject != SceneObject)
                (angles, points, count) = (angles + Vector2.SignedAngle(Vector2.Up, hit.Normal), points + hit.Point, count + 1);
        }

        // Turning about where it touches keeps it on the ground, and so within reach of the next rays.
        if (count > 0)
            Transform.RotateAround(points / count, Maths.DeltaAngle(Transform.Angle, angles / count));
        else
            Transform.Angle = 0;
    }
}
