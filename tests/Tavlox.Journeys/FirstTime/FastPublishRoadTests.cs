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

    /// <summary>
    /// The gamepad reads the guide, plays the level and follows the arrow into the shop and through its chest. The
    /// editor places objects with the pointer alone, so the pad's road ends there.
    /// </summary>
    [Fact]
    public void A_gamepad_reads_the_guide_plays_the_first_level_and_follows_the_arrow_through_the_first_chest()
    {
        using var game = Journey.NewPlayer(Group);
        var guide = new Guide(game, Device.Gamepad, "first-road-pad");
        game.WaitForLevel();

        guide.Read("FTUEFastPublish_1").Read("FTUEFastPublish_2").Read();
        game.Push(PadAxis.LeftX, 1).Wait(0.2f).Push(PadAxis.LeftX, 0);
        guide.Read();
        game.Press(Key.PadSouth);
        guide.Read("FTUEFastPublish_5");
        RunOnWithThePad(game);
        guide.Read("FTUEFastPublish_6").Follow();
        game.WaitUntil(() => LevelManager.State == LevelManager.LevelState.Edit, what: "the editor");

        guide.Read("FTUEFastPublish_7").Follow().Read("FTUEFastPublish_8").Read("FTUEFastPublish_9").Follow().Follow();
        game.Wait(2.2f);
        for (var taps = 0; !game.CanClick("Shop/GetAll") && taps < 40; taps++)
            game.Wait(0.8f).Press(Key.PadSouth);
        guide.Read("FTUEFastPublish_10").Read("FTUEFastPublish_12").Follow().Follow();
        guide.Read("FTUEFastPublish_11");

        Assert.Equal([FTUEFastPublish.StartingChest, FTUEFastPublish.ClassicChest], FirstRoad.OpenedChests(game));
        Assert.False(ShopManager.Instance.IsVisible());
    }

    // Right on the stick, and a jump whenever a bump stands in the way, until the end of the level.
    static void RunOnWithThePad(Journey game)
    {
        game.Push(PadAxis.LeftX, 1);
        game.WaitUntil(() =>
        {
            var hero = GameManager.Player!;
            var blocked = hero.Controller.State is { IsCollidingRight: true };
            Input.Devices.Pads[0].Buttons.Set(Key.PadSouth, blocked && hero.IsGrounded());
            return hero.Controller.BottomPosition.X > FTUEFastPublish.EndOfFirstLevelX + 2;
        }, what: "the end of the level");
        game.Push(PadAxis.LeftX, 0).Release(Key.PadSouth);
    }
}
