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

    public NeighbourList contactList { get; } = new();

    // The slots of the bodies that this one met and has not left, beside their count. A list that a clone was given, or
    // that holds a destroyed body, has entries without a slot here, and its count differs.
    ulong[] neighbourSlots = [];
    int slotsMarked;

    int slot = -1;

    /// <summary>This body's number in <see cref="BodySlots"/>, taken when first asked, or -1 once it is destroyed.</summary>
    internal int Slot => slot >= 0 || IsDestroyed ? slot : slot = BodySlots.Take();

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
        if (contact.Other.TryGet(out DynamicBody? other) && contactList.Remove(other.ID))
            Unmark(other.slot);
    }

    /// <summary>
    /// Whether every body in <see cref="contactList"/> is among a set of slots, which is then known without reading it.
    /// False when that is not known.
    /// </summary>
    internal bool NeighboursAllAmong(ulong[] slots) =>
        slotsMarked == contactList.Count && BodySlots.AllAmong(neighbourSlots, slots);

    void Unmark(int slotOfOther)
    {
        if (slotOfOther >= 0 && BodySlots.Unmark(neighbourSlots, slotOfOther))
            slotsMarked--;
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
        foreach (var neighbour in contactList)
        {
            if (neighbour.Body.contactList.Remove(ID))
                neighbour.Body.Unmark(slot);
        }
        contactList.Clear();
        Array.Clear(neighbourSlots);
        slotsMarked = 0;
        if (slot >= 0)
            BodySlots.Give(slot);
        slot = -1;
    }

    // Told at every step of every touch: most are renewed without looking for the other body.
    void Meet(in Contact contact)
    {
        if (contactList.TryRenew(contact.Other, contact.Normal) || !contact.Other.TryGet(out DynamicBody? other))
            return;

        if (contactList.Set(other, contact.Other, contact.Normal) && other.Slot is >= 0 and var slotOfOther
            && BodySlots.Mark(ref neighbourSlots, slotOfOther))
            slotsMarked++;
    }
}
