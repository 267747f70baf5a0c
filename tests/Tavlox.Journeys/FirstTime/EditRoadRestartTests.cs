using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Journeys.FirstTime;

/// <summary>The game is closed at stages of the edit tutorial's road and started again.</summary>
public sealed class EditRoadRestartTests
{
    const int Group = 2;

    /// <summary>
    /// The road's chest and level are given before its first play, and the server's counter moves on with them, so a
    /// restart from then on ends the tutorial: on the main menu, with the level as far as it was built, every coin and gem
    /// kept, and the chest not given twice.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void A_restart_at_any_stage_ends_the_edit_tutorial_on_the_menu_with_nothing_lost(int stagesDone)
    {
        using var game = Journey.NewPlayer(Group);
        var road = new EditRoad(game, new Guide(game, Device.Mouse, $"edit-road-restart-{stagesDone}"));
        Func<EditRoad>[] stages = [road.PlayToEditor, road.PaintGround, road.PlaceObjects, road.PlaceEnemies];
        game.WaitForLevel();
        foreach (var stage in stages.Take(stagesDone))
            stage();
        game.Settle();
        Assert.Equal([TutoEditManager.FirstChest], FirstRoad.OpenedChests(game));
        var (levels, money, steps, objects) = (OwnLevels(game), Money(), game.TutorialSteps(), Built(game));

        game.Relaunch().WaitForMenus().Wait(1).Settle();
        Assert.Equal((false, ControllerSystem.State.MainMenu), (TutoEditManager.Instance.tutoEditActivated, ControllerSystem.GetState()));
        Assert.Equal(steps, game.TutorialSteps());
        Assert.Equal(levels, OwnLevels(game));
        Assert.True(Money().Coins >= money.Coins && Money().Gems >= money.Gems);
        Assert.Empty(FirstRoad.OpenedChests(game));

        // The level opens as it was left, and leaving it asks nothing.
        game.OpenLevel(TutorialLevelSlot.Slot);
        Assert.Equal(objects, Built(game));
        game.Press(Key.Escape).Settle().Click("Quit").WaitForMenus();
    }

    // The ground of the row painted over the gap, and every object of the level.
    static (int Ground, int Objects) Built(Journey game) =>
        (game.GroundCellsInRow(7), Settings.levelData.objectInstance.Sum(layer => layer.Count));

    static (int Coins, int Gems) Money() => (Main.UserData.profile.softCurrency, Main.UserData.profile.hardCurrency);

    static List<(int Slot, bool Published, int Template)> OwnLevels(Journey game) =>
        [.. game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview)
            .Select(level => (level.mapIndex, level.published, level.copiedFromId)).Order()];
}
