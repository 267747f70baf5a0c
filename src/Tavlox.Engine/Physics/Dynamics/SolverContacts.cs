using nkast.Aether.Physics2D.Collision;
using Rigid = nkast.Aether.Physics2D.Dynamics;
using RigidContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Tavlox.Engine;

/// <summary>Applies our layers, ignores, one-way surfaces and materials to the contacts that the library solves.</summary>
sealed class SolverContacts(TouchTracker touches)
{
    // Once a body has started through a one-way surface it passes until it is clear of it.
    readonly HashSet<RigidContact> passing = [];

    public void Watch(Rigid.World world)
    {
        world.ContactManager.PreSolve = Prepare;
        world.ContactManager.EndContact = contact => passing.Remove(contact);
    }

    void Prepare(RigidContact contact, ref Manifold previous)
    {
        // The library also asks about shapes that are merely near each other.
        if (!contact.IsTouching)
            return;

        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        contact.GetWorldManifold(out var fromAToB, out var points);
        var normalAtB = fromAToB.ToEngine();
        if (!a.BlocksFrom(normalAtB) || !b.BlocksFrom(-normalAtB))
            passing.Add(contact);

        contact.Enabled = Physics.CanTouch(a, b) && !passing.Contains(contact);
        if (!contact.Enabled)
            return;

        contact.Friction = MathF.Sqrt(a.EffectiveMaterial.Friction * b.EffectiveMaterial.Friction);
        contact.Restitution = Math.Max(a.EffectiveMaterial.Bounciness, b.EffectiveMaterial.Bounciness);

        // A bounce can be over before the step ends, so it is noted here.
        touches.Confirm(b, a, points[0].ToEngine(), normalAtB);
    }
}
