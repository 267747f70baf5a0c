using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.FirstTime;

/// <summary>
/// Road 3: the first two missions of the adventure tutorial, and from the second one's end on through the edit tutorial
/// to a publication and the main menu.
/// </summary>
public sealed class TwoMissionsRoadTests
{
    [Fact]
    public void A_new_player_of_road_3_wins_two_missions_then_is_led_through_the_edit_tutorial_to_a_publication()
    {
        using var game = NewPlayer(3).WaitForLevel();
        Assert.True(TutoEditManager.Instance.tutoEditActivated);
        var route = new Route(game);
        route.Joined("hop-along").Jump(9, 14).Jump(18.5f, 25).Jump(29.5f, 36).WinMission();
        route.Next("up-we-go").ClimbTo(22).ClimbTo(38).WinMission();
        game.Screenshot("road-3-second-mission");

        // The way on from the second mission leaves the missions, with no question, for the edit tutorial's start.
        game.Click("MissionNext").WaitForMenus();
        // The menu hands over to the edit tutorial: its first chest, and its level to play.
        game.WaitForLevel().Wait(1).Settle().Screenshot("road-3-after-missions");
        Assert.Equal(4, game.TutorialSteps().Adventure);
        Assert.False(Settings.InMission);
        Assert.Equal((TutorialLevelSlot.TemplateLevelId, LevelState.PlayTest),
            (Settings.levelData.copiedFromId, LevelManager.State));

        new EditRoad(game, new Guide(game, Device.Mouse, "road-3")).PlayToEditor().PaintGround().PlaceObjects().PlaceEnemies()
            .TestAndPublish();
        // With the tutorial over, the level is left as any other: by its menu's Quit, with no question, for the island of
        // levels, and from there the main menu.
        game.Press(Key.Escape).Settle().Click("Quit").WaitForMenus().Wait(1).Settle().Click("Back").Settle()
            .Screenshot("road-3-menu");
        Assert.Equal(ControllerSystem.State.MainMenu, ControllerSystem.GetState());

        // The edit tutorial's two chests, in order; both tutorials of the road closed on the server; the copy in the first
        // slot published; and no mark of the first-time flow, which is another road's.
        Assert.Equal(EditRoad.Chests, FirstRoad.OpenedChests(game));
        Assert.Equal((0, -1, 0, 0), game.TutorialSteps());
        var level = EditRoad.SlotOne(game);
        Assert.Equal((TutorialLevelSlot.TemplateLevelId, true), (level.copiedFromId, level.published));
        Assert.Equal(0, Prefs.GetInt("CompletedFTUE"));
    }
}
