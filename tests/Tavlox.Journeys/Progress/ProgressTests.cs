/*
 * Follows a player's rewards between the menus and the server: achievements lit by a win and a
 * vote, the chest at a season's end, and answers that arrive without their data. The two reward
 * tests start from AfterAVote, which leaves Bob in the menus with something to collect. They claim
 * each reward through the screens, then ask the server for it again directly and expect null.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Journeys;

public sealed class ProgressTests
{
    const string SeasonReward = "retrieveRewardEndMonthRank";

    static SceneObject HeaderDot => MainSceneGuiManager.instance!.hudAchievementNotif!;

    /// <summary>Bob, back in the menus after winning and rating a level of Alice's: his first vote reached a level.</summary>
    static Journey AfterAVote()
    {
        var game = Journey.SignedIn("Alice").OpenNewLevel();
        var levelId = game.PublishOpenLevel();
        // The stars are clicked only after the results animation has ended, and the last wait
        // holds until the achievement for the vote is on screen.
        game.SwitchTo("Bob").PlayLevel(levelId).ReachFinish()
            .WaitUntil(() => Scene.Find<GradeManagement>()!.animationOver).Wait(0.5f);
        return game.Click("Star4").Click("Results/Next").Wait(1).Click("Results/Continue").WaitForMenus()
            .WaitFor("AchievementCritic1");
    }

    [Fact]
    public void A_reached_level_lights_the_dots_until_its_reward_is_collected_once()
    {
        using var game = AfterAVote();
        Assert.True(HeaderDot.ActiveInTree);

        game.Click("Player").WaitFor("Profile/LevelsWon").Settle().Wait(0.5f).Screenshot("profile");
        var profile = Scene.Find<MenuProfil>()!;
        Assert.Equal(("1", "Bob"), (profile.NbLevelSucceed.Text, profile.Username.Text));
        Assert.True(PopupManager.instance.Profil!.FindDescendant("AchievementNotif")!.ActiveInTree);

        // Taken before anything is collected, as the base for both money checks below.
        var coins = Main.UserData.profile.softCurrency;
        game.Click("Profile/Achievements").WaitFor("Achievement/Progress").Wait(0.5f).Screenshot("achievements");
        // The win reached the first level of the explorer, too.
        game.Click("Achievement/Collect").Settle();
        // Two rewards are waiting, one for the vote and one for the win, so the dot outlives the
        // first collection and goes out with the second.
        Assert.True(HeaderDot.Active);
        game.Click("Achievement/Collect").Settle().Wait(0.5f).Screenshot("achievements-collected");
        Assert.Equal(coins + 2 * 50, Main.UserData.profile.softCurrency);
        Assert.False(HeaderDot.Active || game.CanClick("Achievement/Collect"));

        // Claims past the menu, whose button is gone by now, to show that the server itself
        // refuses. The profile loaded afterwards must still hold only the two payments of 50.
        var again = game.AllowErrors("Refused").Call(done => ApiConnection.UserAchieve(11, 1, done));
        Assert.Null(again.Result);
        Assert.Equal(coins + 2 * 50, game.Call<UserData>(ApiConnection.UserLoadProfile).profile.softCurrency);
    }

    [Fact]
    public void The_ranking_shows_the_player_and_a_season_end_pays_its_chest_once()
    {
        using var game = AfterAVote();
        game.Click("Player").WaitFor("Profile/LevelsWon").Click("Profile/Ranking").WaitFor("Ranking/ThisMonth").Wait(0.5f)
            .Screenshot("ranking");
        Assert.NotNull(UiQuery.Find("MyRow"));

        // No month is longer than 31 days, so 32 days lead into another month whatever the
        // starting date.
        game.Calendar.Advance(TimeSpan.FromDays(32));
        var coins = Main.UserData.profile.softCurrency;
        // Signing in again is what brings up the ended season.
        game.SwitchTo("Bob").WaitFor("Season/Ended").Wait(0.5f).Screenshot("season-ended");
        game.Click("Season/GetReward").TakeChest(screenshot: "season-chest")
            .WaitFor("Season/Started").Wait(0.5f).Screenshot("season-started").Click("Season/Done").Settle();
        Assert.True(Main.UserData.profile.softCurrency > coins);
        Assert.Single(game.Network.Calls(SeasonReward));

        game.AllowErrors("Refused");
        Assert.Null(game.Call(done => ApiConnection.UserRetrieveRewardEndMonthRank(done)).Result);
        // One more sign-in shows that a season already paid is not announced again.
        game.SwitchTo("Bob");
        Assert.False(game.Shows("Season/Ended"));
    }

    [Fact]
    public void An_answer_without_its_data_is_told_and_lifts_the_loader()
    {
        using var game = Journey.SignedIn().AllowErrors();
        // The status says success and only the body is empty, so the client has to notice the
        // missing data itself.
        game.Network.On("loadTavloxDataConnected", call => call.Answer(200, "{}"));
        game.Click("Player").Wait(1);
        Assert.False(Loader.IsVisible());
        Assert.True(game.Shows("ServerError"));
        game.Network.Tamper = null;

        game.Network.On("getTopRankingForDivision", call => call.Answer(200, "{}"));
        game.Click("Profile/Ranking").WaitFor("Ranking/LoadFailed");
        Assert.False(Loader.IsVisible());
        game.Network.Tamper = null;
        // With the tampering lifted, closing and reopening the ranking must load it, which shows
        // that the failure was not kept.
        game.Click("Close").Settle().Click("Profile/Ranking").WaitFor("Ranking/ThisMonth");
        Assert.False(game.Shows("Ranking/LoadFailed"));
    }
}
