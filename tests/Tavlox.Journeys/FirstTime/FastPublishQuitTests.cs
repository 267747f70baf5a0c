using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Journeys.FirstTime;

/// <summary>A new player of the fast-publish group who leaves the road from its first level.</summary>
public sealed class FastPublishQuitTests
{
    const int Group = 5;

    [Fact]
    public void Quitting_asks_first_then_leaves_the_player_on_the_menu_with_nothing_broken()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "first-road-quit");
        game.WaitForLevel();
        guide.Read("FTUEFastPublish_1").Read("FTUEFastPublish_2");

        // Staying closes the question and the road goes on where it stood.
        AskToQuit(game).Click("Affirm").Settle();
        Assert.True(Main.inFTUEFastPublish);
        guide.Read();
        Assert.Equal(GameScene.Name, Scene.ActiveName);

        AskToQuit(game).Click("Dismiss").WaitForMenus().Wait(1).Settle();
        guide.Look("menu");
        Assert.Equal((false, ControllerSystem.State.MainMenu), (Main.inFTUEFastPublish, ControllerSystem.GetState()));
        Assert.Equal(-1, game.TutorialSteps().FastPublish);
        Assert.True(PopUpCameraManager.instance!.closeWhenClickOut);

        // Nothing is left half-done: the shop opens, and the road's level opens and leaves without a question.
        game.Click("Menu/Shop").Settle().Click("Shop/Chests").Settle();
        Assert.True(ShopManager.Instance.IsVisible());
        game.Press(Key.Escape).Settle();
        game.OpenLevel(TutorialLevelSlot.Slot).Press(Key.Escape).Settle().Click("Quit").WaitForMenus();
    }

    [Fact]
    public void A_gamepad_reaches_the_question_and_quits_to_the_menu()
    {
        using var game = Journey.NewPlayer(Group);
        var pad = new Visitor(game, Device.Gamepad, "first-road-quit-pad");
        game.WaitForLevel();
        new Guide(game, Device.Gamepad, "first-road-quit-pad").Read("FTUEFastPublish_1").Read("FTUEFastPublish_2").Read();

        // The first pad that plays is the hero's, and then its Start pauses.
        game.Push(PadAxis.LeftX, 1).Wait(0.3f).Push(PadAxis.LeftX, 0).Press(Key.PadStart).Settle();
        pad.Use("Quit");
        Assert.True(FTUEManager.Instance.alert is { SceneObject.ActiveInTree: true }, "No question was asked.");
        pad.Look("question").Use("Dismiss");
        game.WaitForMenus().Wait(1).Settle();

        Assert.Equal((false, ControllerSystem.State.MainMenu), (Main.inFTUEFastPublish, ControllerSystem.GetState()));
        Assert.Equal(-1, game.TutorialSteps().FastPublish);
    }

    /// <summary>
    /// Left while the guide marks the spots over the gap, by its question or by closing the game: the road is over for
    /// good, as leaving it is final, and the level keeps none of the guide's markers as platforms of its own.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void Leaving_while_the_spots_are_marked_leaves_no_marker_in_the_level(bool asked)
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, asked ? "first-road-quit-spots" : "first-road-close-spots");
        new FirstRoad(game, guide).PlayFirstLevel().OpenFirstChest().BackAtTheGap();
        Assert.Equal(2, Markers());

        if (asked)
            AskToQuit(game).Click("Dismiss").WaitForMenus().Wait(1).Settle();
        else
            game.Settle().Relaunch().WaitForMenus().Wait(1).Settle();

        Assert.Equal(-1, game.TutorialSteps().FastPublish);
        game.OpenLevel(TutorialLevelSlot.Slot).Settle();
        guide.Look("level-kept");
        Assert.Equal(0, Markers());
    }

    static int Markers() =>
        Settings.levelData.objectInstance.SelectMany(layer => layer).Count(placed => placed.BrickParent_idBrickParent == FTUEFastPublish.MarkedSpotId);

    // The pause menu's quit asks the road's question while the road runs.
    static Journey AskToQuit(Journey game)
    {
        game.Press(Key.Escape).Settle().Click("Quit").Settle();
        var question = FTUEManager.Instance.alert;
        Assert.True(question is { SceneObject.ActiveInTree: true }, "No question was asked.");
        Assert.Equal(Localisation.Translate("TutoQuitDesc"), question!.Body.Text);
        return game;
    }
}
