/*
 * Checks the daily quests through a scripted game session. The shared helper signs in, opens the
 * play menu and wins each listed quest, so a test starts with the chest and the rewards still to
 * claim. One test then claims them and moves the calendar on a day, and the other makes the
 * network refuse calls.
 */
using Tavlox.App;

namespace Tavlox.Journeys;

public sealed class DailyQuestTests
{
    const string Load = "getPublishLevelPreviewOfTheDay";

    static Journey WithEveryQuestWon()
    {
        var game = Journey.SignedIn().Click("Menu/Play").Settle().Wait(0.5f).Screenshot("daily");
        // The ids are copied into a list of their own first, so the loop does not depend on the
        // quest list staying the same while levels are played.
        foreach (var levelId in Main.dailyQuests!.ConvertAll(quest => quest.levelData.iD))
        {
            // The server takes no time longer than the play has lasted by its clock.
            game.PlayLevel(levelId).Calendar.Advance(TimeSpan.FromSeconds(30));
            Main.PlaySucceed(levelId, 0, 30);
            game.Settle().BackToMenus();
        }
        return game;
    }

    [Fact]
    public void Won_quests_pay_and_open_the_chest_and_the_next_day_brings_new_ones()
    {
        using var game = WithEveryQuestWon();
        // Read after the wins and before the claim, so the difference is the first quest's reward
        // alone.
        var coins = Main.UserData.profile.softCurrency;

        game.Click("QuestReward").Settle().Wait(1).Screenshot("daily-won");
        Assert.Equal(coins + Main.dailyQuests![0].reward, Main.UserData.profile.softCurrency);

        game.Click("Daily/OpenChest").TakeChest(screenshot: "daily-chest").WaitFor("Daily/Congratulations");

        game.Calendar.Advance(TimeSpan.FromDays(1));
        game.WaitFor("DailyQuestsIntroText");
        Assert.DoesNotContain(Main.dailyQuests, quest => quest.completed);
    }

    [Fact]
    public void Failed_requests_are_told_and_can_be_made_again()
    {
        using var game = WithEveryQuestWon().AllowErrors("Refused");
        game.Network.Tamper = call => call.Refuse();

        game.Click("Daily/OpenChest").WaitFor("Daily/RewardFailed").Click("QuestReward").Settle();
        Assert.True(game.CanClick("Daily/OpenChest") && game.CanClick("QuestReward"));

        // The general refusal is lifted first, so that from here only the call named by Load
        // fails.
        game.Network.Tamper = null;
        game.Network.On(Load, call => call.Refuse());
        game.Click("Browser/New").Settle().Click("Browser/Daily").WaitFor("Browser/LoadFailed");
        Assert.True(game.CanClick("BootRetry"));
    }
}
