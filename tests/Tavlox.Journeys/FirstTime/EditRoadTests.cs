using Tavlox.Journeys.Levels;

namespace Tavlox.Journeys.FirstTime;

/// <summary>The edit tutorial's groups: one is led through the editor, the other only takes its two chests.</summary>
public sealed class EditRoadTests
{
    static readonly int[] TutorialChests = [TutoEditManager.FirstChest, TutoEditManager.LastChest];

    static TutoEditManager Tutorial => TutoEditManager.Instance;

    [Fact]
    public void The_chests_only_group_gets_both_chests_once_and_keeps_its_level_open()
    {
        using var game = Journey.NewPlayer(4);
        game.WaitForLevel().WaitUntil(() => LevelManager.State == LevelManager.LevelState.Edit).Settle();
        game.WaitUntil(() => game.Network.Calls("tutorialAbortByType").Count > 0).Settle();
        game.Screenshot("edit-road-chests-only");

        Assert.Equal(TutorialChests, FirstRoad.OpenedChests(game));
        Assert.Equal(-1, game.TutorialSteps().Adventure);
        Assert.False(Tutorial.tutoEditActivated);
        Assert.Equal(SlotOne(game).iD, Settings.levelData.iD);
        Assert.Equal(0, Prefs.GetInt("CompletedFTUE"));

        game.BackToMenus().OpenLevel();
        Assert.Equal(TutorialChests, FirstRoad.OpenedChests(game));
    }

    static LevelData SlotOne(Journey game) =>
        game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview).Single(level => level.mapIndex == TutorialLevelSlot.Slot);
}
