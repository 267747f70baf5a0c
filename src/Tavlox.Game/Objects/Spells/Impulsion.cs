/*
 * StartExplosion turns the point effector on and sets two timers, one for the damage and one for
 * the end of the push. While the effector is enabled, each fixed step sets its force from the
 * curve. ColliderInfo reports the bodies that enter and leave; with disableCollisionOnExpulse set,
 * they are held in caught until they leave or EndPush releases them. OnCreate has to run before
 * StartExplosion, because it fetches the effector and the collider info.
 */
using Tavlox.Character;

namespace Tavlox.Objects;

/// <summary>The physical side of an explosion: a short push, then damage that falls off with distance.</summary>
public sealed class Impulsion : Component
{
    const float RepulsionSeconds = 0.5f;

    readonly float timeExplosion = 0.2f;
    [Copied] readonly Curve explosionForce = Curve.Linear((0, 0), (1, 1));
    public float startForce;
    public float endForce;
    [Copied] Collider? areaEffect;
    readonly float damageBase = 10;
    readonly bool decreaseDamageOverDistance = true;
    readonly float repulseForceOnDamaging = 15;
    readonly float timeBeforeApplyDamage = 0.2f;

    /// <summary>During the push the caught bodies are weightless and pass through each other.</summary>
    public bool disableCollisionOnExpulse;

    public SceneObject? gfxEffect;

    /// <summary>Pushed, but not hurt.</summary>
    public readonly List<PhysicController> ignoredCollider = [];

    // Each caught body, with whether gravity acted on it before.
    readonly Dictionary<PhysicController, bool> caught = [];
    PointEffector effector = null!;
    ColliderInfo colInfo = null!;
    float count;

    public void StartExplosion()
    {
        if (effector.IsRunning)
            return;

        effector.Enabled = true;
        gfxEffect?.Active = true;
        // Bodies already inside are caught by hand. The effector must be enabled first, or
        // OnDynamicEnter would turn them away.
        colInfo.entityAffectedList.ForEach(OnDynamicEnter);
        After(timeBeforeApplyDamage, ApplyDamageToEntity);
        After(timeExplosion, EndPush);
    }

    protected override void OnCreate()
    {
        areaEffect ??= Require<Collider>();
        effector = Require<PointEffector>();
        effector.Enabled = false;
        colInfo = SceneObject.GetOrAdd<ColliderInfo>();
        colInfo.onPhysicObjectEnter += OnDynamicEnter;
        colInfo.onPhysicObjectExit += OnDynamicExit;
    }

    protected override void OnFixedUpdate()
    {
        if (!effector.Enabled)
            return;

        // With forces 12000 to 0 and 0.1 of the 0.2 seconds gone, the straight curve gives 0.5 and
        // the force is 6000.
        effector.ForceMagnitude = Maths.Lerp(startForce, endForce, explosionForce.Evaluate(count / timeExplosion));
        count += Time.FixedDelta;
    }

    protected override void OnDestroy() => EndPush();

    void OnDynamicEnter(PhysicController body)
    {
        // TryAdd keeps the first gravity flag, so a repeated enter cannot overwrite it with the
        // false set below.
        if (!disableCollisionOnExpulse || !effector.Enabled || !caught.TryAdd(body, body.isGravityImpacted))
            return;

        body.isGravityImpacted = false;
        IgnoreCollisionWithAffectedEntity(true, body);
    }

    void OnDynamicExit(PhysicController body)
    {
        if (!caught.Remove(body, out var hadGravity))
            return;

        body.isGravityImpacted = hadGravity;
        IgnoreCollisionWithAffectedEntity(false, body);
    }

    void IgnoreCollisionWithAffectedEntity(bool shouldNotCollide, PhysicController concerned)
    {
        foreach (var other in caught.Keys)
        {
            if (other != concerned && other.ActiveCollider is { } theirs && concerned.ActiveCollider is { } own)
                Physics.IgnoreCollision(theirs, own, shouldNotCollide);
        }
    }

    void EndPush()
    {
        // Goes through a copy of the keys, because OnDynamicExit removes each body and restores
        // its collisions with those still caught.
        Array.ForEach([.. caught.Keys], OnDynamicExit);
        gfxEffect?.Active = false;
        (effector.Enabled, count) = (false, 0);
    }

    void ApplyDamageToEntity()
    {
        // A victim that dies leaves the list.
        foreach (var body in colInfo.entityAffectedList.ToArray())
        {
            if (body.Exists)
                Strike(body, areaEffect!.Bounds);
        }
    }

    void Strike(PhysicController body, Bounds area)
    {
        // In an area 6 wide, a body 1.5 from the centre gets 1 - 1.5 / 6 = 0.75, so 7.5 damage;
        // without a collider it counts as fully close.
        var closeness = body.ActiveCollider is { } shape
            ? 1 - Vector2.Distance(shape.Bounds.Center, area.Center) / area.Size.X
            : 1;
        if (body.ActiveBody is SimulatedBody simulated)
        {
            var away = (body.Transform.Position - area.Center).XY.Normalized;
            simulated.AddForce(away * repulseForceOnDamaging * closeness, ForceMode.Force, true, RepulsionSeconds, Space.Self);
        }

        // More than one area width away closeness is negative, and the check for positive damage
        // keeps that from healing.
        var damage = decreaseDamageOverDistance ? damageBase * closeness : damageBase;
        if (damage > 0 && !ignoredCollider.Contains(body))
            body.TakeSimpleDamage(damage);
    }
}
