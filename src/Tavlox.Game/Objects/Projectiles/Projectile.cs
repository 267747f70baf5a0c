/*
 * Holds what shots have in common: owner, direction, speed and the sorting of what they touch.
 * Fire spawns a template, initializes it and makes it ignore its shooter; from then on
 * OnTriggerEnter picks one of four virtual reactions, which are empty here and filled in by
 * subclasses such as SimpleProjectile. Entering edit mode destroys the shot, through a handler
 * held from its creation to its destruction.
 */
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Objects;

/// <summary>Anything that is shot. It sorts what it touches into one of four reactions.</summary>
public class Projectile : Component, ITriggerListener
{
    public float Speed;
    public LayerMask CollisionMask;

    /// <summary>Shown at the muzzle of a caster that fires it.</summary>
    public SceneObject? ShootEffect;

    public EnemyBehavior.AttackType attackType;

    readonly List<CanTakeDamage> ignoreDamageList = [];

    public SceneObject? Owner { get; set; }

    /// <summary>Its length scales the speed.</summary>
    public Vector2 Direction { get; set; }

    /// <summary>Only the size of its X counts, as extra speed.</summary>
    public Vector2 InitialVelocity { get; set; }

    /// <summary>Places a projectile template and sends it off, harmless to its shooter.</summary>
    public static Projectile Fire(SceneObject template, SceneObject shooter, Vector3 from, Vector2 direction,
        Vector2? velocity = null)
    {
        var projectile = template.SpawnAt(from)!.Require<Projectile>();
        // Without a velocity, a shot to the right gains an extra speed of 2 and one straight up
        // gains none, as only X counts.
        projectile.Initialize(shooter, direction, velocity ?? direction.Normalized * 2);
        projectile.AddIgnore(shooter.Get<CanTakeDamage>());
        return projectile;
    }

    public virtual void Initialize(SceneObject? owner, Vector2 direction, Vector2 initialVelocity)
    {
        Transform.Angle = direction.Heading;
        (Owner, Direction, InitialVelocity) = (owner, direction, initialVelocity);
        OnInitialized();
    }

    public void AddIgnore(CanTakeDamage? p)
    {
        if (p is not null)
            ignoreDamageList.Add(p);
    }

    public void DestroyMe() => SceneObject.Destroy();

    public void OnTriggerEnter(Collider other)
    {
        // This comes before the tags and layers, so an ignored victim sets off no reaction at all.
        var victim = other.Victim();
        if (victim is not null && ignoreDamageList.Contains(victim))
            return;

        var touched = other.SceneObject;
        // The order matters: BlockShoot stops a shot even on a layer outside its mask, and the
        // owner is compared only once its tag and layer have let it through. A victim's trigger
        // collider gets no reaction, so only its solid ones can be hit.
        if (touched.Tag == Tags.BlockShoot)
            OnCollideOther(other);
        else if (touched.Tag is Tags.NoShootable or Tags.Weapon || !CollisionMask.Contains(touched.Layer))
            OnNotCollideWith(other);
        else if (touched == Owner)
            OnCollideOwner();
        else if (victim is null)
            OnCollideOther(other);
        else if (!other.IsTrigger)
            OnCollideTakeDamage(other, victim);
    }

    protected override void OnCreate()
    {
        if (LevelObjects.TemporaryRoot is { } root)
            SceneObject.Parent = root;
        LevelMode.OnEnterEditMode += DestroyMe;
    }

    /// <summary>
    /// The event is static and outlives the shot; a handler left on it would be called for a
    /// destroyed object.
    /// </summary>
    protected override void OnDestroy() => LevelMode.OnEnterEditMode -= DestroyMe;

    protected virtual void OnInitialized() { }

    protected virtual void OnNotCollideWith(Collider collider) { }

    protected virtual void OnCollideOwner() { }

    protected virtual void OnCollideTakeDamage(Collider collider, CanTakeDamage damageable) { }

    protected virtual void OnCollideOther(Collider collider) { }
}
