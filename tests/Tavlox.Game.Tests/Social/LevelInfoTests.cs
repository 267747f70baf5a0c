using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Game.Tests;

public sealed class LevelInfoTests : IDisposable
{
    readonly GameLoop loop = new(typeof(Main).Assembly);

    public void Dispose() => loop.Dispose();

    // Levels on any slot of the island count against the usable ones, so a copy never makes more levels than slots.
    [Theory]
    [InlineData(3, new[] { 1, 3 }, 2)]
    [InlineData(3, new[] { 1, 2, 3 }, -1)]
    [InlineData(3, new[] { 1, 7, 8 }, -1)]
    [InlineData(3, new[] { 7 }, 1)]
    [InlineData(0, new[] { 1, 2 }, 3)]
    public void A_copy_goes_to_the_lowest_free_usable_slot(int unlocked, int[] taken, int slot)
    {
        Main.UserData.profile.levelUnlockedCount = unlocked;
        Main.UserData.levelData = [.. taken.Select(mapIndex => new LevelData { mapIndex = mapIndex })];

        Assert.Equal(slot, PopinLevelInfo.GetEmptyGridPosition());
    }

    // The badge reads the share of plays won, so a single play that was not won is already hard.
    [Theory]
    [InlineData(0, 0, "Difficulty/Unknown")]
    [InlineData(1, 0, "Difficulty/Hard")]
    [InlineData(10, 4, "Difficulty/Hard")]
    [InlineData(10, 5, "Difficulty/Medium")]
    [InlineData(5, 4, "Difficulty/Easy")]
    public void The_difficulty_badge_follows_the_share_of_plays_won(int plays, int wins, string term)
    {
        var badge = DifficultyPicto.Build();
        badge.Require<DifficultyPicto>().Show(plays, wins);

        Assert.Equal(term, badge.GetInChildren<Label>()!.Term);
    }

    // The tick beside the success rate says that someone has won the level, never that nobody has tried it.
    [Theory]
    [InlineData(0, 0, "help", "Nobody has tried it yet")]
    [InlineData(4, 0, "close", "Success rate (0%)")]
    [InlineData(4, 1, "check", "Success rate (25%)")]
    public void The_success_mark_agrees_with_the_plays_won(int plays, int wins, string icon, string text)
    {
        var popin = PopinLevelInfo.Build();
        popin.Require<PopinLevelInfo>().InitContent(new(new LevelData { playsCount = plays, playsSuccessCount = wins }, null, 0));

        var row = popin.GetAllInChildren<Label>(includeInactive: true).Single(label => label.Text == text).SceneObject.Parent!;
        Assert.Equal(Theme.IconSprite(icon), row.FindDescendant("Badge")!.GetInChildren<Image>(includeInactive: true)!.Sprite);
    }
}
