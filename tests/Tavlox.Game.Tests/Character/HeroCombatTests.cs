/*
 * Plays the hero's shots, blows, injuries, death and cloning on a HeroStage, a small scene driven
 * by simulated keys and time. Tests chain key presses with Step for frames and Wait for seconds,
 * then look at the projectiles in the scene, at health or at the hero's state. The stage is made
 * first and the constructor then connects a pad, which keeps the pointer from aiming the shots.
 * Input, Scene, GameManager and PhysicEvents are shared, so the order of calls within a test
 * matters.
 */
using Tavlox.Character;
using Tavlox.Core;
using Tavlox.Objects;
using Tavlox.Runtime;
using static Tavlox.Testing.HeroStage;

namespace Tavlox.Game.Tests;

public sealed class HeroCombatTests : IDisposable
{
    readonly HeroStage stage = new();

    public HeroCombatTests() => Input.Devices.Pads[0].Connected = true;

    /// <summary>
    /// Searches the scene on each use, so it lists the shots alive at that moment and not those
    /// fired so far.
    /// </summary>
    static List<Projectile> Shots => [.. Scene.FindAll<Projectile>()];
    /// <summary>
    /// Leaves the bare kind of a shot, so "PlayerSimple(Clone)" becomes "Simple".
    /// </summary>
    static IEnumerable<string> ShotKinds =>
        Shots.Select(shot => shot.SceneObject.Name.Replace("Player", "").Replace("(Clone)", ""));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Three_taps_make_a_combo_even_when_the_second_comes_early()
    {
        // The second tap comes only two frames after the first, yet must still count, or the third
        // would not be the Special that ends the combo.
        stage.Tap(Key.X).Step(2).Tap(Key.X).Wait(0.32f).Tap(Key.X).Step(2);
        Assert.Equal(["Simple", "Simple", "Special"], ShotKinds);

        // A gap of 0.7 seconds breaks the chain, so the last tap is no longer a third one and
        // gives no Special.
        stage.Wait(1).Tap(Key.X).Wait(0.7f).Tap(Key.X).Wait(0.2f).Tap(Key.X).Step(2);
        Assert.Equal(["Simple", "Simple"], ShotKinds);
    }

    [Theory]
    [InlineData(0.45f, 3, "Simple"), InlineData(0.8f, 5, "Simple"), InlineData(1.3f, 5, "Special")]
    public void A_held_button_fires_a_fan_and_then_reloads(float seconds, int count, string kind)
    {
        stage.Hold(Key.X).Wait(seconds).Release(Key.X).Step(2);

        Assert.Equal(Enumerable.Repeat(kind, count), ShotKinds);
        // Integer division cuts towards zero: for 3 shots the range starts at -1 and gives -15, 0
        // and 15 degrees; for 5 it starts at -2 and gives -30 to 30. The shots must also be found
        // in that order.
        Assert.Equal(Enumerable.Range(-count / 2, count).Select(i => 15 * i),
            Shots.Select(shot => Maths.RoundToInt(Vector2.SignedAngle(Vector2.Right, shot.Direction))));

        // A fresh press straight after the fan adds a single shot to it, and two seconds after
        // letting go the block on charging must be gone.
        stage.Hold(Key.X).Step(2);
        Assert.Equal(count + 1, Shots.Count);
        Assert.False(stage.Release(Key.X).Wait(2).Player.shoot.chargeBlocked);
    }

    [Fact]
    public void A_button_held_through_the_reload_charges_the_next_shot()
    {
        stage.Hold(Key.X).Wait(0.8f).Release(Key.X).Step(3);

        // The button goes down again three frames after the fan, during the reload. Three seconds
        // leave time for the reload and a full charge without a second press.
        stage.Hold(Key.X).Wait(3).Release(Key.X).Step(2);

        Assert.Equal(Enumerable.Repeat("Special", 5), ShotKinds);
    }

    [Fact]
    public void A_charge_released_without_control_is_dropped()
    {
        stage.Hold(Key.X).Wait(0.6f);
        // Control is missing only for the frame in which the button comes up. A charge kept for
        // later would go off once control is back, within the 0.2 seconds waited below.
        GameManager.Instance.CanMove = false;
        stage.Release(Key.X).Step();
        GameManager.Instance.CanMove = true;

        Assert.False(stage.Wait(0.2f).Player.shoot.canLaunchChargedAttack);
        Assert.Empty(Shots);
    }

    [Fact]
    public void Without_a_pad_shots_go_to_the_pointer_but_never_backwards()
    {
        Input.Devices.Pads[0].Connected = false;
        var camera = SceneObject.Create("Camera").At(0, 0, -10).Add<Camera>();
        // The pointer is three tiles left and three up, a heading of 135 degrees. The hero faces
        // right, so the shot is mirrored to 45.
        Input.Devices.MousePosition = camera.WorldToScreen(stage.Player.Transform.Position + new Vector2(-3, 3));

        stage.Tap(Key.MouseLeft).Step(2);

        Assert.Equal(45, Assert.Single(Shots).Direction.Heading, 0.1f);
    }

    [Fact]
    public void Shots_on_the_run_and_from_a_wall_hurt_what_they_hit()
    {
        Block(3, 0, 4, 30);
        // One target stands on the floor in the hero's path, the other hangs to the left of the
        // wall at a height of 11.
        var (ahead, behind) = (Dummy(2.5f, 1), Dummy(-3, 11));

        stage.PutAt(-4, 0).Hold(Key.D).Wait(0.2f).Tap(Key.X).Step(2);
        Assert.Equal(["Running"], ShotKinds);
        // Pressed against the wall the hero faces right, so only a shot that leaves away from the
        // wall can reach the second target.
        stage.Wait(0.3f).PutAt(2.4f, 10.5f).Until(() => stage.State == CharacterStates.WALL_CLIMB).Release(Key.D).Tap(Key.X)
            .Wait(0.5f);

        Assert.Equal((9, 9), (ahead.CurrentHealth, behind.CurrentHealth));
    }

    [Fact]
    public void The_hero_can_shoot_while_pushing_something_that_is_stuck()
    {
        // The crate has the wall at 3 behind it, so it soon stops while the hero keeps pushing.
        Crate(2, 0.52f);
        Block(3, 0, 4, 1);
        stage.Wait(0.5f).Hold(Key.D).Wait(2);
        Assert.Equal(CharacterStates.PUSHING, stage.State);

        Assert.Equal(1, stage.Tap(Key.X).Step(2).Player.shoot.comboProgress);
    }

    /// <summary>
    /// Each row is checked 0.05 seconds before and after its expected end: a blow that lasts 0.3 is
    /// still on at 0.25 and over at 0.35.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f), InlineData(0.5f, 0.6f)]
    public void A_melee_blow_lasts_by_its_charge_and_hits_once(float held, float lasts)
    {
        var (melee, victim) = (stage.Player.Require<CharacterMelee>(), Dummy(1.5f, 1));

        melee.StartChargedMelee();
        stage.Wait(held);
        melee.ReleaseMeleeAttack();

        Assert.True(stage.Wait(lasts - 0.05f).Player.BehaviorState.MeleeAttacking);
        Assert.False(stage.Wait(0.1f).Player.BehaviorState.MeleeAttacking);
        // One point lost out of 10 shows that a blow lasting many frames hurts its victim once,
        // and the hero not at all.
        Assert.Equal((9, HeroTuning.Hearts), (victim.CurrentHealth, stage.Player.CurrentHealth));
    }

    [Fact]
    public void A_hit_costs_a_heart_throws_the_hero_back_and_leaves_no_input_behind()
    {
        var (hero, enemy) = (stage.Player, SceneObject.Create("Enemy"));
        var hitAt = stage.Hold(Key.D).Wait(0.5f).Feet.X;
        // The enemy stands one tile to the right, so the throw must go left, against the key still
        // held.
        enemy.At(hitAt + 1, 0.85f);

        hero.TakeDamage(1, enemy);
        hero.SetHurtForce(enemy.Transform, (10, 10));
        // The key is let go 0.02 seconds before the hurt ends. A direction remembered from before
        // would set the hero running instead of leaving him idle.
        stage.Wait(HeroTuning.HurtSeconds - 0.02f).Release(Key.D).Wait(0.3f);

        Assert.Equal((HeroTuning.Hearts - 1, CharacterStates.IDLE, true),
            (hero.CurrentHealth, stage.State, hero.invincibleAfterHurt));
        Assert.InRange(hitAt - stage.Feet.X, 0.8f, 2);
        Assert.False(stage.Wait(HeroTuning.InvincibleSeconds).Player.invincibleAfterHurt);
        Assert.True(Physics.LayersCollide(Layers.Player, Layers.Enemies));
    }

    [Fact]
    public void A_team_mates_shot_stings_but_costs_nothing()
    {
        // The layer of the source decides: a shot on PlayerProjectiles sets the hurt state but
        // takes no heart.
        stage.Player.TakeDamage(1, SceneObject.Create("Shot").OnLayer(Layers.PlayerProjectiles));

        Assert.Equal((HeroTuning.Hearts, true), (stage.Player.CurrentHealth, stage.Player.IsHurt));
    }

    [Fact]
    public void The_dead_stay_dead_through_a_freeze_and_come_back_whole()
    {
        var hero = stage.Player;
        Block(-9, 9, 9, 10);
        PhysicEvents.Instance.SwitchGravity();
        // Dying from a forced state gives the freeze something wrong to return to: unfreezing must
        // leave DEAD and not bring back BUMPED.
        hero.SetCurrentState(CharacterStates.BUMPED, force: true);

        hero.Kill();
        Assert.True(Input.Pads[0].IsVibrating);
        hero.Controller.TogglePlayerLayer(false);
        hero.SetFreezeState(true);
        hero.SetFreezeState(false);
        Assert.Equal((CharacterStates.DEAD, false), (stage.Wait(0.5f).State, Input.Pads[0].IsVibrating));

        // Gravity is still inverted, so from the checkpoint at height 5 the hero falls up to the
        // ceiling, whose underside is at 9.
        hero.RespawnAt(SceneObject.Create("Checkpoint").At(2, 5).Transform);
        hero.OnRespawn();
        stage.Wait(1);

        Assert.Equal((new Vector2(2, 9), HeroTuning.Hearts, "Idle"),
            (stage.Feet with { Y = MathF.Round(stage.Feet.Y, 2) }, hero.CurrentHealth, hero.animator!.StateOf()));
        Assert.Equal(PlayerBounds.BoundsBehavior.Kill, hero.Require<PlayerBounds>().Above);
    }

    [Fact]
    public void A_copy_of_the_hero_without_its_character_still_stands_dressed()
    {
        // Only the character behaviour is removed, so the controller must bring the copy to the
        // floor by itself.
        var copy = stage.Player.SceneObject.Clone(new Vector3(5, 4));
        copy.Require<CharacterBehavior>().DestroyNow();

        stage.Wait(1);

        Assert.Equal(0, copy.Require<TundoController>().BottomPosition.Y, 0.001f);
        Assert.Equal(stage.Player.GetAllInChildren<FigurePart>().Count, copy.GetAllInChildren<FigurePart>().Count);
        // Each part has to hang on a bone of the copy; one still tied to the first hero would
        // follow his movements.
        Assert.All(copy.GetAllInChildren<FigurePart>(), part => Assert.True(part.Bone!.IsWithin(copy)));
    }

    /// <summary>
    /// The collider is two tiles high around its centre, so y = 1 puts the target on the floor. Ten
    /// health points make each hit countable.
    /// </summary>
    static Health Dummy(float x, float y) => Scene.Add(new SceneObject("Dummy").At(x, y).OnLayer(Layers.Enemies)
        .With(new BoxCollider { Size = (1, 2) }, new Health { InitialHealth = 10 })).Require<Health>();
}
