/*
 * Lets crates fall, rest, fly and ride in the physics world and compares where they end up with
 * values worked out by hand. PhysicsFixture supplies Ground, Place and Run, and Crate builds the
 * usual body. The numbers assume 60 steps a second and boxes of side 1, so a crate on a floor at
 * height 0 has its centre at 0.5.
 */
namespace Tavlox.Engine.Tests;

public sealed class BodyTests : PhysicsFixture
{
    [Fact]
    public void A_stack_comes_to_rest_and_falls_again_when_the_ground_changes()
    {
        var ground = Ground();
        var (lower, upper) = (Crate(3, 2), Crate(3.1f, 4));

        Run(150);
        Assert.Equal(1.5f, upper.Transform.Position.Y, 0.06f);
        Assert.True(lower.IsSleeping && lower.Velocity.LengthSquared == 0);

        // The floor drops by 2, and the sleeping stack must notice: the upper crate goes from 1.5
        // to -0.5.
        ground.SetPath(Valley.Select(point => point + new Vector2(0, -2)));
        Run(90);
        Assert.Equal(-0.5f, upper.Transform.Position.Y, 0.06f);
    }

    [Fact]
    public void A_sleeper_wakes_when_gravity_turns_and_stops_when_made_kinematic()
    {
        Ground();
        var crate = Crate(3, 1);
        Run(90);
        // Setting gravity to the value it already has must not wake the crate.
        Physics.Gravity = Physics.Gravity;
        Assert.True(crate.IsSleeping);

        Physics.Gravity = (0, 80);
        // Thirty steps are half a second, and 80 × 0.5 gives the speed of 40.
        Run(30);
        Assert.Equal(40, crate.Velocity.Y, 0.1f);

        (crate.IsKinematic, crate.Velocity) = (true, default);
        var held = crate.Transform.Position;
        Run(10);
        Assert.Equal(held, crate.Transform.Position);
    }

    [Fact]
    public void A_very_fast_body_keeps_its_speed_and_is_stopped_by_a_thin_wall()
    {
        Place(new EdgeCollider { Path = [(0, -5), (0, 5)] }, 50, 0);
        var crate = Crate(0, 0);
        (crate.GravityScale, crate.Mass) = (0, 2);

        // An impulse of 480 on a mass of 2 gives a speed of 240, or 4 units a step: 24 after six
        // steps, and far more than the crate's width in one.
        crate.AddForce((480, 0), ForceMode.Impulse);
        Run(6);
        Assert.Equal(24, crate.Transform.Position.X, 0.1f);

        Run(30);
        // The wall is at 50, so the crate's centre can come no further than about 49.5.
        Assert.InRange(crate.Transform.Position.X, 45, 49.6f);
    }

    [Fact]
    public void A_one_way_surface_lets_a_body_up_and_then_holds_it()
    {
        Place(new BoxCollider { Size = (6, 0.5f) }, 0, 2, new OneWayEffector());
        var crate = Crate(0, 0);

        crate.Velocity = (0, 28);
        Run(90);

        // The surface's top is at 2 + 0.25, and half a crate above that is 2.75.
        Assert.Equal(2.75f, crate.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_platform_moved_by_its_transform_carries_its_load()
    {
        var platform = Place(new BoxCollider { Size = (4, 1) }, 0, 0, new Body { IsKinematic = true });
        var crate = Crate(0, 1.1f);
        Run(90);

        for (var i = 0; i < 120; i++)
        {
            // Only the transform is written, so the load must be carried by the motion this
            // implies: 120 moves add (3.6, 2.4) to the crate's resting place at (0, 1).
            platform.Transform.Position += new Vector2(0.03f, 0.02f);
            Run(1);
        }

        Assert.InRange(Vector2.Distance(crate.Transform.Position, (3.6f, 3.4f)), 0, 0.25f);
    }

    [Fact]
    public void A_point_effector_draws_bodies_in()
    {
        Place(new CircleCollider { Radius = 8, IsTrigger = true }, 0, 0, new PointEffector { ForceMagnitude = -10 });
        var crate = Crate(5, 0);
        crate.GravityScale = 0;

        // A pull of 10 over 31 steps gives a speed of about 5.17, within the 0.2 allowed around 5.
        // The crate starts to the right of the centre, hence the minus sign.
        Run(31);

        Assert.Equal(-5, crate.Velocity.X, 0.2f);
    }

    [Fact]
    public void A_collider_finds_the_nearest_body_above_it_as_bodies_and_parents_change()
    {
        var (top, other) = (new Body(), new Body());
        var collider = new BoxCollider();
        var middle = new SceneObject("Middle").Containing(new SceneObject("Lower").With(collider));
        Scene.Add(new SceneObject("Upper").With(top).Containing(middle));
        Scene.Add(new SceneObject("Other").With(other));
        Assert.Same(top, collider.Body);

        // A body on the parent is nearer than the one on the grandparent and must take over at
        // once, then give way again when it is destroyed.
        var nearer = middle.Add(new Body());
        Assert.Same(nearer, collider.Body);

        nearer.DestroyNow();
        Assert.Same(top, collider.Body);

        // The collider's own parent stays the same here; the change happens one level up and must
        // still reach it.
        middle.SetParent(other.SceneObject);
        Assert.Same(other, collider.Body);

        collider.SceneObject.SetParent(null);
        Assert.Null(collider.Body);
    }

    /// <summary>
    /// Place returns the collider, whose Body is the one put on the same object, so it is not null.
    /// </summary>
    static Body Crate(float x, float y) => Place(new BoxCollider(), x, y, new Body()).Body!;
}
