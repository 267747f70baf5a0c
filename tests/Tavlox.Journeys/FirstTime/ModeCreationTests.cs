using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// Roads 6 to 9: a new player lands on the main menu with nothing on the screen, while the first-time flow follows them
/// between the editor and its tests. Opening the enemies early cuts the second round of tests short.
/// </summary>
public sealed class ModeCreationTests
{
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void A_new_player_is_followed_through_tests_and_the_enemies_without_being_shown_anything(int group, bool early)
    {
        using var game = NewPlayer(group).WaitForMenus();
        Assert.True(game.CanClick("Menu/Create"));
        game.Click("Menu/Create").Settle().Click("Slot1").Settle().Click("Island/Create").WaitForLevel().Wait(1);

        TestAndComeBack(game);
        if (early)
        {
            // The enemies, while the second round of tests is awaited, lead straight to the last test.
            OpenEnemies(game);
        }
        else
        {
            TestAndComeBack(game);
            Assert.False(Finished);
            OpenEnemies(game);
        }

        Assert.False(Finished);
        TestAndComeBack(game);
        Assert.True(Finished, string.Join(",", FTUEManager.Instance.GetActiveSteps().Select(step => step.ID))
            + " / " + string.Join(",", FTUEManager.Instance.FTUEStepsList.Select(step => step.ID))
            + " / " + string.Join(",", FTUEManager.Instance.GetActiveParallelSteps().Select(step => step.ID)));
        Assert.False(Main.inFTUEFastPublish);
        game.Screenshot($"mode-creation-{group}");

        // The flow showed nothing, and told the server only that it is over, so that the next sign-in starts no other.
        Assert.False(TutoSceneUtil.Instance.SceneObject.Active);
        Assert.Equal((0, 0, 0, -1), game.TutorialSteps());
        game.BackToMenus().Relaunch().WaitForMenus();
        Assert.False(FTUEModeCreation.IsWatching);
    }

    [Fact]
    public void The_road_keeps_a_deleted_object_deleted_across_a_reload()
    {
        using var game = NewPlayer(6).WaitForMenus();
        game.Click("Menu/Create").Settle().Click("Slot1").Settle().Click("Island/Create").WaitForLevel().Wait(1);

        // The first flow's own object, which that flow alone keeps off the server.
        game.Place("Mushroom", 12, 6).Settle().UseTool(12, 6, "EditorDelete").Settle();
        game.BackToMenus().OpenLevel();

        Assert.DoesNotContain(Settings.levelData.objectInstance.SelectMany(layer => layer),
            placed => placed.BrickParent_idBrickParent == CatalogueId.FirstFlowObject);
        Assert.True(FTUEModeCreation.IsWatching);
    }

    static bool Finished => Prefs.GetInt("CompletedFTUE") == 1;

    static void TestAndComeBack(Journey game) => game.Click("EditorPlay").Wait(1.5f).Click("BackToEditor").Wait(1);

    static void OpenEnemies(Journey game) => game.Click("EditorObjects").Settle().Click("Enemies").Settle()
        .Click("EditorObjects").Settle();
}
