using Tavlox.Journeys.Levels;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.FirstTime;

/// <summary>Road 3: the first two missions of the adventure tutorial, and from the second one's end on to the editor.</summary>
public sealed class TwoMissionsRoadTests
{
    [Fact]
    public void A_new_player_of_road_3_wins_two_missions_and_is_sent_on_to_the_edit_tutorial()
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
        Assert.Equal((TutorialLevelSlot.TemplateLevelId, LevelManager.LevelState.PlayTest),
            (Settings.levelData.copiedFromId, LevelManager.State));
    }
}
