using Tavlox.Core;

namespace Tavlox.Character;

/// <summary>How bodies that move by rays read the ground and act on what they touch.</summary>
public static class SimulatedPhysicUtils
{
    /// <summary>The mean signed angle from <paramref name="up"/> to the normals, with opposite slopes counted alike.</summary>
    public static float MeanAngle(List<RayHit> hits, Vector2 up)
    {
        var sum = 0f;
        for (var i = 0; i < hits.Count; i++)
        {
            var angle = Vector2.SignedAngle(up, hits[i].Normal);
            sum = angle * sum >= 0 ? sum + angle : i == 1 ? angle - sum : sum - angle;
        }
        return sum / hits.Count;
    }

    /// <summary>A resting rigid body is not shoved by the box that stands on or beside it; a moving one still hits it.</summary>
    public static void ToggleCollisionWithCollidingObjects(BoxCollider subject, List<Collider> collidingObjects)
    {
        foreach (var other in collidingObjects)
        {
            if (other.Body is not { IsKinematic: false } body)
                continue;

            var isResting = body.Velocity.LengthSquared == 0 && other.GetInParents<PhysicController>() is { IsLevitating: false };
            Physics.IgnoreCollision(subject, other, isResting);
        }
    }

    /// <summary>Rigid bodies among the platforms can be pushed, and players can push each other.</summary>
    public static bool IsPushable(Collider other, TundoController pusher) => other.Layer switch
    {
        Layers.Platforms => other.GetInParents<PhysicController>() != null && other.Body is { IsKinematic: false },
        Layers.Player => pusher.SceneObject.Layer == Layers.Player && other.Has<PhysicController>(),
        _ => false,
    };

    /// <summary>Gives an object the pusher's speed, if it lies on the side that the pusher moves to.</summary>
    public static void PushObject(Collider pushed, Transform pusher, float speed)
    {
        if (pushed.Body is not { } body || Vector2.Dot(pusher.Right * speed, body.Transform.Position - pusher.Position) <= 0)
            return;

        if (!body.IsKinematic)
            body.Velocity += pusher.Right * (speed - Vector2.Dot(body.Velocity, pusher.Right));
        else if (body.TryGet(out TundoController? controller))
        {
            controller.SetForce(new Vector2(speed, controller.Speed.Y));
            controller.State.Pushed = true;
        }
    }

    /// <summary>Floating platforms that travel together do not hold each other up.</summary>
    public static bool AreWeightlessAndNotClosingIn(TundoController first, Collider second, Vector2 towardsSecond) =>
        !first.GravityStatus && second.GetInParents<TundoController>() is { GravityStatus: false } other
        && first.SceneObject.Layer != Layers.Player
        && Vector2.Dot(first.WorldSpeed - other.WorldSpeed, towardsSecond) <= 0.001f;
}
