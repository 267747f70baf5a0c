using Tavlox.Journeys.Levels;

namespace Tavlox.Journeys.FirstTime;

/// <summary>The edit tutorial's groups: one is led through the editor, the other only takes its two chests.</summary>
public sealed class EditRoadTests
{
    const float HelpSeconds = 3.5f;
    const int BridgeFrom = 106, BridgeTo = 118;
    static readonly int[] TutorialChests = [TutoEditManager.FirstChest, TutoEditManager.LastChest];

    static TutoEditManager Tutorial => TutoEditManager.Instance;

    [Fact]
    public void The_edit_tutorial_leads_from_a_first_play_through_the_palette_to_a_publication()
    {
        using var game = Journey.NewPlayer(2);
        var look = new Guide(game, Device.Mouse, "edit-road");
        game.WaitForLevel();
        Assert.Equal(LevelManager.LevelState.PlayTest, LevelManager.State);

        // Past the end of the level, the way to the editor shows after a while.
        var route = new Route(game);
        FirstRoad.Hop(route, FirstRoad.Bumps).RunTo(FTUEFastPublish.EndOfFirstLevelX + 2);
        game.Wait(HelpSeconds);
        Assert.Equal(1, Tutorial.editTutoStep);
        look.Look("way-to-editor");
        game.Click("BackToEditor").Settle().WaitUntil(() => LevelManager.State == LevelManager.LevelState.Edit);
        game.Wait(0.5f);
        look.Look("description");
        game.Click("OkBtn").Settle();
        Assert.Equal(3, Tutorial.editTutoStep);

        game.Click("EditorObjects").Click("TILEBtn").Click("TILEBtn").Click("EditorObjects").Settle();
        // The ground painted across most of the gap is the way over it.
        game.Pick("Dirt").DragOverCells([.. Enumerable.Range(BridgeFrom, BridgeTo - BridgeFrom).Select(x => (x, 7))]);
        Assert.Equal(5, Tutorial.editTutoStep);
        game.PutToolDown();
        // Opening a category shows its objects alone; pressing it again shows them all.
        game.Click("EditorObjects").Click("BONUSBtn").Click("BONUSBtn").Click("EditorObjects").Settle();
        game.Place("Platform_Stone", 108, 14).Place("Spikes", 124, 16);
        game.Click("EditorObjects").Click("IABtn").Click("IABtn").Click("EditorObjects").Settle();
        game.Place("HedgeBlob", 137, 10).Place("Bat", 131, 14).Settle();
        look.Look("test-offer");
        Assert.Equal(11, Tutorial.editTutoStep);

        game.Click("TutoEditPlay(Clone)").Settle();
        new FirstRoad(game, look).CrossOnGround();
        game.Click("BtnPublish").Settle();
        new FirstRoad(game, look).TakeThumbnail();
        game.Fill("PromptField", "Gap Bridge").Press(Key.Enter).Settle();
        game.WaitUntil(() => TutoEditManager.Instance.popUpEditDesc is { ActiveInTree: true }, what: "the congratulation");
        look.Look("congratulation");
        game.Click("OkBtn").Settle().WaitUntil(() => game.Network.Calls("tutorialAbortByType").Count > 0).Settle();

        Assert.False(Tutorial.tutoEditActivated);
        Assert.Equal(TutorialChests, FirstRoad.OpenedChests(game));
        Assert.Equal(-1, game.TutorialSteps().Adventure);
        Assert.True(SlotOne(game).published);
        // The edit tutorial ends its road without the first-time flow's mark.
        Assert.Equal(0, Prefs.GetInt("CompletedFTUE"));
        game.BackToMenus();
    }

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
