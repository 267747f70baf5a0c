/*
 * Checks how an AchievementDetails row presents an Achievement, and how the collect buttons of
 * several rows link up for navigation. Each test puts rows under a canvas, hands them achievements
 * made in memory through Build, then steps the loop once before it reads them. xUnit makes a new
 * instance for each case, so a case has its own GameLoop, disposed after it.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Game.Tests;

public sealed class AchievementRowTests : IDisposable
{
    readonly GameLoop loop = new(typeof(Main).Assembly);

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// The levels already collected pick the threshold among 10, 25 and 50: with one collected, a
    /// counter of 12 reads 12/25 and fills 12 / 25 = 0.48. Past the threshold the text keeps the
    /// true counter, 30/25, while the fill stops at 1. With all three collected the last threshold
    /// stays, 80/50.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, "10/10", 1, true, false)]
    [InlineData(1, 12, 1, "12/25", 0.48f, false, false)]
    [InlineData(1, 30, 1, "30/25", 1, true, false)]
    [InlineData(3, 80, 3, "80/50", 1, false, true)]
    public void A_row_shows_the_medal_of_the_levels_collected_and_a_check_once_all_are(
        int collected, int counter, int medal, string progress, float fill, bool collectable, bool complete)
    {
        var achievement = new Achievement
        {
            condition = CONDITIONS.myLevelsPlayed,
            counter = counter,
            levelUnlocked = collected,
            level = [Level(10), Level(25), Level(50)],
        };
        var row = AchievementDetails.Build();
        Scene.Add(Ui.Canvas("Screen", SortingLayerNames.UI, 0, row));
        var details = row.Require<AchievementDetails>();
        details.Build(achievement);
        loop.Step();

        Assert.Equal(SelectDivisionRank.MedalOf(medal), details.achievementImage.Sprite);
        Assert.Equal(fill, details.levelCompletion.Fill, 0.001f);
        // The check takes the place of the progress text, so the text must be inactive just when
        // the check is active, though its wording is still set.
        Assert.Equal(
            (progress, collectable, complete, !complete),
            (details.progression.Text, details.rewardCollectButton.SceneObject.Active, details.checkImage.Active,
                details.progression.SceneObject.Active));
    }

    [Fact]
    public void Down_from_a_reward_to_collect_goes_to_the_next_one_past_the_rows_that_have_none()
    {
        // Counters against a first level of 10: the first and last rows can collect, the middle one cannot.
        int[] counters = [10, 3, 25];
        var rows = counters.Select(_ => AchievementDetails.Build()).ToArray();
        Scene.Add(Ui.Canvas("Screen", SortingLayerNames.UI, 0, Ui.Column(0, rows)));
        var details = rows.Select(row => row.Require<AchievementDetails>()).ToArray();
        foreach (var (row, counter) in details.Zip(counters))
            row.Build(new Achievement { condition = CONDITIONS.myLevelsPlayed, counter = counter, level = [Level(10), Level(25)] });
        loop.Step();

        var (first, idle, last) = (details[0].rewardCollectButton, details[1].rewardCollectButton, details[2].rewardCollectButton);
        Assert.Equal((last, first), (first.Down, last.Up));
        Assert.Equal((null, null), (idle.Up, idle.Down));
    }

    static AchievementLevel Level(float needed) =>
        new() { title = "Achievement/Collect", conditionValue = needed, reward = new(REWARDS.softCurrency, 100) };
}
