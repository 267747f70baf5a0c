/*
 * Runs physics bodies on a HeroStage made for each case and disposed after it. A test places
 * crates, platforms or blocks, gives them forces or changes their state, lets time pass through
 * Step and Wait, and then reads positions, forces, contacts or health. Row builds the three
 * settled crates from which the push, mode change and crushing tests start. Where two bodies must
 * meet, their spacing decides the outcome, so the coordinates are part of what is tested.
 */
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;
using static Tavlox.Testing.HeroStage;
using Mode = Tavlox.Character.PhysicController.PhysicMode;

namespace Tavlox.Game.Tests;

public sealed class PhysicsBodyTests : IDisposable
{
    readonly HeroStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_walker_keeps_its_pace_until_a_wall_stops_it()
    {
        Block(-20, 0, -19, 5);
        var walker = Platform((-10, 3), (1, 1), Layers.Enemies);
        walker.controller!.ActivateGravity(true);

        stage.Wait(1);
        // A constant force acts here as a steady speed: 3 to the left for 2 seconds takes the
        // walker from -10 to -16.
        walker.ActiveBody.AddConstantForce((-3, 0));
        stage.Wait(2);
        Assert.Equal(-16, walker.Transform.Position.X, 0.1f);

        stage.Wait(2);
        // Unhindered it would have reached -22. The wall's face at -19 and half the walker's width
        // of 1 stop its centre at -18.5.
        Assert.InRange(Vector2.Distance((-18.5f, 0.5f), walker.Transform.Position), 0, 0.035f);
    }

    [Fact]
    public void Floating_platforms_that_travel_together_do_not_hold_each_other_up()
    {
        // The first two stand side by side and the third lies on the first, so each touches
        // another that moves the same way. A platform that took a fellow for an obstacle would
        // fall short of (5, 5) + (2, 1) = (7, 6).
        PhysicController[] train = [Platform((5, 5), (2, 1)), Platform((7, 5), (2, 1)), Platform((5, 6), (2, 1))];

        Array.ForEach(train, platform => platform.ActiveBody.SetForce((2, 1)));
        stage.Step().Wait(1);

        Assert.InRange(Vector2.Distance((7, 6), train[0].Transform.Position), 0, 0.01f);
    }

    [Fact]
    public void A_push_fades_along_a_row_of_bodies_and_lasts_one_step()
    {
        var row = Row();

        row[0].physicBody!.AddForce((10, 0));
        stage.Step();
        // Each figure is eight tenths of the one before: 10 gives 8, 8 gives 6.4, and 6.4 gives
        // 5.12, which rounds to 5.1.
        Assert.Equal([8, 6.4, 5.1], row.Select(crate => Math.Round(crate.ActiveBody.appliedForces.X, 1)));

        stage.Step();
        Assert.All(row, crate => Assert.Equal(default, crate.ActiveBody.appliedForces));
    }

    [Fact]
    public void A_push_through_a_pile_reaches_a_body_beyond_it_and_one_put_in_a_destroyed_ones_place()
    {
        // All three of the pile touch one another; the last alone touches the tail.
        PhysicController[] pile = [Floating(5), Floating(5.3f), Floating(5.6f)];
        var tail = Floating(6.6f);
        stage.Step().Step();
        // Makes sure that the pile's contacts exist before the push is tried. The middle crate
        // stands 1.3 from the tail, too far to count it as a third.
        Assert.Equal(2, pile[1].ActiveBody.contactList.Count);

        PushedFrom(pile[0]);
        Assert.All([.. pile[1..], tail], body => Assert.True(body.ActiveBody.appliedForces.X > 0));

        // The new tail takes the number that the old one gave back.
        tail.SceneObject.DestroyNow();
        var newTail = Floating(6.6f);
        stage.Step().Step();
        // A mark left under that number by the first push would make this one pass over the new
        // body, so a force above zero shows that no such mark lasts.
        PushedFrom(pile[0]);
        Assert.True(newTail.ActiveBody.appliedForces.X > 0);
    }

    static PhysicController Floating(float x)
    {
        var crate = Crate(x, 5);
        // Without gravity the crate hangs at height 5, so its contacts are only the crates placed
        // beside it.
        crate.ToggleGravity(disable: true);
        return crate;
    }

    /// <summary>
    /// Takes exactly one step after the push, because the step after that sets appliedForces back
    /// to zero.
    /// </summary>
    void PushedFrom(PhysicController source)
    {
        source.physicBody!.AddForce((10, 0));
        stage.Step();
    }

    [Fact]
    public void A_body_that_changes_mode_leaves_its_neighbours_contacts()
    {
        var row = Row();
        // Kept before the change, as ActiveBody gives another body afterwards and the old ID is
        // the one that must vanish from the neighbours.
        var former = row[1].ActiveBody;
        Assert.True(row[0].ActiveBody.contactList.Contains(former.ID));

        row[1].ChangePhysicMode(Mode.SIMULATED);

        Assert.False(row[0].ActiveBody.contactList.Contains(former.ID));
        Assert.True(row[1] is { myRigidbody.IsKinematic: true, controller.Enabled: true, ActiveBody: SimulatedBody });
        // No step has run since the change, yet the crate already feels its neighbour under the
        // new body, and the neighbour feels it. The row's two ends, 2.036 apart, do not touch.
        Assert.Equal((true, true, false), (row[1].IsTouching(row[0]), row[0].IsTouching(row[1]), row[0].IsTouching(row[2])));
    }

    [Fact]
    public void A_body_pressed_against_a_wall_is_crushed_once_in_each_cooldown()
    {
        var row = Row();
        // The last crate's face is at 7.036 + 0.5 = 7.536, which leaves a gap of 0.019 to the
        // wall, about the same as between the crates.
        Block(7.555f, 0, 9, 5);
        row[2].substance = new Substance { solidity = 50 };

        for (var step = 0; step < 45; step++, stage.Step())
        {
            // Being switched off during a cooldown must not make it last for ever.
            row[2].Enabled = step != 10;
            // A push lasts one step, so it is given again before each of the 45 steps to keep up
            // the pressure.
            row[0].physicBody!.AddForce((100, 0));
        }

        // Two crushes of 14 leave 72. A cooldown that never ended would leave 86, and damage at
        // each step would leave far less.
        Assert.Equal(100 - 2 * 14, row[2].health);
    }

    /// <summary>
    /// At a mass of 50, a speed of 100 costs 43 health and a speed of 69 costs none, so the least
    /// harmful speed lies between the two cases.
    /// </summary>
    [Theory]
    [InlineData(100, 57), InlineData(69, 100)]
    public void An_impact_hurts_by_the_hitters_mass_and_speed(float speed, int healthLeft)
    {
        var (hitter, target) = (Crate(10, 20), Crate(15, 20));
        (hitter.mass, target.mass) = (50, 1);
        hitter.ToggleGravity(disable: true);
        target.ToggleGravity(disable: true);

        // The crates' faces are about 4 apart, and in 0.1 seconds even the slower hitter could
        // cover 6.9, so both cases reach the target.
        hitter.myRigidbody.Velocity = (speed, 0);
        stage.Wait(0.1f);

        Assert.Equal(healthLeft, target.health);
    }

    [Fact]
    public void A_held_push_keeps_its_speed_against_friction_until_it_is_stopped()
    {
        var crate = Crate(5, 0.52f);
        stage.Wait(1);

        crate.ActiveBody.AddConstantForce((5, 0));
        stage.Wait(1);
        // A speed of 5 held for a second leads from 5 to 10; the lower bound of 9 leaves room for
        // a slow start, but not for friction wearing the push down.
        Assert.InRange(crate.Transform.Position.X, 9, 10.1f);

        crate.ActiveBody.StopAllForces();
        stage.Wait(1);
        Assert.Equal(default, crate.velocity);
    }

    [Fact]
    public void A_levitating_body_lifts_off_hangs_and_falls_when_let_go()
    {
        var crate = Crate(5, 0.52f);
        stage.Wait(1);

        crate.ToggleLevitation(true);
        stage.Wait(1);
        var height = crate.Transform.Position.Y;
        Assert.InRange(height, 1.2f, 4);
        stage.Wait(1);
        // Compared without a tolerance: once risen, the crate must hang still and not drift or
        // bob.
        Assert.Equal(height, crate.Transform.Position.Y);

        crate.ToggleLevitation(false);
        stage.Wait(1);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_substance_outside_the_catalogue_is_the_default()
    {
        var crate = Crate(5, 1);
        Substance.substanceList = [new(), new() { materialPhysic = new("ice", 0, 0) }];

        crate.SetSubstance(1);
        Assert.Equal("ice", crate.ActiveCollider!.Material!.Name);

        // The list holds indices 0 and 1 only, so 7 falls back to the default, which also takes
        // the ice material off the collider.
        crate.SetSubstance(7);
        Assert.Equal(("default", null), (crate.substance.name, crate.ActiveCollider.Material));
    }

    [Fact]
    public void A_fixed_object_without_a_controller_feels_with_its_active_collider()
    {
        var box = new BoxCollider { Size = Vector2.One };
        var statue = new EnginePhysicController { enginePhysicsCollider = box };
        Scene.Add(new SceneObject("Statue").At(5, 5).With(box, statue));

        statue.DisableInteractivity(true);

        // The statue spans 4.5 to 5.5. A crate at 6.1 starts at 5.6, a gap of 0.1 that counts as
        // touching; one at 3.7 ends at 4.2, and a gap of 0.3 does not.
        Assert.Equal((true, false), (statue.IsTouching(Crate(6.1f, 5)), statue.IsTouching(Crate(3.7f, 5))));
    }

    [Fact]
    public void A_reset_of_the_gravity_ends_every_change_that_was_under_way()
    {
        var world = PhysicEvents.Instance;
        world.ChangeGlobalGravity((int)PhysicEvents.GravityType.Lunar, direction: 2);
        world.ChangeGlobalGravity((int)PhysicEvents.GravityType.Strong, direction: 1);
        stage.Wait(0.2f);
        Assert.False(world.IsGravityInDefaultOrientation());

        world.StopGlobalGravityShift();
        // A change that was still running would turn the gravity away again within this second, so
        // the check waits for it.
        stage.Wait(1);

        Assert.True(world.IsGravityInDefaultOrientation());
    }

    [Fact]
    public void A_rigid_creature_stands_square_on_a_slope()
    {
        // The ground rises by 10 × tan 20° = 3.64 over a width of 10, which makes a slope of 20
        // degrees. At x = 15 its surface is at 1.82, just below the creature.
        Ground((10, 0), (20, 0), (20, 10 * MathF.Tan(20 * Maths.DegreesToRadians)));
        var creature = Crate(15, 2.6f);
        creature.SceneObject.Add<AIEnginePhysicsController>();

        stage.Wait(0.5f);

        Assert.Equal(20, creature.Transform.Angle, 0.5f);
    }

    /// <summary>
    /// The first case drops upright onto the slope and must take its 20 degrees. The second starts
    /// tilted by 45 high above the ground beside the slope, and must right itself to 0 with nothing
    /// to stand on.
    /// </summary>
    [Theory]
    [InlineData(15, 2.6f, 0, 20)]
    [InlineData(5, 8, 45, 0)]
    public void A_creature_made_a_rigid_body_stands_square_on_a_slope_and_upright_in_the_air(
        float x, float y, float tilt, float angle)
    {
        Ground((10, 0), (20, 0), (20, 10 * MathF.Tan(20 * Maths.DegreesToRadians)));
        var creature = Scene.Add(Templates.Require(Creature.Folder + "HedgeBlob").Clone().At(x, y))
            .Require<PhysicController>();
        creature.ChangePhysicMode(Mode.ENGINE);
        creature.Transform.Angle = tilt;

        stage.Wait(0.3f);

        Assert.Equal(angle, Maths.DeltaAngle(0, creature.Transform.Angle), 1f);
    }

    PhysicController[] Row()
    {
        // The centres are 1.018 apart and slightly above the resting height of 0.5; the wait lets
        // the crates settle and find their contacts.
        PhysicController[] row = [Crate(5, 0.516f), Crate(6.018f, 0.516f), Crate(7.036f, 0.516f)];
        stage.Wait(0.3f);
        return row;
    }
}
