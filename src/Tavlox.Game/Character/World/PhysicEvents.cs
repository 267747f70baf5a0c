using Tavlox.Core;
using Tavlox.Objects;

namespace Tavlox.Character;

/// <summary>The level's physical world: it spreads pushes through piles of bodies, and owns the gravity.</summary>
[RunOrder(CharacterOrder.World)]
public sealed partial class PhysicEvents : Singleton<PhysicEvents>
{
    /// <summary>Mass times speed is divided by this to give an impact's damage.</summary>
    public const float REFERENCE_DAMAGE = 35;

    /// <summary>The share of its velocity that a free rigid body keeps at each step.</summary>
    public const float AIR_FRICTION = 0.99f;

    public const float LEVITATION_FRICTION = 0.9f;

    // A force this weak spreads no further.
    const float WeakestForce = 0.05f;

    // Only bodies that were pushed or reached are visited, so a level at rest costs nothing.
    readonly List<DynamicBody> pushed = [];
    readonly List<DynamicBody> reached = [];
    readonly List<Neighbour> frontier = [];

    // Each push marks the bodies that it claims with a number of its own, never reused, whichever world they were in. In
    // a pile every body lists all the others, so a push reads each of them a hundred times over: a mark is read faster
    // than a set is searched.
    static int push;

    // The slots of the bodies claimed by the push under way. A body whose neighbours are all among them has nothing to
    // add, and its list is not read: in a pile, all but the first.
    ulong[] claimed = [];

    public SceneObject blackHolePrefab => Templates.Require(SpellTemplates.Hole);
    public SceneObject repulsoMaximaPrefab => Templates.Require(SpellTemplates.Repulsion);
    public SceneObject explosionPrefab => Templates.Require(SpellTemplates.Explosion);

    internal void NotePushed(DynamicBody body) => pushed.Add(body);

    protected override void OnFixedUpdate()
    {
        foreach (var body in reached)
            body.appliedForces = default;
        reached.Clear();

        foreach (var source in pushed)
        {
            push++;
            if (source.Exists && source.initialForces.Length > WeakestForce)
            {
                Propagate(source, source.initialForces, -source.initialForces);
                Array.Clear(claimed);
            }
            source.initialForces = default;
        }
        pushed.Clear();
    }

    void Propagate(DynamicBody body, Vector2 force, Vector2 normal)
    {
        var passed = DynamicBody.MitigateForceTransmission(force, normal);
        body.appliedForces += passed;
        reached.Add(body);
        Claim(body);
        if (passed.Length <= WeakestForce || body.NeighboursAllAmong(claimed))
            return;

        // All neighbours are claimed before any is entered, so that none gets the force by a detour.
        var first = frontier.Count;
        foreach (var neighbour in body.contactList)
        {
            if (neighbour.Body.ClaimedByPush != push)
            {
                Claim(neighbour.Body);
                frontier.Add(neighbour);
            }
        }

        var count = frontier.Count - first;
        for (var i = first; i < first + count; i++)
            Propagate(frontier[i].Body, passed, frontier[i].Normal);
        frontier.RemoveRange(first, count);
    }

    void Claim(DynamicBody body)
    {
        body.ClaimedByPush = push;
        if (body.Slot >= 0)
            BodySlots.Mark(ref claimed, body.Slot);
    }
}
