using System.Runtime.InteropServices;

namespace Tavlox.Character;

/// <summary>What an object is pushed through, in either physics mode. It knows the bodies that it touches.</summary>
public abstract class DynamicBody : Component, IContactListener
{
    const float WidestPassingAngle = 90;
    const float PassingShare = 0.8f;

    static int nextId;

    public int ID { get; } = nextId++;

    /// <summary>The force that reached this body through its neighbours in this physics step.</summary>
    public Vector2 appliedForces { get; internal set; }

    /// <summary>The force put on this body itself since the last physics step.</summary>
    public Vector2 initialForces { get; internal set; }

    public Dictionary<int, Neighbour> contactList { get; } = [];

    /// <summary>The last push of <see cref="PhysicEvents"/> to have reached this body.</summary>
    internal int ClaimedByPush { get; set; }

    public PhysicController dynamicController => field ??= Require<PhysicController>();

    /// <summary>A program's push is being held.</summary>
    public bool IsConstantForceApplied { get; protected set; }

    protected float Sensibility => dynamicController.substance.physicReactionSensibility;

    /// <summary>The share of a force that passes across a contact: most when head-on, none at a right angle.</summary>
    public static Vector2 MitigateForceTransmission(Vector2 force, Vector2 normalContact) =>
        force * (PassingShare * Math.Max(0, 1 - Vector2.Angle(-normalContact, force) / WidestPassingAngle));

    /// <param name="isPhysicalForce">A physical force is scaled by what the object is made of.</param>
    public virtual void AddForce(Vector2 force, ForceMode mode = ForceMode.Force, bool isPhysicalForce = true,
        float duration = 0, Space space = Space.World) => Record(isPhysicalForce ? force * Sensibility : force);

    /// <summary>A push that lasts until one of the stop operations.</summary>
    public abstract void AddConstantForce(Vector2 force, ForceMode mode = ForceMode.Force, bool isPhysicalForce = false,
        float duration = 0);

    /// <summary>Replaces the body's motion by a push along the world's axes.</summary>
    public abstract void SetForce(Vector2 force, float duration = 0, Space space = Space.World);

    /// <summary>A routine that pushes at every physics step.</summary>
    public IEnumerable<Wait> AccelerateDelay(float duration, Vector2 force)
    {
        for (var elapsed = 0f; elapsed < duration && !IsDestroyed; elapsed += Time.FixedDelta)
        {
            Accelerate(force);
            yield return Wait.FixedStep;
        }
    }

    public abstract void StopAllForces();
    public abstract void StopAllHorizontalForces();
    public abstract void StopAllVerticalForces();

    void IContactListener.OnContactEnter(in Contact contact) => Meet(contact);

    void IContactListener.OnContactStay(in Contact contact) => Meet(contact);

    void IContactListener.OnContactExit(in Contact contact)
    {
        if (contact.Other.TryGet(out DynamicBody? other))
            contactList.Remove(other.ID);
    }

    protected abstract void Accelerate(Vector2 force);

    protected void Record(Vector2 force)
    {
        if (initialForces.LengthSquared == 0 && force.LengthSquared > 0)
            PhysicEvents.Current?.NotePushed(this);
        initialForces += force;
    }

    protected override void OnDestroy()
    {
        foreach (var neighbour in contactList.Values)
            neighbour.Body.contactList.Remove(ID);
        contactList.Clear();
    }

    // Told at every step of every touch, so the entry is written where it is found.
    void Meet(in Contact contact)
    {
        if (contact.Other.TryGet(out DynamicBody? other))
            CollectionsMarshal.GetValueRefOrAddDefault(contactList, other.ID, out _) = new Neighbour(other, contact.Normal);
    }
}
