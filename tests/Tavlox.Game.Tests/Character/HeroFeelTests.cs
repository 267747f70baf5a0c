/*
 * Measures the hero's running, jumping and dashing by playing them on a HeroStage and checking
 * distances and times against fixed ranges. The basic figures are taken at 30, 60 and 120 frames a
 * second with the same limits, so movement must not depend on the frame rate. Other tests pin down
 * the leniency around ledges and landings, slow motion and braking in the air. Each test makes its
 * own stage, and Measured both prints and checks a figure.
 */
using Tavlox.Character;
using Tavlox.Runtime;
using Xunit.Abstractions;

namespace Tavlox.Game.Tests;

/// <summary>The figures that levels are built on; docs/hero.md lists them.</summary>
public sealed class HeroFeelTests(ITestOutputHelper output)
{
    public static TheoryData<int> FrameRates => [30, 60, 120];

    [Theory, MemberData(nameof(FrameRates))]
    public void A_run_starts_within_a_quarter_of_a_second_and_stops_within_a_tile(int frameRate)
    {
        using var stage = new HeroStage(frameRate);
        var start = Time.Now;

        stage.Hold(Key.D).Until(() => stage.Player.Controller.Speed.X > HeroTuning.RunSpeed - 0.01f);
        Measured("seconds to full speed", Time.Now - start, 0.05f, 0.25f);

        // Another half second at full speed comes first, so the braking distance starts from a
        // steady run.
        var releasedAt = stage.Wait(0.5f).Feet.X;
        stage.Release(Key.D).Wait(0.5f);
        Measured("tiles to stop", stage.Feet.X - releasedAt, 0.1f, 0.9f);
        Assert.Equal((CharacterStates.IDLE, Vector2.Zero), (stage.State, stage.Player.Controller.Speed));
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void A_held_jump_clears_three_tiles_and_a_tapped_one_half_that(int frameRate)
    {
        using var stage = new HeroStage(frameRate);
        var start = Time.Now;

        // Apex returns the greatest height but plays on until the hero has landed, which is why
        // the time and distance read after it cover the whole jump.
        Measured("held height", stage.Hold(Key.Space).Apex(), 3.4f, 3.65f);
        Measured("seconds in the air", Time.Now - start, 0.65f, 0.8f);
        // The pause after release keeps the tap from running into the first jump.
        Measured("tapped height", stage.Release(Key.Space).Wait(0.2f).Tap(Key.Space).Apex(), 1.6f, 2.2f);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void A_running_jump_clears_five_tiles_and_a_dash_adds_more_than_three(int frameRate)
    {
        using var stage = new HeroStage(frameRate);

        var takeOff = stage.Hold(Key.D).Wait(0.5f).Feet.X;
        stage.Hold(Key.Space).Apex();
        Measured("jump length", stage.Feet.X - takeOff, 5.3f, 6.2f);

        // The direction key stays down, so the second take-off also starts from a run.
        takeOff = stage.Release(Key.Space).Wait(0.3f).Feet.X;
        // The step between release and tap gives the game a frame in which the key is up; the
        // second press in the air is then a dash.
        stage.Hold(Key.Space).Until(() => stage.State == CharacterStates.FALL).Release(Key.Space).Step().Tap(Key.Space);
        Assert.Equal(CharacterStates.DASH, stage.State);
        // Another press after the dash changes nothing, so one jump allows one dash.
        stage.Until(() => stage.State == CharacterStates.FALL).Tap(Key.Space);
        Assert.Equal(CharacterStates.FALL, stage.State);
        stage.Apex();
        Measured("jump and dash length", stage.Feet.X - takeOff, 9, 10.6f);
    }

    [Theory]
    [InlineData(0.05f, CharacterStates.JUMP)]
    [InlineData(0, CharacterStates.JUMP)]
    [InlineData(0.2f, CharacterStates.DASH)]
    public void A_press_just_after_a_ledge_is_still_a_jump(float delay, int expected)
    {
        using var stage = new HeroStage(floorEnd: 3);

        stage.Hold(Key.D).Until(() => !stage.Player.IsGrounded()).Wait(delay).Hold(Key.Space).Step();

        Assert.Equal(expected, stage.State);
    }

    [Fact]
    public void A_press_just_past_the_lip_of_a_ramp_is_still_a_jump()
    {
        using var stage = new HeroStage();
        // The ramp rises three tiles over four and ends in a sheer drop, so the hero leaves it
        // while moving upwards, unlike at a flat ledge.
        HeroStage.Ground((2, 0), (6, 3), (6, 0));

        stage.Hold(Key.D).Until(() => !stage.Player.IsGrounded()).Hold(Key.Space).Step();

        Assert.Equal(CharacterStates.JUMP, stage.State);
    }

    [Fact]
    public void Slow_motion_keeps_a_jump_as_high_and_as_long()
    {
        using var stage = new HeroStage();
        Time.Scale = 0.5f;

        // The limits are those of normal speed: scaling time must change neither height nor
        // length.
        Measured("held height", stage.Hold(Key.Space).Apex(), 3.4f, 3.65f);
        var takeOff = stage.Release(Key.Space).Hold(Key.D).Wait(0.5f).Feet.X;
        stage.Hold(Key.Space).Apex();
        Measured("jump length", stage.Feet.X - takeOff, 5.3f, 6.2f);
    }

    [Fact]
    public void One_players_spring_does_not_stop_another()
    {
        using var stage = new HeroStage();
        var other = HeroStage.Spawn(1);
        other.SceneObject.At(-5, 1);
        stage.Hold(Key.D).Wait(0.5f);

        // The state is forced on the second player alone; the first must still be at full speed
        // three frames later.
        other.SetCurrentState(CharacterStates.BUMPED, force: true);

        Assert.Equal(HeroTuning.RunSpeed, stage.Step(3).Player.Controller.Speed.X, 0.01f);
    }

    [Fact]
    public void A_press_just_before_landing_is_a_jump_and_not_a_dash()
    {
        using var stage = new HeroStage();

        // The key goes down while the hero is still falling. The press must wait for the ground,
        // and an X of exactly 0 shows that no dash moved him sideways.
        stage.PutAt(0, 3).Until(() => stage.Feet.Y < 0.8f).Hold(Key.Space).Wait(0.25f);

        Assert.Equal((CharacterStates.JUMP, 0f), (stage.State, stage.Feet.X));
    }

    [Fact]
    public void Letting_go_in_the_air_brakes_a_jump_but_not_a_throw()
    {
        using var stage = new HeroStage();
        stage.Hold(Key.D).Wait(0.5f).Hold(Key.Space).Wait(0.1f).Release(Key.D).Wait(0.4f);
        Assert.Equal(0, stage.Player.Controller.Speed.X);

        // After the throw the state has already turned to FALL, the same as after a jump, yet the
        // speed of 6 must last although no key is held.
        stage.Player.SetCurrentState(CharacterStates.BUMPED, force: true);
        stage.Player.Controller.SetForce((6, 20));
        stage.Wait(0.5f);

        Assert.Equal(CharacterStates.FALL, stage.State);
        Assert.Equal(6, stage.Player.Controller.Speed.X, 0.01f);
        Assert.True(GameManager.Instance.CanMove);
    }

    void Measured(string what, float value, float least, float most)
    {
        // Printed before the check, so the figure can be read even when it is out of range.
        output.WriteLine($"{what}: {value:0.00}");
        Assert.InRange(value, least, most);
    }
}
