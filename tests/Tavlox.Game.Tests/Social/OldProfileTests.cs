/*
 * Drives the profile screen of Tavlox.Social.Old inside a signed-in game. The screen exists from
 * the start but hidden, is filled when the profile loads, and does its opening and closing work
 * when its scene object is made active or Hide is called.
 */
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Menus;
using OldProfile = Tavlox.Social.Old.MenuProfil;

namespace Tavlox.Game.Tests;

public sealed class OldProfileTests
{
    /// <summary>
    /// Read anew at each use, and null until a game has built the menu, so a test starts its
    /// Journey first.
    /// </summary>
    static OldProfile Screen => OldProfile.instance!;

    [Fact]
    public void The_menu_holds_the_screen_hidden_and_each_profile_load_fills_it()
    {
        using var game = Journey.SignedIn();
        Assert.NotNull(OldProfile.instance);
        Assert.False(OldProfile.IsVisible());

        game.SetServerMoney(coins: 1234, gems: 56);

        Assert.Equal(["Alice", "1234", "56"], [Screen.username.Text, Screen.softCurrencyText.Text, Screen.hardCurrencyText.Text]);
        Assert.Equal(Main.UserData.profile.level.ToString(), Screen.level.Text);
    }

    [Fact]
    public void The_timer_counts_down_to_the_end_of_the_day_it_began_on_and_then_below_zero()
    {
        using var game = Journey.SignedIn();
        Screen.SceneObject.Active = true;
        game.Step();

        // Puts the clock two seconds before midnight, whatever the time of the start.
        game.Calendar.Advance(Clock.Now.Date.AddDays(1).AddSeconds(-2) - Clock.Now);
        game.Step();
        Assert.Equal("00:00:02", Screen.timerText.Text);

        // The end of the count stays at the first midnight and does not move on to the next: 2 s
        // less 3600 s is -3598 s, shown as -00:59:58.
        game.Calendar.Advance(TimeSpan.FromHours(1));
        game.Step();
        Assert.Equal("-00:59:58", Screen.timerText.Text);
    }

    [Fact]
    public void Showing_hides_the_island_loot_and_hiding_brings_it_back_and_a_second_showing_starts_the_list_afresh()
    {
        using var game = Journey.SignedIn().Click("Menu/Create").Settle();
        var island = CreateMenuManager.instance!;
        var coin = CurrencyFloatingComponent.Create(island.gridPoint[0].SceneObject, isHard: false, worth: 5, phase: 0);
        island.coinsList.Add(coin);

        Screen.SceneObject.Active = true;
        game.Settle();
        Assert.False(coin.SceneObject.Active);
        Assert.True(OldProfile.IsVisible());

        Screen.Hide();
        Assert.True(coin.SceneObject.Active);
        Assert.False(OldProfile.IsVisible());

        // A stray child and a viewport moved by 40 imitate what an earlier visit leaves. No step
        // follows the activation, so both must be put right as the screen becomes active.
        Screen.bottomPart.Containing(new SceneObject("Leftover"));
        var bottom = Screen.scrollViewport.OffsetMin.Y;
        Screen.scrollViewport.OffsetMin = Screen.scrollViewport.OffsetMin with { Y = bottom + 40 };
        Screen.SceneObject.Active = true;
        Assert.Empty(Screen.bottomPart.Children);
        Assert.Equal(bottom, Screen.scrollViewport.OffsetMin.Y);
    }
}
