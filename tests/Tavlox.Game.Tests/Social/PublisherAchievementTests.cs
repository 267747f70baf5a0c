/*
 * Follows the publishLevel achievement through a signed-in game: publishing a level must raise its
 * counter in the AchievementManager, and the achievement panel must then offer the reward.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Game.Tests;

public sealed class PublisherAchievementTests
{
    static Achievement Publisher => AchievementManager.Instance.GetAchievementByCondition(CONDITIONS.publishLevel)!;

    [Fact]
    public void A_first_publication_reaches_the_publisher_at_once_and_publishing_the_level_again_adds_nothing()
    {
        using var game = Journey.SignedIn().OpenNewLevel().Wait(1);
        Assert.Equal(0, Publisher.counter);

        // Both rounds publish the same level id under different names, so the second is a repeat
        // and the counter and level must both stay at 1.
        foreach (var name in new[] { "First", "Again" })
        {
            Main.Publish(Settings.levelData.iD, name);
            game.Settle();
            Assert.Equal((1, 1), (Publisher.counter, Publisher.levelCur));
        }

        PopupManager.instance.openAchievementPanel();
        game.Settle().Wait(0.5f).Screenshot("achievements-after-publishing");
        var row = Scene.FindAll<AchievementDetails>().Single(details => details.achievement == Publisher);
        Assert.Equal(("1/1", true), (row.progression.Text, row.rewardCollectButton.SceneObject.ActiveInTree));
    }
}
