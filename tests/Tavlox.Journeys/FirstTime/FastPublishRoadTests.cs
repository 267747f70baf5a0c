using Tavlox.Journeys.Levels;

namespace Tavlox.Journeys.FirstTime;

/// <summary>A new player of the fast-publish group, from their first sign-in to a second publication.</summary>
public sealed class FastPublishRoadTests
{
    const int Group = 5;

    [Fact]
    [Trait("Window", "yes")]
    public void A_new_player_is_led_from_nothing_to_a_published_level_with_the_mouse_and_keyboard()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Mouse, "first-road");

        var road = new FirstRoad(game, guide);
        road.PlayFirstLevel().OpenFirstChest().BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest().PlayAgain();

        Assert.Equal([FTUEFastPublish.StartingChest, FTUEFastPublish.ClassicChest, FTUEFastPublish.LegendaryChest,
            FTUEFastPublish.ClosingChest], FirstRoad.OpenedChests(game));
        Assert.Equal(1, Prefs.GetInt("CompletedFTUE"));
        Assert.Equal(3, game.TutorialSteps().FastPublish);
        var levels = game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview);
        Assert.Equal(TutorialLevelSlot.TemplateLevelId, levels.Single(level => level.mapIndex == 1).copiedFromId);

        road.LeaveToMenu();
    }

    [Fact]
    public void A_french_player_is_led_the_same_road_in_french()
    {
        using var game = Journey.NewPlayer(Group);
        Localisation.Language = "fr-FR";
        var road = new FirstRoad(game, new Guide(game, Device.Mouse, "first-road-fr"));
        road.PlayFirstLevel().OpenFirstChest().BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest().PlayAgain();

        Assert.Equal(1, Prefs.GetInt("CompletedFTUE"));
        road.LeaveToMenu();
    }

    [Fact]
    [Trait("Window", "yes")]
    public void A_new_player_is_led_from_nothing_to_a_published_level_with_a_gamepad_alone()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Gamepad, "first-road-pad");

        var road = new FirstRoad(game, guide);
        road.PlayFirstLevel().OpenFirstChest().BridgeTheGap().Publish().MeetFirstVisitor().OpenSecondChest().PlayAgain();

        Assert.Equal([FTUEFastPublish.StartingChest, FTUEFastPublish.ClassicChest, FTUEFastPublish.LegendaryChest,
            FTUEFastPublish.ClosingChest], FirstRoad.OpenedChests(game));
        Assert.Equal(1, Prefs.GetInt("CompletedFTUE"));
        Assert.Equal(3, game.TutorialSteps().FastPublish);
        var levels = game.Call<List<LevelData>>(ApiConnection.LevelLoadAllPreview);
        Assert.Equal(TutorialLevelSlot.TemplateLevelId, levels.Single(level => level.mapIndex == 1).copiedFromId);

        road.LeaveToMenu();
    }
}
