/*
 * Tracks which physics controllers are inside a trigger, and raises an event when one is added to
 * the list or removed from it.
 */
namespace Tavlox.Character;

/// <summary>Lists the physics objects inside its trigger.</summary>
public sealed class ColliderInfo : Component, ITriggerListener
{
    public event Action<PhysicController>? onPhysicObjectEnter;
    public event Action<PhysicController>? onPhysicObjectExit;

    public List<PhysicController> entityAffectedList { get; } = [];

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        // A body may have several colliders; once it is listed, the others add nothing.
        if (other.GetInParents<PhysicController>() is not { } physics || entityAffectedList.Contains(physics))
            return;

        // The list changes before the event, so handlers already see the new body in it.
        entityAffectedList.Add(physics);
        onPhysicObjectEnter?.Invoke(physics);
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.GetInParents<PhysicController>() is { } physics && entityAffectedList.Remove(physics))
            onPhysicObjectExit?.Invoke(physics);
    }
}
