/*
 * Checks what pickups give and when they come back. Each test puts them into a Playground, starts
 * play and brings the hero to them, then reads the points, the hero's health, the time scale or
 * whether the pickup's obj is active. A collected pickup is inactive, and a death or a new try can
 * make it active again.
 */
using Tavlox.Level;
using Tavlox.Runtime;
using static Tavlox.Blocks.BlockScript;

namespace Tavlox.Game.Tests;

public sealed class PickupTests : IDisposable
{
    readonly Playground level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void Fairies_and_coins_count_once_and_only_for_a_player()
    {
        var (fairy, coin, buried) = (level.Put("Fairy", 20), level.Put("Coin", 21), level.Put("Coin", 35));
        level.Put("Crate", 35, 5);

        // The hero passes both pickups on the way out and again on the way back, yet gets two
        // points. The crate falls onto the third coin and must not collect it.
        level.Play().HeroAt(18).Run(Key.D, 0.7f).Run(Key.A, 0.7f);

        Assert.Equal(2, GameManager.Instance.Points);
        Assert.Equal((false, false, true), (fairy.obj!.Active, coin.obj!.Active, buried.obj!.Active));
    }

    [Fact]
    public void A_coin_far_from_the_view_idles_only_once_it_is_moved_near()
    {
        var coin = level.Put("Coin", 43).obj!;
        level.Play().HeroAt(9).Wait(0.5f);
        var idling = coin.GetInChildren<Animator>()!;
        Assert.False(idling.Enabled, $"The view is at {Camera.Main!.Transform.Position}.");

        // The hero stays at 9, so it is the coin's own move that brings it near the view.
        coin.Transform.Position = new Vector2(13, Playground.Floor + 1);
        level.Wait(0.1f);
        Assert.True(idling.Enabled);
    }

    [Fact]
    public void Points_start_afresh_at_each_try()
    {
        level.Put("Coin", 20);
        level.Play();
        Assert.True(level.Game.Shows("$000000"));
        level.HeroAt(20.5f).Wait(0.2f);

        // The coin is back for the new try and the old point is gone, so the sum is 1 and not 2.
        level.Edit().Play().HeroAt(20.5f).Wait(0.2f);
        Assert.Equal(1, GameManager.Instance.Points);

        PlayerManager.Instance.RestartLevel();
        Assert.Equal(0, GameManager.Instance.Points);
    }

    [Fact]
    public void A_death_takes_back_the_points_of_the_coins_it_gives_back()
    {
        var beyond = level.Put("Coin", 24);
        level.Put("Coin", 20);
        level.Put("Checkpoint", 22);
        // The checkpoint lies between the coins: the one at 20 is taken before it and the one at
        // 24 after it. Death gives back only the latter, so 2 points become 1.
        level.Play().HeroAt(20.5f).Wait(0.2f).HeroAt(22.5f).Wait(0.2f).HeroAt(24.5f).Wait(0.2f);
        Assert.Equal(2, GameManager.Instance.Points);

        PlayerManager.Instance.KillPlayer(0, false);
        level.Until(() => beyond.obj!.Active).Wait(0.5f);
        Assert.Equal(1, GameManager.Instance.Points);
        Assert.True(level.Game.Shows("$000001"));
    }

    [Fact]
    public void A_pickup_runs_its_program_and_is_collected_on_the_move()
    {
        // Moving 4 forward from column 20 takes the fairy past the hero, who stands still at 23.
        level.Put("Fairy", 20).blockList = Program(Do(BlockName.MoveForward, 4));

        level.Play().HeroAt(23).Wait(4);

        Assert.Equal(1, GameManager.Instance.Points);
    }

    [Fact]
    public void A_heart_heals_and_is_back_after_a_respawn()
    {
        var heart = level.Put("HealthPack", 20).obj!;
        level.Play().Wait(2).Hero.TakeDamage(2, null, false);

        // Three hearts less 2 leave 1, and the pack adds one.
        level.Wait(1).HeroAt(20.5f).Wait(0.2f);
        Assert.Equal((2, false), (level.Hero.CurrentHealth, heart.Active));

        PlayerManager.Instance.KillPlayer(0, false);
        level.Until(() => heart.Active);
    }

    [Fact]
    public void A_shield_keeps_spikes_off_for_five_seconds()
    {
        level.Put("ShieldPickup", 20);
        level.Put("Spikes", 25);

        level.Play().HeroAt(20.5f).Wait(0.2f).HeroAt(25.5f, 3.2f).Wait(1);
        Assert.Equal(3, level.Hero.CurrentHealth);

        // By now 0.2 + 1 + 4.5 = 5.7 s have passed since the pickup, so the shield is over and the
        // spikes hurt again.
        level.HeroAt(15).Wait(4.5f).HeroAt(25.5f, 3.2f).Wait(0.3f);
        Assert.Equal(2, level.Hero.CurrentHealth);
    }

    [Fact]
    public void Overlapping_slow_motions_end_at_full_speed()
    {
        level.Put("SlowMotion", 20);
        level.Put("SlowMotion", 25);

        // The second pickup comes while the first still works. The scale must stay at 0.5, without
        // halving again to 0.25, and return to 1 once the second has run out.
        level.Play().HeroAt(20.5f).Wait(2).HeroAt(25.5f).Wait(2);
        Assert.Equal(0.5f, Time.Scale);

        level.Wait(1.5f);
        Assert.Equal(1, Time.Scale);
    }
}
