/*
 * Runs the hero against walls, slopes, platforms, crates, other players and turned gravity, and
 * checks where he ends up and in which state. Each test makes a HeroStage, builds terrain with the
 * helpers imported from it, then holds keys and advances time until a condition or a delay is met.
 * Several run at 30 and 60 frames a second, since longer steps move the hero further between
 * collision checks. The last test drives random input through a generated cave and checks two
 * general rules in every frame: he is never inside solid ground and never stuck in the air.
 */
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Objects;
using static Tavlox.Testing.HeroStage;

namespace Tavlox.Game.Tests;

public sealed class HeroTerrainTests
{
    /// <summary>
    /// Feet.X is the middle of the hero, so standing flush against a wall at x = 4 puts it at 4
    /// minus this.
    /// </summary>
    const float HalfWidth = HeroTuning.Width / 2;

    [Theory]
    [InlineData(30), InlineData(60)]
    public void The_hero_stops_flush_at_walls_floors_and_ceilings(int frameRate)
    {
        using var stage = new HeroStage(frameRate);
        // The arguments are left, bottom, right and top, so this wall has its face at 4 and the
        // next block has its underside at 3.
        Block(4, 0, 5, 9);
        Block(-9, 3, -2, 4);

        stage.Hold(Key.D).Wait(1.5f).Release(Key.D);
        Assert.Equal(4 - HalfWidth, stage.Feet.X, 0.035f);

        // Apex measures the feet, so the head touches the ceiling when they are one body height
        // below it.
        Assert.Equal(3 - HeroTuning.Height, stage.PutAt(-4, 0).Step(2).Hold(Key.Space).Apex(), 0.11f);

        // A fall from 150 is fast enough to cross a thin floor in one frame. The second condition
        // ends the wait if he goes through, and the check below then fails.
        stage.PutAt(0, 150).Step().Until(() => stage.Player.IsGrounded() || stage.Feet.Y < -0.01f);
        Assert.Equal(0, stage.Feet.Y, 0.001f);
    }

    [Theory]
    [InlineData(30, 20), InlineData(60, 20), InlineData(30, 45), InlineData(60, 45)]
    public void The_hero_runs_over_a_hill_without_leaving_the_ground(int frameRate, float degrees)
    {
        using var stage = new HeroStage(frameRate);
        // The slope covers five tiles, so 20 degrees gives a height of about 1.82 and 45 degrees
        // gives 5.
        var height = 5 * MathF.Tan(degrees * Maths.DegreesToRadians);
        Ground((2, 0), (7, height), (10, height), (15, 0));

        stage.Hold(Key.D).Until(() => stage.Feet.X > 5);
        Assert.Equal(degrees, stage.Player.Transform.Angle, 2f);
        // The far foot of the hill is at 15, so passing 18 means that both edges of the top and
        // the way down were run without a frame in the air.
        stage.Until(() => stage.Feet.X > 18 || !stage.Player.IsGrounded());

        Assert.True(stage.Feet.X > 18, $"Left the ground at {stage.Feet}.");
    }

    [Fact]
    public void Landing_on_a_slope_does_not_send_the_hero_down_it()
    {
        using var stage = new HeroStage();
        // A slope of 45 degrees: under x = 7 the surface is at height 5, and the hero drops on it
        // from 12. Speed turned along the slope on landing would carry him away from 7.
        Ground((2, 0), (12, 10), (12, 0));

        stage.PutAt(7, 12).Wait(1.5f);

        Assert.Equal(7, stage.Player.Transform.Position.X, 0.5f);
        Assert.Equal((CharacterStates.IDLE, Vector2.Zero), (stage.State, stage.Player.Controller.Speed));
    }

    [Fact]
    public void Players_push_and_carry_each_other()
    {
        using var stage = new HeroStage();
        var other = Spawn(1);
        other.SceneObject.At(2, 1);

        stage.Wait(0.3f).Hold(Key.D).Wait(1.5f).Release(Key.D).Wait(1);
        // The other player started at 2, so he has been pushed at least two tiles.
        Assert.InRange(other.Transform.Position.X, 4, 7);

        stage.PutAt(other.Transform.Position.X, 3).Wait(0.5f);
        // Standing on the other's head puts the feet one body height above the floor.
        Assert.Equal(HeroTuning.Height, stage.Feet.Y, 0.01f);
        Assert.Equal("Hold", other.animator!.StateOf());
    }

    [Fact]
    public void A_fast_hero_follows_a_pipe_up_past_the_vertical()
    {
        using var stage = new HeroStage();
        // The arc has radius 5 round (6, 5) and runs from -90 to 30 degrees in steps of 5. It
        // starts level with the floor at (6, 0) and its last 30 degrees lean back over the hero.
        var arc = Enumerable.Range(0, 25).Select(i => new Vector2(6, 5) + Vector2.FromAngle(-90 + 5 * i) * 5);
        SceneObject.Create("Pipe0").OnLayer(Layers.Platforms).Add(new EdgeCollider { Path = [.. arc] });

        // Past 95 degrees the surface overhangs, so only speed can keep him on it.
        stage.Hold(Key.D).Until(() => stage.Player.Transform.Angle is > 95 and < 180 && stage.Player.IsGrounded());
        stage.Release(Key.D).Wait(2);

        // Once the key is released he must come off the overhang and not stay hanging there at a
        // steep angle.
        Assert.InRange(Math.Abs(stage.Player.Controller.GetCharacterRotation()), 0, 61);
    }

    [Theory]
    [InlineData(30), InlineData(60)]
    public void A_one_way_platform_is_jumped_through_and_landed_on(int frameRate)
    {
        using var stage = new HeroStage(frameRate);
        // Centre and size put the top at 2.75 + 0.25 = 3, below the height of a free jump.
        Platform((0, 2.75f), (3, 0.5f), Layers.OneWayPlatforms);

        // The range is that of a jump in the open, so the platform must not slow the hero on his
        // way up.
        Assert.InRange(stage.Hold(Key.Space).Apex(), 3.4f, 3.65f);
        Assert.Equal(3, stage.Feet.Y, 0.001f);
    }

    [Theory]
    [InlineData(4, 0, true), InlineData(0, 5, true), InlineData(2, -6, true), InlineData(3, -3, false), InlineData(-3, 3, false)]
    public void A_moving_platform_carries_the_hero_there_and_back(float vx, float vy, bool byController)
    {
        using var stage = new HeroStage();
        // The top lies at 19.5 + 0.5 = 20, where the hero is placed.
        var platform = Platform((0, 19.5f), (3, 1), Layers.MovingPlatforms);
        stage.PutAt(0, 20).Wait(0.2f);

        // The way back catches a hero who keeps up in one direction only, such as one lifted by a
        // rising platform but left behind by a sinking one.
        foreach (var velocity in (Vector2[])[(vx, vy), (-vx, -vy)])
        {
            for (var frame = 0; frame < 60; frame++)
            {
                // A platform can be driven by its controller or by moving its transform directly,
                // and the hero has to follow both. The transform gets a sixtieth of the velocity
                // each frame.
                if (byController)
                    platform.ActiveBody.SetForce(velocity);
                else
                    platform.Transform.Position += velocity / 60;
                Assert.Equal(CharacterStates.IDLE, stage.Step().State);
                // The offset of 0.5 leads from the centre of the platform to the middle of its
                // top.
                Assert.InRange(Vector2.Distance(stage.Feet, platform.Transform.Position.XY + (0, 0.5f)), 0, 0.25f);
            }
        }
    }

    [Fact]
    public void A_platform_on_a_path_carries_the_hero_in_slow_motion_too()
    {
        using var stage = new HeroStage();
        var platform = Platform((0, 19.5f), (3, 1), Layers.MovingPlatforms).Transform;
        stage.PutAt(0, 20).Wait(0.2f);

        Time.Scale = 0.5f;
        // The platform moves before each step, by the time of the current frame, so the hero has
        // to follow movement that he did not cause himself.
        for (var frame = 0; frame < 120; frame++, stage.Step())
            platform.Position += new Vector2(4, -1) * Time.Delta;

        Assert.InRange(Vector2.Distance(stage.Feet, platform.Position.XY + (0, 0.5f)), 0, 0.25f);
    }

    [Theory]
    [InlineData(Key.LeftShift), InlineData(Key.PadRightShoulder)]
    public void When_walls_need_a_grip_button_the_keyboards_or_the_pads_will_do(Key grip)
    {
        using var stage = new HeroStage();
        var buttons = grip == Key.LeftShift ? Input.Devices.Keys : Input.Devices.Pads[0].Buttons;
        // The pad is connected in both cases, so the keyboard's grip has to work beside it.
        Input.Devices.Pads[0].Connected = true;
        PlayerInputManager.Instance.restrictGripToInput = ClimbingInput.Hold;
        Block(0.5f, 0, 2, 30);
        // Touching the wall is not enough in this mode: without the button he falls past it.
        Assert.Equal(CharacterStates.FALL, stage.PutAt(0, 25).Wait(0.3f).State);

        buttons.Set(grip, true);
        Assert.Equal(CharacterStates.WALL_CLIMB, stage.Wait(0.3f).State);

        buttons.Set(grip, false);
        Assert.Equal(CharacterStates.FALL, stage.Step(2).State);
    }

    [Theory]
    [InlineData(30), InlineData(60)]
    public void Holding_towards_a_wall_climbs_it_and_hops_over_the_top(int frameRate)
    {
        using var stage = new HeroStage(frameRate);
        Block(2, 0, 30, 9);

        stage.Hold(Key.D).Wait(0.5f).Tap(Key.Space).Until(() => stage.State == CharacterStates.WALL_CLIMB);
        // With no key held the hero must hang without slipping: the two positions are compared
        // exactly, half a second apart.
        var hangingAt = stage.Release(Key.D).Wait(0.2f).Feet;
        Assert.Equal(hangingAt, stage.Wait(0.5f).Feet);
        Assert.True(stage.Hold(Key.S).Wait(0.1f).Release(Key.S).Feet.Y < hangingAt.Y);

        // The limit of 2.2 seconds also bounds how slowly he may climb and cross the edge at 9.
        stage.Hold(Key.D).Until(stage.Player.IsGrounded, seconds: 2.2f);
        Assert.Equal(9, stage.Feet.Y, 0.001f);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_wall_jump_goes_away_from_the_wall_even_after_turning_round(bool turnsFirst)
    {
        using var stage = new HeroStage();
        Block(-9, 0, -1, 20);
        // The wall is on the left with its face at -1, so away from it means to the right.
        stage.PutAt(0, 8).Hold(Key.A).Until(() => stage.State == CharacterStates.WALL_CLIMB).Release(Key.A).Wait(0.3f);
        var hangingAt = stage.Feet;

        if (turnsFirst)
            stage.Hold(Key.D).Wait(0.08f);
        stage.Tap(Key.Space).Wait(0.2f);

        Assert.True(stage.Feet.X > hangingAt.X + 1.5f && stage.Feet.Y > hangingAt.Y + 1, $"From {hangingAt} to {stage.Feet}.");
    }

    [Fact]
    public void Only_platform_walls_are_gripped_and_only_while_stamina_lasts()
    {
        using var stage = new HeroStage();
        // At 90 tiles the wall is far higher than he can climb, so stamina ends the climb and not
        // the top.
        var wall = Block(1, 0, 2, 90);
        stage.Player.BehaviorParameters.useStamina = CharacterBehaviorParameters.ClimbingStaminaLoss.OnlyGoingUp;

        var apex = stage.Hold(Key.D).Wait(0.3f).Tap(Key.Space).Wait(HeroTuning.Stamina).Apex();
        Assert.InRange(apex, 20, 26);

        // The same wall on another layer gives no grip, so a tapped jump beside it with the key
        // held reaches only its usual height.
        wall.SceneObject.Layer = Layers.SmoothPlatforms;
        Assert.InRange(stage.Wait(1).Tap(Key.Space).Apex(), 1, 2);
    }

    [Fact]
    public void The_gauge_of_a_hero_with_no_room_for_stamina_is_empty()
    {
        using var stage = new HeroStage();
        Block(0.5f, 0, 2, 30);
        var climb = stage.Player.Require<CharacterStateWallClimb>();
        stage.Player.BehaviorParameters.useStamina = CharacterBehaviorParameters.ClimbingStaminaLoss.Yes;
        stage.PutAt(0, 20).Until(() => stage.State == CharacterStates.WALL_CLIMB);

        // Dividing by a maximum of zero would give NaN or infinity as the width of the gauge, so
        // zero needs its own answer.
        climb.maxStamina = 0;
        stage.Step();

        Assert.Equal(0, climb.staminaGauge!.fill.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(30), InlineData(60)]
    public void A_crate_is_pushed_at_a_steady_pace_and_can_be_stood_on(int frameRate)
    {
        using var stage = new HeroStage(frameRate);
        var crate = Crate(2, 0.52f);

        // The first second of holding the key covers the walk to the crate and its start; the
        // distance is taken over the next second only, so it equals the speed.
        var before = stage.Wait(1).Hold(Key.D).Wait(1).Feet.X;
        stage.Wait(1);
        Assert.Equal(CharacterStates.PUSHING, stage.State);
        Assert.Equal(HeroTuning.PushSpeed, stage.Feet.X - before, 0.3f);

        stage.Release(Key.D).Wait(1);
        Assert.Equal((CharacterStates.IDLE, "Idle"), (stage.State, stage.Player.animator!.StateOf()));

        // Dropped on the crate where it now stands, he must rest on its top, one tile above the
        // floor.
        stage.PutAt(crate.Transform.Position.X, 3).Wait(1);
        Assert.Equal(1, stage.Feet.Y, 0.05f);
    }

    [Theory]
    [InlineData(0, 0, 8), InlineData(1, 8, 0), InlineData(3, -8, 0)]
    public void The_hero_stands_runs_and_jumps_under_every_gravity(int direction, float floorX, float floorY)
    {
        using var stage = new HeroStage();
        Block(8, 0, 9, 40);
        Block(-9, 0, -8, 40);
        if (floorY > 0)
            Block(-8, 8, 8, 9);
        // As a unit vector this lets one set of checks serve all directions: a position's dot
        // product with it is the distance fallen, and 8 means touching the surface.
        var down = new Vector2(floorX, floorY).Normalized;

        PhysicEvents.Instance.ChangeGlobalGravity((int)PhysicEvents.GravityType.Normal, direction);
        var start = stage.Wait(2).Feet;
        Assert.Equal(8, Vector2.Dot(start, down), 0.01f);
        Assert.Equal(-down, stage.Player.Transform.Up);

        // Right on the keyboard is right on a ceiling, and up on a wall.
        var moved = stage.Hold(Key.D).Wait(0.5f).Release(Key.D).Wait(0.3f).Feet - start;
        // He moves along one axis only, to the right or upwards, so the sum is the distance
        // covered in either case.
        Assert.True(moved.X + moved.Y > 3, $"Moved by {moved}.");
        // 8 minus the distance along down is the height above his floor, read 0.36 seconds into
        // the jump, close to its top.
        Assert.InRange(8 - Vector2.Dot(stage.Hold(Key.Space).Wait(0.36f).Feet, down), 3.3f, 3.65f);
    }

    [Fact]
    public void Inverting_gravity_keeps_the_hero_facing_the_same_way_and_makes_the_top_deadly()
    {
        using var stage = new HeroStage();
        Block(-8, 6, 8, 7);

        PhysicEvents.Instance.SwitchGravity();
        stage.Wait(1);

        Assert.Equal(6, stage.Feet.Y, 0.01f);
        // Turning him by half a circle alone would also swap left and right, so his local right
        // must still point to the world's right.
        Assert.True(stage.Player.Transform.ToWorld(Vector3.Right).X > stage.Feet.X);
        Assert.Equal(PlayerBounds.BoundsBehavior.Kill, stage.Player.Require<PlayerBounds>().Above);
    }

    [Theory]
    [InlineData(30, 1), InlineData(60, 2), InlineData(30, 3), InlineData(60, 4)]
    public void Random_input_never_leaves_the_hero_in_the_ground_or_stuck(int frameRate, int seed)
    {
        using var stage = new HeroStage(frameRate);
        var random = new Random(seed);
        // The cave and the input draw from the same generator, so a change to the cave also
        // changes the keys pressed for a seed.
        var solids = Cave(random);
        // Space is listed three times and so comes up in three of eight draws, which keeps the
        // hero jumping.
        Key[] keys = [Key.A, Key.D, Key.W, Key.S, Key.Space, Key.Space, Key.Space, Key.X];
        var (lastState, enteredAt) = (0, 0f);

        for (var frame = 0; frame < 240 * frameRate; frame++)
        {
            // The odds scale with the frame rate, 1 in 3 at 30 and 1 in 6 at 60, so about ten key
            // changes come each second at both.
            if (random.Next(frameRate / 10) == 0)
                Input.Devices.Keys.Set(keys[random.Next(keys.Length)], random.Next(2) == 0);
            if (random.Next(20 * frameRate) == 0)
                PhysicEvents.Instance.SwitchGravity();
            if (random.Next(5 * frameRate) == 0)
            {
                stage.Player.SetCurrentState(CharacterStates.BUMPED, force: true);
                // A throw at speed 45 in any direction, about every five seconds, tries collisions
                // faster than a run.
                stage.Player.Controller.SetForce(Vector2.FromAngle(random.Next(360)) * 45);
            }

            var centre = stage.Step().Player.Transform.Position.XY;
            // A small circle round his centre is tested, so touching a surface passes while
            // sinking deep into it fails.
            Assert.True(centre is { X: > -20 and < 20, Y: > 0 and < 16 } && !solids.Exists(solid => solid.Overlaps(centre, 0.2f)),
                $"At {centre} in frame {frame}, state {stage.State}.");
            if (stage.State != lastState)
                (lastState, enteredAt) = (stage.State, Time.Now);
            // States in the air must end within four seconds; standing, running or climbing may
            // last as long as the input allows.
            var isPassing =
                lastState is CharacterStates.JUMP or CharacterStates.FALL or CharacterStates.DASH or CharacterStates.BUMPED;
            Assert.False(isPassing && Time.Now - enteredAt > 4, $"Stuck in state {lastState} at {centre} in frame {frame}.");
        }
    }

    // A closed room with a hill, an overhang, loose blocks and a one-way platform.
    static List<Collider> Cave(Random random)
    {
        // Not added to the list, because the hero may rightly pass through it.
        Platform((0, 3), (4, 0.5f), Layers.OneWayPlatforms);
        List<Collider> solids =
        [
            Block(-25, 0, -20, 16), Block(20, 0, 25, 16), Block(-25, 16, 25, 20),
            Ground((4, 0), (8, 3), (10, 3), (12, 0)), Ground((-20, 16), (-20, 10), (-14, 16)),
        ];
        for (var i = 0; i < 24; i++)
        {
            // Even blocks go right, from 3 to 17, and odd ones left, from -3 to -17. They are at
            // most two wide, so the strip from -1 to 3 stays free of them.
            var (x, y) = (random.Next(3, 18) * (i % 2 == 0 ? 1 : -1), random.Next(0, 15));
            solids.Add(Block(x, y, x + random.Next(1, 3), y + random.Next(1, 3)));
        }
        return solids;
    }
}
