/*
 * ColliderInfo's events keep forceEnter filled with the bodies inside and the velocity each had on
 * entry. Every fixed step pushes them away from the sphere's own position, leaving out the owner.
 * After shieldTime, Reject sends those with a non-kinematic Body back at their entry velocity
 * reversed, then destroys the sphere.
 */
using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>A short-lived sphere that turns shots around and pushes bodies away from its caster.</summary>
public sealed class RepulsoMaxima : Component, ITriggerListener
{
    const float PushSeconds = 0.5f;
    const float SpeedKeptPerStep = 0.25f;

    readonly float shieldTime = 1;
    public float repulseBaseForce = 5;
    public PhysicController? owner;

    // The velocity with which each body came in.
    readonly Dictionary<PhysicController, Vector2> forceEnter = [];

    public void OnTriggerEnter(Collider other) => other.Get<Projectile>()?.Direction *= -1;

    protected override void OnCreate()
    {
        var colliderInfo = SceneObject.GetOrAdd<ColliderInfo>();
        colliderInfo.onPhysicObjectEnter += body => forceEnter[body] = body.velocity;
        colliderInfo.onPhysicObjectExit += body => forceEnter.Remove(body);
    }

    protected override void OnStart() => After(shieldTime, Reject);

    protected override void OnFixedUpdate()
    {
        foreach (var (body, entry) in forceEnter)
        {
            if (body == owner || !body.Exists)
                continue;

            // A simulated body that entered at speed 3 is pushed with 3 + 5 = 8. A rigid one keeps
            // a quarter of its velocity per step, so it settles near 5 / 0.75, about 6.7.
            var away = (body.Transform.Position - Transform.Position).XY.Normalized;
            if (body.ActiveBody is SimulatedBody simulated)
                simulated.AddForce(away * (entry.Length + repulseBaseForce), ForceMode.Force, true, PushSeconds, Space.Self);
            else if (body.TryGet(out Body? rigid))
                rigid.Velocity = rigid.Velocity * SpeedKeptPerStep + away * repulseBaseForce;
        }
    }

    void Reject()
    {
        foreach (var (body, entry) in forceEnter)
        {
            if (body != owner && body.OrNull()?.Get<Body>() is { IsKinematic: false } rigid)
                rigid.Velocity = -entry;
        }
        SceneObject.Destroy();
    }
}
