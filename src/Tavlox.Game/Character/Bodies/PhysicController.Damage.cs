using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Objects;

namespace Tavlox.Character;

public partial class PhysicController : IContactListener
{
    const float KnockOnShare = 0.8f;
    const float FlashSeconds = 0.2f;
    const float CompressionDamage = 5;
    const float YieldingSpeed = 0.5f;

    /// <summary>Degrees within which a push counts as aimed at this object.</summary>
    const float ContritionAngle = 30;

    // A little more than half of the box's diagonal.
    const float ContritionReachDivisor = 1.98f;

    /// <summary>Hit points of an object that has no health component.</summary>
    public int health = 100;

    /// <summary>Seconds between two crush damages.</summary>
    public float contritionDamageCD = 0.5f;

    /// <summary>Two boxes crush each other when their centres are nearer than this share of their reach.</summary>
    public float contritionStep = 0.2f;

    /// <summary>Logs the damage of every impact.</summary>
    public bool logTracer;

    readonly List<Collider> collidingEntities = [];
    SpriteRenderer? flashing;
    Color colourBeforeFlash;
    float crushableAgainAt;

    public bool damaged { get; private set; }

    public void TakeSimpleDamage(float pDamage)
    {
        if (pDamage > 0)
            TakeDamage(pDamage);
    }

    /// <summary>An object with health of its own loses one point of it, whatever the amount.</summary>
    public void TakeDamage(float damage)
    {
        if (ActiveMode == PhysicMode.SIMULATED)
        {
            health -= Maths.RoundToInt(damage);
            Get<CanTakeDamage>()?.TakeDamage(1, SceneObject, ignoreShield: false);
        }
        else if (TryGet(out Health? own))
            own.TakeDamage(1, SceneObject, ignoreShield: false);
        else
        {
            health -= Maths.RoundToInt(damage);
            if (!damaged)
                StartRoutine(DrawDamage());
            if (health <= 0)
                OnHealthDown();
        }
    }

    public float RelativeDamage(float damageBase) => (damageBase - madeOf.solidity) * madeOf.resistanceCoef;

    public void OnHealthDown()
    {
        if (ActiveMode == PhysicMode.ENGINE)
            SceneObject.Destroy();
    }

    void IContactListener.OnContactEnter(in Contact contact)
    {
        collidingEntities.Add(contact.Other);
        if (isInteractive && contact.Other.SceneObject.Tag != Tags.NoShootable
            && contact.Other.TryGet(out PhysicController? other))
            TakeDamageFromImpact(contact, other);
    }

    void IContactListener.OnContactStay(in Contact contact)
    {
        NoteSupport(contact);
        if (isInteractive && Time.Now >= crushableAgainAt && InvolvesRigidBody(contact)
            && contact.Other.TryGet(out DynamicBody? other))
        {
            CompressionTest(contact.Own.Bounds, contact.Other.Bounds);
            if (IsPressedBy(other))
                ContritionTest(other.appliedForces);
        }
    }

    void IContactListener.OnContactExit(in Contact contact) => collidingEntities.Remove(contact.Other);

    protected virtual IEnumerable<Wait> DrawDamage()
    {
        damaged = true;
        flashing = GetInChildren<SpriteRenderer>();
        if (flashing != null)
            (colourBeforeFlash, flashing.Color) = (flashing.Color, Color.Red);
        yield return Wait.Seconds(FlashSeconds);
        EndFlash();
    }

    void EndFlash()
    {
        flashing?.Color = colourBeforeFlash;
        (flashing, damaged) = (null, false);
    }

    // Bodies that move by rays pass through or stop at each other; they neither crush nor knock each other on.
    bool InvolvesRigidBody(in Contact contact) => !myRigidbody.IsKinematic || contact.Other.Body is { IsKinematic: false };

    void TakeDamageFromImpact(in Contact contact, PhysicController other)
    {
        var impact = other.mass * other.velocity.Length / PhysicEvents.REFERENCE_DAMAGE;
        if (logTracer)
        {
            Log.Info($"pure : {impact}  {SceneObject.Name}  velocity : {contact.RelativeVelocity.Length}");
            Log.Info($"relative : {RelativeDamage(impact)}  {SceneObject.Name}");
        }
        TakeSimpleDamage(RelativeDamage(impact));

        var isStruck = InvolvesRigidBody(contact) && Vector2.Dot(other.velocity, contact.Normal) > 0;
        if (ActiveMode == PhysicMode.SIMULATED && isStruck && Get<BlockManager>()?.BrickInst is not { gravity: 2 })
            controller?.AddForce(other.velocity * KnockOnShare);
    }

    bool IsPressedBy(DynamicBody other) =>
        other.appliedForces != default
        && Vector2.Angle(other.appliedForces, Transform.Position - other.Transform.Position) < ContritionAngle
        && (velocity.Length < YieldingSpeed || Vector2.Angle(other.appliedForces, velocity) > ContritionAngle);

    void CompressionTest(Bounds own, Bounds other)
    {
        var reach = Vector2.Distance(other.Center, other.ClosestPoint(own.Center))
            + Vector2.Distance(own.Center, own.ClosestPoint(other.Center));
        if (Vector2.Distance(own.Center, other.Center) < reach * contritionStep)
            Crush(CompressionDamage);
    }

    // The ray starts inside the object's own collider, and so finds only what it is pressed against.
    void ContritionTest(Vector2 force)
    {
        if (ActiveCollider?.Bounds is { } box
            && Physics.Raycast(box.Center, force, box.Size.XY.Length / ContritionReachDivisor, Layers.InPlay, out _))
            Crush(RelativeDamage(force.Length));
    }

    void Crush(float damage)
    {
        crushableAgainAt = Time.Now + contritionDamageCD;
        TakeSimpleDamage(damage);
    }
}
