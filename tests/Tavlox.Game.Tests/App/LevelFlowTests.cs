/*
 * Follows the ways into a level, by share link or by menu call, and checks where the player ends
 * up when the level, the profile or a list arrives, comes late or is refused. Each test starts a
 * game with Journey, alters the server's answers through game.Network where needed, and then reads
 * the menu state, the level state and the calls that were made. Errors that a test provokes have
 * to be announced with AllowErrors.
 */
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public class LevelFlowTests
{
    /// <summary>
    /// The escaped space in userId must come out decoded, as "a friend", in the request that opens
    /// the level.
    /// </summary>
    static string LinkTo(int levelId) => $"https://example.org/play?gameid={levelId}&userId=a%20friend";

    [Theory]
    [InlineData(false, "playAsGuest")]
    [InlineData(true, "play")]
    public void A_share_link_opens_its_level_once_there_is_a_catalogue(bool signedIn, string call)
    {
        using var game = (signedIn ? Journey.SignedIn() : Journey.AtStart()).Relaunch(LinkTo(Journey.FirstLevelId));

        game.WaitForLevel().Wait(1);

        Assert.Equal((Journey.FirstLevelId, LevelState.Play), (Settings.levelData.iD, LevelManager.State));
        Assert.Equal("a friend", game.Network.Calls(call).Single().Request.Form!["IdUserShare"]);

        game.BackToMenus().Wait(1);
        // Leaving the level takes a guest to the connection menu and a signed-in player to any
        // other.
        Assert.Equal(signedIn, ControllerSystem.GetState() != ControllerSystem.State.Connection);
    }

    [Theory]
    [InlineData(false, ControllerSystem.State.Connection)]
    [InlineData(true, ControllerSystem.State.MainMenu)]
    public void A_link_to_a_level_that_is_gone_ends_in_a_menu(bool signedIn, ControllerSystem.State menu)
    {
        using var game = (signedIn ? Journey.SignedIn() : Journey.AtStart()).Relaunch(LinkTo(99999)).AllowErrors("Refused");

        game.WaitForMenus().Wait(2);

        Assert.Equal(menu, ControllerSystem.GetState());
    }

    [Fact]
    public void A_level_that_cannot_be_fetched_leaves_the_menu_open_and_as_it_was()
    {
        using var game = Journey.SignedIn().AllowErrors("Refused");

        // All five run in the same game, so each also shows that the refusal before it left the
        // menu usable.
        foreach (var open in new Action<int>[] { Main.Play, Main.Edit, Main.Tutorial, Main.MissionLaunchMode, Main.EditGodMode })
        {
            open(999);
            game.Settle().WaitFor("ServerError");

            Assert.Equal((true, Settings.State.None, false), (MenuScene.IsActive, Settings.state, Loader.IsVisible()));
        }
    }

    [Fact]
    public void A_profile_that_arrives_late_does_not_interrupt_a_level_on_its_way()
    {
        using var game = Journey.SignedIn();
        // Holds the profile back for five frames, so that it arrives while the level is already on
        // its way. The ten steps below reach past that moment.
        game.Network.On("getMyUserInfo", exchange => exchange.FramesBack = 5);

        Main.LoadProfile(null);
        Main.Play(Journey.FirstLevelId);
        // The second request for the same level must be swallowed: one "play" call is expected in
        // the end.
        Main.Play(Journey.FirstLevelId);
        game.Step(10);

        Assert.Same(Main.sm.play, Main.sm.StateCur);
        Assert.Single(game.WaitForLevel().Network.Calls("play"));
    }

    [Fact]
    public void A_share_link_to_a_low_level_id_is_played_too()
    {
        using var game = Journey.SignedIn().AllowErrors();

        // The key is spelled gameId here and gameid in the web link, so both spellings have to be
        // understood.
        Main.CallbackDeepLink("tavlox://play?gameId=7");

        // Only the request is checked, not whether a level with this id opens.
        game.WaitUntil(() => game.Network.Calls("play").Count == 1).Settle();
    }

    [Fact]
    public void A_list_that_cannot_be_loaded_completes_with_nothing()
    {
        using var game = Journey.SignedIn().AllowErrors();
        var completions = new List<object?>();
        foreach (var load in new Action<Main.Callback>[] { Main.LoadIsland, Main.LoadMission, Main.LoadProfile })
        {
            game.Network.Tamper = exchange => exchange.Answer(423);
            load(completions.Add);
            // Settling comes before the tampering is lifted, so the refused answer has arrived by
            // the time the second load is allowed through.
            game.Settle().Network.Tamper = null;
            load(completions.Add);
            game.Settle();
        }

        // Each loader calls back exactly once per load, with null after a refusal and true after a
        // success. A missing callback would shorten the list.
        Assert.Equal([null, true, null, true, null, true], completions);
    }
}
