/*
 * Plays small levels with one or two switchable objects and checks their state, their effect on
 * the hero and what a level reset does to them. Each test gets its own Playground, puts the
 * objects in while editing, then calls Play and moves the hero by placing him or holding a key.
 */
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public sealed class SwitchTests : IDisposable
{
    readonly Playground level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void A_button_is_pressed_by_running_through_it_and_is_red_after_an_instant_reset()
    {
        var button = level.Put("PushButton", 20).Get<ButtonBehavior>()!;

        level.Play().HeroAt(18).Run(Key.D, 0.7f);
        Assert.InRange(level.Feet.X, 22, 25);
        Assert.Equal((true, Color.Green), (button.togglableEntity.activated, button.buttonSprite.Color));

        // Nothing steps between the reset and the assertion, so the reset itself has to restore
        // both state and colour.
        LevelManager.ResetLevel();
        Assert.Equal((false, Color.Red), (button.togglableEntity.activated, button.buttonSprite.Color));
    }

    [Fact]
    public void A_door_bars_the_way_unless_it_is_open()
    {
        level.Put("Door", 16);
        var locked = level.Put("Door", 24);
        // Only this door loses its block list. The hero runs through the one at 16 and is stopped
        // here, just short of 24.
        locked.blockList = [];

        level.Play().HeroAt(10).Run(Key.D, 3);
        Assert.Equal(23.6f, level.Feet.X, 0.2f);

        locked.Get<TogglableEntity>()!.Activate();
        level.Run(Key.D, 0.5f);
        Assert.InRange(level.Feet.X, 26, 30);

        LevelManager.ResetLevel();
        level.Run(Key.A, 1);
        // The reset shuts the door with the hero beyond it, so he is now stopped on its right
        // side: 23.6 and 25.4 lie equally far from its middle at 24.5.
        Assert.Equal(25.4f, level.Feet.X, 0.2f);
    }

    [Fact]
    public void A_dislocating_platform_carries_only_while_it_is_built()
    {
        var platform = level.Put("DislocatingPlatform", 20, 6);
        platform.blockList = [];
        var power = platform.Get<TogglableEntity>()!;
        Assert.Equal(3, level.Play().HeroAt(21.5f, 8).Wait(1).Feet.Y, 0.1f);

        power.Activate();
        // Dropped from 8, he lands on the platform's top, 6 + 1 = 7, instead of on the floor at 3.
        Assert.Equal(7, level.Wait(0.4f).HeroAt(21.5f, 8).Wait(1).Feet.Y, 0.1f);

        power.Deactivate();
        Assert.Equal(3, level.Wait(1).Feet.Y, 0.1f);
    }

    [Fact]
    public void A_rune_counts_from_the_last_touch()
    {
        var rune = level.Put("Rune", 20).Get<TogglableEntity>()!;

        // The check falls 7.9 seconds after the first touch but 4.7 after the second began, so a
        // count from the first would have run out.
        level.Play().HeroAt(20.5f).Wait(0.2f).HeroAt(15).Wait(3).HeroAt(20.5f).Wait(0.2f).HeroAt(15).Wait(4.5f);
        Assert.True(rune.activated);

        level.Wait(0.5f);
        Assert.False(rune.activated);
    }

    [Fact]
    public void A_zone_is_hidden_in_play_and_knows_who_is_inside()
    {
        var zone = level.Put("TriggerZone", 20).Get<Trigger>()!;

        level.Play().HeroAt(21).Wait(1);
        Assert.False(zone.gfxGameObject.Active);
        Assert.Contains(level.Hero.SceneObject, zone.gameObjectsInTrigger);

        level.HeroAt(15).Wait(0.1f);
        Assert.Empty(zone.gameObjectsInTrigger);
    }

    [Fact]
    public void A_gravity_switch_turns_the_world_over()
    {
        level.Put("GravitySwitch", 20);

        level.Play().HeroAt(18).Run(Key.D, 0.5f).Wait(0.5f);

        Assert.Equal(Vector2.Up, Physics.Gravity.Normalized);
    }

    [Theory]
    [InlineData(2, "space_key")]
    [InlineData(11, "wood_box")]
    [InlineData(12, "danger")]
    public void A_sign_shows_the_picture_of_its_health(int health, string picture)
    {
        var sign = level.Put("Sign", 20);
        sign.SetHealth(health);

        level.Play();

        Assert.EndsWith(picture, sign.Get<PanelBehavior>()!.spriteRenderer.Sprite!.Name);
    }
}
