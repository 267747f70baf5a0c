/*
 * Tries out what creatures and other objects do in play: walking, chasing, seeing, jumping,
 * summoning, spells and speech. Each test places objects in an Arena, starts play, lets game time
 * pass and then compares positions, lives or components with what is expected. Some give an object
 * a program of blocks; others leave it empty and call an action directly, so that nothing else
 * moves the object. Heights are reckoned from Floor to an object's centre, and an unflipped
 * creature faces left. The hero stands at x = 6.5 unless Play is told otherwise.
 */
using Tavlox.Blocks;
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;
using static Tavlox.Blocks.BlockScript;
using static Tavlox.Game.Tests.Arena;
using static Tavlox.Level.BlockName;

namespace Tavlox.Game.Tests;

public class CreatureActionTests
{
    /// <summary>
    /// From 20 the figure walks 3 tiles left to 17 and turns to face right, so its one step
    /// backward goes left again and ends at 16. The first look, at 0.7 s, falls within the walk;
    /// the second comes when the program has run out. Editing must undo both the place and the
    /// turn.
    /// </summary>
    [Theory]
    [InlineData("Knight")]
    [InlineData("ExplosiveToad")]
    [InlineData("NemesisUndercover")]
    [InlineData("Bat")]
    public void A_step_is_a_tile_and_the_figure_walks_only_while_it_moves(string name)
    {
        using var arena = new Arena();
        var walker = arena.Place(name, 20, Program(Do(MoveForward, 3), Do(TurnOver), Do(MoveBackward, 1)));
        var game = arena.Play().Wait(0.7f);
        Assert.Equal("Move", walker.Gait());

        game.Wait(2);

        Assert.Equal(16, walker.X(), 0.25f);
        Assert.Equal(("Idle", true), (walker.Gait(), walker.Actions().isFliped()));
        arena.Edit();
        Assert.Equal((20, false), (walker.X(), walker.Actions().isFliped()));
    }

    /// <summary>
    /// An animator that starts afresh loses its parameters while the walker goes on at the same
    /// pace. The value must therefore be written again even though the walk itself has not changed.
    /// </summary>
    [Theory]
    [InlineData("reset")]
    [InlineData("reactivated")]
    [InlineData("rebound")]
    public void A_walker_whose_animator_starts_afresh_shows_its_move_again(string how)
    {
        using var arena = new Arena();
        var walker = arena.Place("Caramel", 20, Program(Forever(Do(MoveForward, 3))));
        var game = arena.Play().Wait(0.5f);
        var behaviour = walker.Require<EnemyBehavior>();
        var animator = behaviour.Animator!;
        Assert.Equal(1, animator.GetFloat("Move"));

        switch (how)
        {
            case "reset": behaviour.ResetAnimation(); break;
            // The assignments run from left to right, so the object is switched off and then on
            // again within one frame.
            case "reactivated": (walker.Active, walker.Active) = (false, true); break;
            case "rebound": walker.Actions().ResetAnimators(); break;
        }
        // A single frame is allowed, so the figure may not slide along in a standing pose until
        // its next step.
        game.Step();
        Assert.Equal(1, animator.GetFloat("Move"));
    }

    [Fact]
    public void A_walker_whose_animator_restarts_shows_its_footing_again()
    {
        using var arena = new Arena();
        var walker = arena.Place("Knight", 20, Program());
        var game = arena.Play().Wait(0.5f);
        var animator = walker.Require<EnemyBehavior>().Animator!;
        // The graph is replaced by one that has just the footing parameter. It is a bool, which
        // GetFloat reads as 1 when true.
        animator.Graph = new AnimatorGraph().Parameter("grounded", ParameterKind.Bool).State("Stand");
        game.Step();
        Assert.Equal(1, animator.GetFloat("grounded"));

        // The knight has stood still all along, so nothing about its footing changes that could
        // prompt a new write.
        animator.Rebind();
        game.Step();
        Assert.Equal(1, animator.GetFloat("grounded"));
    }

    /// <summary>
    /// Without a program of their own the creatures run the catalogue's patrols. For a minute each
    /// must stay between x = 24.4 and 30.6, having started at 30, and from half a tile below to 4
    /// above its starting height.
    /// </summary>
    [Fact]
    public void Patrols_stay_where_they_were_placed()
    {
        using var arena = new Arena();
        string[] kinds = ["HedgeBlob", "Bat", "Knight", "SwordKnight", "Eagle", "Caramel", "ExplosiveToad", "Pufflin"];
        var patrols = kinds.Select(kind => arena.Place(kind, 30, above: kind is "Bat" or "Eagle" ? 3 : 0)).ToList();
        // Heights are taken before play, as the patrols move once it starts.
        var heights = patrols.Select(Creatures.Y).ToList();
        var game = arena.Play();

        for (var second = 0; second < 60; second++, game.Wait(1))
        {
            foreach (var (patrol, height) in patrols.Zip(heights))
            {
                Assert.True(patrol.X() is > 24.4f and < 30.6f && patrol.Y() > height - 0.5f && patrol.Y() < height + 4,
                    $"{patrol.Name} is at {patrol.Transform.Position} after {second} s");
            }
        }
    }

    [Fact]
    public void A_crowd_of_walkers_allocates_no_more_than_an_empty_level()
    {
        const int frames = 240;
        // Only the upper bound counts: walkers may add at most 16 bytes a frame, and a negative
        // difference passes. Subtracting the empty level leaves out what the game itself
        // allocates.
        Assert.InRange(BytesAFrame(walkers: 24) - BytesAFrame(walkers: 0), long.MinValue, 16);

        static long BytesAFrame(int walkers)
        {
            using var arena = new Arena();
            string[] kinds = ["HedgeBlob", "Knight", "ExplosiveToad", "Caramel"];
            for (var i = 0; i < walkers; i++)
                arena.Place(kinds[i % kinds.Length], 24 + 5 * (i % kinds.Length));
            // Twelve seconds of play come first, so that what is allocated once at the start is
            // not measured.
            var game = arena.Play().Wait(12);

            // The least of several stretches, as a list that grows once is no cost of a frame.
            return Enumerable.Range(0, 3).Min(_ =>
            {
                // The counter covers the current thread alone, so the frames have to be stepped on
                // this one.
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Step(frames);
                return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
            });
        }
    }

    /// <summary>
    /// Both chase the hero at 6.5. In 3 s the knight goes 6 tiles, from 24 to 18, while the eagle,
    /// which starts out facing away, covers 9 sideways and also comes down from 7 above the floor
    /// to about 1.5.
    /// </summary>
    [Fact]
    public void A_flyer_follows_up_and_down_and_a_walker_only_along_the_ground()
    {
        using var arena = new Arena();
        var chase = Program(Forever(Do(Follow, 1, unit: UnitId.Player)));
        var (flyer, walker) = (arena.Place("Eagle", 20, chase, flipped: true, above: 7), arena.Place("Knight", 24, chase));

        arena.Play().Wait(3);

        Assert.Equal(11, flyer.X(), 1f);
        Assert.Equal(Floor + 1.5f, flyer.Y(), 1f);
        Assert.Equal(18, walker.X(), 0.5f);
    }

    /// <summary>
    /// The crate's centre starts at 5 + 0.5 above the floor. It must still be there at 1.8 s, after
    /// the wait of one second has held back the fall, and lie on the floor 2 s later.
    /// </summary>
    [Fact]
    public void A_petrified_crate_stays_in_the_air_until_it_is_told_to_fall()
    {
        using var arena = new Arena();
        var crate = arena.Place("Crate", 14, Program(Do(Petrificus), Do(BlockName.Wait, 1), Do(Fall)), above: 5);

        var game = arena.Play().Wait(1.8f);
        Assert.Equal(Floor + 5.5f, crate.Y(), 0.3f);

        game.Wait(2);
        Assert.Equal(Floor + 0.5f, crate.Y(), 0.1f);
    }

    [Fact]
    public void A_creature_that_looks_after_standing_a_while_turns_its_head_to_its_aim()
    {
        using var arena = new Arena();
        var wizard = arena.Place("Wizard", 20, Program(Do(BlockName.Wait, 1), Do(LookAtAngle, 150)));
        var game = arena.Play().Wait(0.5f);
        var behaviour = wizard.Require<EnemyBehavior>();
        // While it waits, the wizard's late update is at rest. The look must wake it, or the head
        // would never turn.
        Assert.True(behaviour.IsResting(FrameHook.LateUpdate));

        game.Wait(2);
        // The aim runs from 0 to 180 and is mapped onto the head's own range, so 150 lies five
        // sixths of the way from its lowest to its highest angle. DeltaAngle compares the two
        // without regard to full turns.
        var tilt = Maths.Lerp(behaviour.lookAtAngleMin, behaviour.lookAtAngleMax, 150 / 180f);
        Assert.Equal(0, Maths.DeltaAngle(behaviour.boneHead!.Transform.LocalAngle, tilt), 1);
    }

    /// <summary>
    /// The move and the stop carry different block ids, so the stop comes from another block than
    /// the one that moves. The knight must have got going, to below 19.8, and then not shift at all
    /// in half a second.
    /// </summary>
    [Fact]
    public void A_stop_called_for_during_a_long_step_ends_it_in_the_next_frame()
    {
        using var arena = new Arena();
        var knight = arena.Place("Knight", 20, []);
        var game = arena.Play();
        knight.Actions().Move(ExecuteActions.lastActionPhysique.MoveForward, 0.25f, idBlockParent: 1);
        game.Wait(0.5f);
        knight.Actions().ForceStopMove(idBlockParent: 2);

        game.Wait(0.3f);
        var stopped = knight.X();
        game.Wait(0.5f);
        Assert.Equal((true, stopped), (stopped < 19.8f, knight.X()));
    }

    [Fact]
    public void Sight_is_a_cone_that_walls_block()
    {
        using var arena = new Arena();
        // The wall is one column at x = 24, four tiles high, between the hero and the watcher at
        // 27. The level is initialised again so that the new tiles count.
        Course.Paint(24, 3, 24, 6);
        LevelManager.ReInitializeAll();
        // The wait lets the hero reach his place at 18 before anyone looks. A watcher that sees
        // him raises a shield, which is what the test looks for afterwards.
        var watch = Program(Do(BlockName.Wait, 2), Forever(If(Sees(UnitId.Self, UnitId.Player), Do(Protego, 9))));
        SceneObject Watcher(float x, bool flipped = false, float above = 0) => arena.Place("Bat", x, watch, flipped, above);
        // Only the first, at 22, faces the hero with a clear view. The others fail in turn: at 14
        // facing away, at 27 behind the wall, at 20 but 5 tiles up, and at 5 facing him from 13
        // tiles off.
        SceneObject[] watchers = [Watcher(22), Watcher(14), Watcher(27), Watcher(20, above: 5), Watcher(5, flipped: true)];

        arena.Play(heroX: 18).Wait(3.5f);

        Assert.Equal([true, false, false, false, false], watchers.Select(watcher => watcher.Has<ShieldBehavior>()));
    }

    /// <summary>
    /// The knight jumps from the floor, the bat has nothing beneath it and stays put, and Caramel
    /// jumps from the block it hangs on.
    /// </summary>
    [Fact]
    public void A_jump_needs_ground_or_a_hold()
    {
        using var arena = new Arena();
        var jumper = arena.Place("Knight", 14, Program(Do(BlockName.Wait, 1), Do(Jump)));
        var flyer = arena.Place("Bat", 18, Program(Do(BlockName.Wait, 1), Do(Jump)), above: 4);
        var hanger = arena.Place("Caramel", 24, Program(Do(Hang), Do(BlockName.Wait, 1), Do(Jump)), above: 5);
        arena.Place("MetalBlock", 25.2f, [], above: 5);

        // At 1.25 s the knight is already up. The hanger started its wait later, after taking
        // hold, so it is still at its height and is awaited below.
        var game = arena.Play().Wait(1.25f);
        Assert.True(jumper.Y() > Floor + 3);
        Assert.Equal(Floor + 4.5f, flyer.Y(), 0.01f);
        Assert.Equal(Floor + 5.5f, hanger.Y(), 0.2f);

        game.WaitUntil(() => hanger.Y() > Floor + 7).Wait(1.5f);
        Assert.True(hanger.Actions().IsGrounded());
    }

    /// <summary>
    /// The two are compared in the same frame, as the blob passes 4 above the floor, so their climb
    /// must match as well as their height. The block gets gravity through its record first, or it
    /// would not come down.
    /// </summary>
    [Fact]
    public void An_object_that_is_no_creature_jumps_as_high_as_one()
    {
        using var arena = new Arena();
        var hop = Program(Do(BlockName.Wait, 1), Do(Jump));
        var (block, blob) = (arena.Place("MetalBlock", 14, hop), arena.Place("HedgeBlob", 18, hop));
        block.Record().AddGravity(true);

        arena.Play().WaitUntil(() => blob.Y() > Floor + 4);

        Assert.Equal(blob.Y(), block.Y(), 0.3f);
    }

    /// <summary>
    /// The crate at 21 is one tile from both the rune and the block, so the different answers come
    /// from the searcher's own body and not from the distance.
    /// </summary>
    [Fact]
    public void An_object_without_a_solid_body_finds_nothing_within_reach()
    {
        using var arena = new Arena();
        var (rune, block) = (arena.Place("Rune", 20, []), arena.Place("MetalBlock", 22, []));
        arena.Place("Crate", 21, []);
        arena.Play();

        Assert.Empty(rune.Actions().GetNearbyGameObjects(0, range: 1, OnlyMostClose: false));
        Assert.NotEmpty(block.Actions().GetNearbyGameObjects(0, range: 1, OnlyMostClose: false));
    }

    [Fact]
    public void A_throw_sends_up_whoever_is_within_reach()
    {
        using var arena = new Arena();
        var thrower = arena.Place("Elder", 20, Program(Do(BlockName.Wait, 1), Do(Eject, choice: 2)));
        var (near, far) = (arena.Place("Knight", 21.5f, []), arena.Place("Knight", 24, []));

        arena.Play(heroX: 18.5f).Wait(1.3f);

        // The hero and the first knight are 1.5 from the thrower and go up. The second knight, at
        // 4, is out of reach, and the thrower does not lift itself.
        Assert.Equal([true, true, false, false],
            new[] { Player.SceneObject, near, far, thrower }.Select(body => body.Y() > Floor + 4));
    }

    /// <summary>
    /// Halfway through the second the angle should be near 45, which the range of 30 to 60 allows
    /// for, and it must then stop at exactly 90.
    /// </summary>
    [Fact]
    public void A_turn_takes_a_second_and_is_undone_by_editing()
    {
        using var arena = new Arena();
        var bat = arena.Place("Bat", 20, Program(Do(TurnTo, 90)), above: 3);

        var game = arena.Play().Wait(0.5f);
        Assert.InRange(bat.Transform.Angle, 30, 60);
        game.Wait(0.7f);
        Assert.Equal(90, bat.Transform.Angle, 0.01f);

        arena.Edit();
        Assert.Equal(0, bat.Transform.Angle, 0.01f);
    }

    [Fact]
    public void A_summoned_copy_runs_its_originals_program_until_the_level_is_reset()
    {
        using var arena = new Arena();
        // No program is passed, so the blob has the catalogue's, and the copy's "Move" shows that
        // it runs too.
        var blob = arena.Place("HedgeBlob", 40);
        arena.Game.Settle();
        arena.Place("Wizard", 20, Program(Do(Invoke, unit: blob.Id())));

        arena.Play().Wait(2.3f);
        var copy = Assert.Single(Scene.FindAll<HedgeBlobBehavior>(), found => found.SceneObject != blob).SceneObject;

        // The copy appears near the wizard at 20 and has walked left by now, far from its original
        // at 40.
        Assert.InRange(copy.X(), 15, 17.5f);
        Assert.Equal((2, "Move"), (copy.Life(), copy.Gait()));
        arena.Edit();
        Assert.False(copy.Exists);
    }

    /// <summary>
    /// The original loses its controller, so there is none to take the physics mode from. The copy
    /// is put into ENGINE beforehand, so that SIMULATED at the end can only come from the call.
    /// </summary>
    [Fact]
    public void A_copy_of_an_object_without_a_controller_stays_simulated()
    {
        using var arena = new Arena();
        var (wizard, crate) = (arena.Place("Wizard", 20, []), arena.Place("Crate", 30, []));
        arena.Play();
        crate.Require<TundoController>().DestroyNow();
        var copy = arena.Place("Crate", 34, []);
        copy.Require<PhysicController>().ChangePhysicMode(PhysicController.PhysicMode.ENGINE);

        wizard.Actions().SetPhysicsOnInvocatedObject(crate, copy);

        Assert.Equal(PhysicController.PhysicMode.SIMULATED, copy.Require<PhysicController>().ActiveMode);
    }

    [Fact]
    public void A_summoned_platform_crumbles_without_its_original()
    {
        using var arena = new Arena();
        var original = arena.Place("UnstablePlatform", 30, [], above: 4);
        var summoner = arena.Place("MetalBlock", 18, [], above: 4);
        var game = arena.Play();
        summoner.Actions().InvokeObject(original);
        var copy = Scene.FindAll<PlatformUnstableBehavior>().Single(found => found.SceneObject != original).SceneObject;

        // The hero is dropped from 2 tiles above, as the platform gives way under someone's
        // weight. The copy must reach the floor while its original stays at its height.
        Player.Transform.Position = copy.Transform.Position + Vector2.Up * 2;
        game.Wait(2);

        Assert.InRange(copy.Y(), Floor - 1, Floor + 1);
        Assert.Equal(Floor + 4.5f, original.Y(), 0.01f);
    }

    [Fact]
    public void A_copy_of_the_hero_is_a_hazard_that_can_be_destroyed()
    {
        using var arena = new Arena();
        var wizard = arena.Place("Wizard", 20, []);
        var game = arena.Play().Wait(0.5f);

        wizard.Actions().InvokeObject(Player.SceneObject);
        // Running right from 6.5 brings the hero to the copy, and the run ends with the first
        // heart lost.
        game.Wait(1).RunRightUntil(() => Player.CurrentHealth < HeroTuning.Hearts);

        // The copy is told apart from the hero by its starting health of 10. The hero is hurt at
        // about 0.8 to its left, where the two bodies touch.
        var copy = Scene.FindAll<Health>().Single(health => health.InitialHealth == 10).SceneObject;
        Assert.Equal(copy.X() - 0.8f, Player.Transform.Position.X, 0.5f);
        copy.Kill();
        Assert.False(copy.Active);
    }

    [Fact]
    public void A_black_hole_takes_weight_away_for_three_seconds_and_then_falls_silent()
    {
        using var arena = new Arena();
        var (wizard, blob) = (arena.Place("Wizard", 20, []), arena.Place("HedgeBlob", 21.5f, []));
        var game = arena.Play(heroX: 14).Wait(0.5f);

        wizard.Actions().CreateBlackHole();
        game.Wait(0.3f).Screenshot("black-hole");
        // The blob is lifted once the hole is at work. With weight it would drop back, yet 2.5 s
        // after the start it must still float.
        blob.Transform.Position += Vector2.Up * 1.5f;
        game.Wait(2.2f);
        Assert.InRange(blob.Y(), Floor + 1.5f, Floor + 2.5f);
        Assert.Contains(Scene.FindAll<AudioSource>(), IsHum);

        // Now 3.7 s have passed since the hole was made, so the blob has landed and the hum has
        // stopped.
        game.Wait(1.2f);
        Assert.True(blob.Actions().IsGrounded());
        Assert.DoesNotContain(Scene.FindAll<AudioSource>(), IsHum);

        static bool IsHum(AudioSource source) => source.Clip == AudioClip.Named("enemy/hum_loop");
    }

    /// <summary>
    /// The caster keeps its 3 lives and both bats lose their last. Weight must come back as it was
    /// for each body: the knight falls again, while the eagle, which never did, must not start to.
    /// </summary>
    [Fact]
    public void An_explosion_hurts_all_but_its_caster_and_gives_each_body_its_own_weight_back()
    {
        using var arena = new Arena();
        var (wizard, knight) = (arena.Place("Wizard", 20, []), arena.Place("Knight", 18.5f, []));
        var eagle = arena.Place("Eagle", 21, [], above: 1);
        SceneObject[] frail = [arena.Place("Bat", 19, [], above: 1), arena.Place("Bat", 20, [], above: 2)];
        var game = arena.Play().Wait(0.3f);

        wizard.Actions().CreateExplosion();
        game.Wait(3.2f);

        Assert.Equal([3, 2, 1, 0, 0], new[] { wizard, knight, eagle }.Concat(frail).Select(Creatures.Life));
        Assert.Equal([true, false], new[] { knight, eagle }.Select(body => body.Require<PhysicController>().isGravityImpacted));
        Assert.Empty(All<Impulsion>());
    }

    [Fact]
    public void A_repulsion_sphere_sends_a_shot_back()
    {
        using var arena = new Arena();
        var (gunner, wizard) = (arena.Place("Knight", 20, []), arena.Place("Wizard", 14, []));
        var game = arena.Play(heroX: 17).Step();
        // The hero is taken out from between the two, where he would stand in the way of the shot.
        PutHeroAt(10);

        wizard.Actions().CreateRepulsoMaxima();
        // The shot leaves to the left, toward the wizard's sphere, so a direction of right shows
        // that it was turned round.
        gunner.Actions().DoDefaultShoot(Vector2.Left, Vector2.Zero);
        game.Wait(0.6f);

        Assert.Equal(Vector2.Right, Assert.Single(All<Projectile>()).Direction);
    }

    [Fact]
    public void A_repulsion_sphere_ends_by_throwing_each_body_back_the_way_it_came_in()
    {
        using var arena = new Arena();
        var game = arena.Play();
        // With a base force of 0 the sphere adds no push of its own, so the speed left at the end
        // is the one a body came in with, reversed.
        var sphere = Scene.Add(new SceneObject("Sphere").At(20, 20)
            .With(new CircleCollider { Radius = 4, IsTrigger = true }, new Body { IsKinematic = true })
            .With(new RepulsoMaxima { repulseBaseForce = 0 }));
        var leaver = Floating(x: 18, new(3, 0));
        var stayer = Floating(x: 22, new(0, 7));

        // One body is carried off before the sphere ends. The other must still be thrown back: it
        // came in at 7 upward and leaves at about 7 downward.
        leaver.Transform.Position = new Vector2(40, 20);
        game.WaitUntil(() => !sphere.Exists);

        Assert.Equal(0, stayer.Velocity.X, 0.01f);
        Assert.Equal(-7, stayer.Velocity.Y, 1f);

        // The crate is made at y = 30, outside the sphere, and gets its speed there without
        // gravity. Only then is it moved to y = 20, so that it enters already moving; the steps
        // between let each change take hold.
        Body Floating(float x, Vector2 velocity)
        {
            var crate = Templates.Require("Build/Prefab/OBJECT/Crate").Clone(new Vector2(x, 30));
            var physics = crate.Require<PhysicController>();
            game.Step();
            physics.ChangePhysicMode(PhysicController.PhysicMode.ENGINE);
            physics.SetGravityImpact(false);
            crate.Require<Body>().Velocity = velocity;
            game.Step(2);
            crate.Transform.Position = new Vector2(x, 20);
            game.Step(3);
            return crate.Require<Body>();
        }
    }

    [Fact]
    public void A_rocket_fires_cannonballs_that_dig_into_the_ground()
    {
        using var arena = new Arena();
        var rocket = arena.Place("Bat", 20.5f, [], above: 2);
        // The bat fires cannonballs because of this name.
        rocket.Name = "Rocket";
        // Looks straight down from one tile above the floor and gives the height of the first
        // solid ground, or 0 if there is none, which no check here would accept.
        static float GroundTop() =>
            Physics.Raycast((20.5f, Floor + 1), Vector2.Down, 9, Layers.Solid, out var hit) ? hit.Point.Y : 0;
        var game = arena.Play();

        rocket.Actions().DoDefaultShoot(Vector2.Down, Vector2.Zero);
        game.Wait(1);
        Assert.Equal(Floor - 1, GroundTop(), 0.2f);

        // The hole is one tile deep, and a new try must start with the ground whole again.
        arena.Edit();
        arena.Play();
        Assert.Equal(Floor, GroundTop(), 0.2f);
    }

    [Fact]
    public void A_walker_that_falls_out_of_the_level_is_gone_until_the_next_try()
    {
        using var arena = new Arena();
        // At x = 60 there is no painted ground, as that ends at column 43.
        var walker = arena.Place("Knight", 60, []);

        arena.Play().WaitUntil(() => !walker.Active);
        LevelManager.ResetLevel();

        // The knight is 2 tiles high, so its centre is back at one above the floor, where it was
        // placed.
        Assert.Equal((true, Floor + 1), (walker.Active, walker.Y()));
    }

    /// <summary>
    /// The elder's blocks run one after the other, so the feeling, the taunt and the speech are
    /// awaited in that order. The speech is shown under the speaker's name, and by then the
    /// emoticon must have gone.
    /// </summary>
    [Fact]
    public void Creatures_speak_show_feelings_and_taunt()
    {
        using var arena = new Arena();
        var elder = arena.Place("Elder", 10, Program(Do(Emoji, choice: 2), Do(Taunt), Do(DrawText, text: "Mind the gap")));
        arena.Place("Scarecrow", 14, Program(Do(Taunt)));

        var game = arena.Play().Wait(0.8f).Screenshot("emoticon");
        Assert.NotNull(elder.GetInChildren<EmojiController>());
        Assert.NotNull(LevelObjects.TemporaryRoot!.Find("Halloween_Taunt(Clone)"));

        game.WaitUntil(() => elder.Gait() == "Taunt").WaitFor("Mind the gap");
        Assert.True(game.Shows("Wise tortoise"));
        game.Wait(1);
        Assert.Null(elder.GetInChildren<EmojiController>());
    }
}
