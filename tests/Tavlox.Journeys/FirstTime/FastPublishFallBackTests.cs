/*
 * Plays a new player's road once for each of two server calls, with that call refused, and checks
 * the scene, the menu and the recorded tutorial step it leaves.
 */
using Tavlox.App;
using Tavlox.Menus;

namespace Tavlox.Journeys.FirstTime;

/// <summary>A call that the fast-publish road cannot go on without fails: the road ends on the main menu.</summary>
public sealed class FastPublishFallBackTests
{
    const int Group = 5;

    [Theory]
    [InlineData("openABuyableChestWithHardTransfer")]
    [InlineData("makePersonalCopy")]
    public void A_refused_call_of_the_road_ends_it_on_the_main_menu(string call)
    {
        using var game = Journey.NewPlayer(Group);
        // The refusal is set before the wait below, which lets the road run on to the call.
        game.AllowErrors(call).Network.On(call, exchange => exchange.Refuse());

        game.WaitUntil(() => !Main.inFTUEFastPublish && MenuScene.IsActive, what: "the road to end").Wait(1).Settle();

        game.Screenshot($"first-road-fallback-{call}");
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());
        // Quitting the road leaves -1 as well, while a road walked to its end leaves 3.
        Assert.Equal(-1, game.TutorialSteps().FastPublish);
        Assert.True(game.CanClick("Menu/Create"), "The main menu does not show.");
        Assert.NotEqual(GameScene.Name, Scene.ActiveName);
    }
}
