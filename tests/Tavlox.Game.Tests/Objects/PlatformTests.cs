/*
 * Checks how platforms carry, turn, fall and come back, and how loose things and crates are moved.
 * Tests put an entry into a Playground, start play, place the hero and measure with Range, which
 * gives the least and greatest value over a time, or with Until. Walls are built from single
 * tiles, and LevelManager.ReInitializeAll follows them before play. The floor is at height 3, and
 * a platform put at row 5 has its top at 6.
 */
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;
using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Game.Tests;

public sealed class PlatformTests : IDisposable
{
    readonly Playground level = new();

    public void Dispose() => level.Dispose();

    [Theory]
    [InlineData("Platform_Forest", 3)]
    [InlineData("OneWayPlatform", 6)]
    public void Only_a_one_way_platform_is_jumped_through(string name, float landing)
    {
        level.Put(name, 20, 5);

        // The hero jumps from the floor below the platform: a solid one sends him back to 3, a
        // one-way one lets him land on top at 6.
        level.Play().HeroAt(21.5f).Wait(0.2f).Run(Key.Space, 0.5f).Wait(1);

        Assert.Equal(landing, level.Feet.Y, 0.1f);
    }

    [Theory]
    [InlineData("MovingPlatform", 4, 0)]
    [InlineData("Lift", 0, 4)]
    [InlineData("PathPlatform", 4, 3)]
    [InlineData("TimedPlatform", 4, 0)]
    public void A_travelling_platform_carries_the_hero_and_rests_in_the_editor(string name, float right, float up)
    {
        var platform = level.Put(name, 20, 5);
        var picture = platform.GetAllChildRenderer().Last().Transform;
        level.Play().HeroAt(picture.Position.X, picture.Position.Y + 1).Wait(0.5f);

        // The two measurements run one after the other, six seconds each, so both spans have to
        // show the platform's full travel.
        var (across, rise) = (level.Range(6, () => level.Feet.X), level.Range(6, () => level.Feet.Y));

        Assert.Equal(right, across.Max - across.Min, 0.4f);
        Assert.Equal(6, rise.Min, 0.2f);
        Assert.Equal(6 + up, rise.Max, 0.4f);
        level.Edit().Wait(2);
        // The picture is what travels, so it is the picture that must rest at the placed column
        // again.
        Assert.Equal(platform.x, picture.Position.X, 0.01f);
    }

    [Theory]
    [InlineData("PathPlatform")]
    [InlineData("TimedPlatform")]
    public void A_travelling_platform_turns_back_at_a_wall(string name)
    {
        var deck = level.Put(name, 20, 5).obj!.GetInChildren<BoxCollider>()!;
        for (var row = 4; row < 12; row++)
            LevelManager.Create(new Vector2(23, row), memorize: false, fromFill: false);
        LevelManager.ReInitializeAll();
        level.Play();

        var reach = level.Range(8, () => deck.Bounds.Max.X);
        // The wall's near side is at 23: the deck has to come close to it and may pass it by no
        // more than 0.05.
        Assert.InRange(reach.Max, 22.5f, 23.05f);
    }

    [Theory]
    [InlineData("Platform_Forest")]
    [InlineData("MovingPlatform")]
    public void A_rider_jumps_and_walks_off_a_platform_that_keeps_pushing_into_a_wall(string name)
    {
        var platform = level.Put(name, 20, 5);
        // The program never ends, so the platform still presses against the wall at column 26
        // while the rider jumps and walks off.
        platform.blockList = Program(Forever(Do(BlockName.MoveForward, 1)));
        for (var row = 4; row < 12; row++)
            LevelManager.Create(new Vector2(26, row), memorize: false, fromFill: false);
        LevelManager.ReInitializeAll();
        level.Play().HeroAt(21.5f, 6).Wait(5);
        var pinned = level.Feet;

        level.Run(Key.Space, 0.2f);
        var jump = level.Range(0.5f, () => level.Feet.Y);
        level.Wait(0.5f).Run(Key.A, 0.8f);

        Assert.True(jump.Max > pinned.Y + 1, $"The rider jumped from {pinned.Y} to {jump.Max} only.");
        Assert.True(level.Feet.X < pinned.X - 2, $"The rider went from {pinned.X} to {level.Feet.X}.");
    }

    [Fact]
    public void A_path_follower_has_no_speed_while_the_game_is_paused()
    {
        var follower = level.Put("PathPlatform", 20, 5).obj!.GetInChildren<PathFollow>()!;
        level.Play().Wait(0.2f);

        // No game time passes in the next two frames, so a speed worked out from time must come to
        // 0; NaN would fail as well.
        Time.Scale = 0;
        level.Game.Step(2);

        Assert.Equal(0, follower.CurrentSpeed.Length);
    }

    [Theory]
    [InlineData("UnstablePlatform")]
    [InlineData("FallingPlatform")]
    public void A_weak_platform_gives_way_only_under_the_hero_and_is_back_after_a_reset(string name)
    {
        var platform = level.Put(name, 20, 8);
        var (place, picture) = (platform.obj!.Transform, platform.GetAllChildRenderer().Single().Transform);
        // The hero stands on the floor beneath, which must not set the platform off.
        level.Play().HeroAt(21).Wait(2);
        Assert.Equal(platform.Position, place.Position.XY);

        level.HeroAt(21, 9.2f).Wait(0.5f);
        Assert.Equal(9, level.Feet.Y, 0.1f);
        // The hero is moved away before the reset, so that he does not set the platform off again
        // during the wait.
        level.Until(() => place.Position.Y < 6).HeroAt(10);
        LevelManager.ResetLevel();
        level.Wait(2);
        Assert.Equal(platform.Position, picture.Position.XY);

        // This reset comes half a second after the landing, without waiting for the fall, so a
        // fall already under way or still pending must not carry on after it.
        level.HeroAt(21, 9.2f).Wait(0.5f).HeroAt(10);
        LevelManager.ResetLevel();
        level.Wait(2);
        Assert.Equal(platform.Position, picture.Position.XY);
    }

    [Fact]
    public void An_unstable_platform_raises_dust_at_its_landing_in_every_try()
    {
        var platform = level.Put("UnstablePlatform", 20, 8).Get<PlatformUnstableBehavior>()!;
        var dust = platform.collideBellowParticle!.Require<ParticleEmitter>();
        level.Play();

        for (var attempt = 0; attempt < 2; attempt++)
        {
            // Waits for the dust to rise and then to die away, so that the second try cannot pass
            // on dust left from the first.
            level.HeroAt(21, 9.2f).Until(() => dust.IsAlive).HeroAt(10).Until(() => !dust.IsAlive);
            Assert.True(platform.hasFall);
            LevelManager.ResetLevel();
        }
    }

    [Fact]
    public void A_cloud_sinks_when_its_countdown_ends_at_exactly_zero()
    {
        var cloud = level.Put("FallingPlatform", 20, 8);
        // A countdown of one fixed step is used up by a single step and ends at exactly 0, the
        // edge between waiting and falling.
        cloud.Get<FallingPlatform>()!.TimeBeforeFall = Time.FixedDelta;

        level.Play().HeroAt(21, 9.2f).Wait(1);

        Assert.InRange(cloud.obj!.Transform.Position.Y, 4, 7);
    }

    [Theory]
    [InlineData("Crate")]
    [InlineData("BigCrate")]
    [InlineData("StoneBlock")]
    [InlineData("IceBlock")]
    [InlineData("Barrel")]
    [InlineData("BeachBall")]
    public void A_loose_thing_falls_and_is_pushed_without_harm(string name)
    {
        var thing = level.Put(name, 20, 5).obj!;

        // Three seconds let the thing drop from row 5 before the hero pushes it to the right.
        level.Play().Wait(3).HeroAt(18).Run(Key.D, 1.5f);

        Assert.True(thing.Active);
        Assert.InRange(thing.Transform.Position.X, 22.5f, 40);
        Assert.InRange(thing.Transform.Position.Y, 3.4f, 4.1f);
        // Neither the fall nor the push may cost the hero a heart.
        Assert.Equal(3, level.Hero.CurrentHealth);
    }

    [Theory]
    [InlineData(1, 26)]
    [InlineData(-1, 33)]
    public void A_pusher_shoves_a_crate_the_way_it_faces(float flip, int crateColumn)
    {
        level.Put("Pusher", 29, flip: flip);
        var crate = level.Put("Crate", crateColumn);

        level.Play().Wait(3);

        // Multiplying by flip makes a shove the right way positive. With flip 1 a crate from 26
        // must end between 18 and 24, with flip -1 one from 33 between 35 and 41.
        Assert.InRange((crate.x - crate.obj!.Transform.Position.X) * flip, 2, 8);
    }
}
