using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Journeys.Levels;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// A child in the tutorial's ground mission drags dirt right across the gap, not one cell of it, and still gets from
/// the guide's last words to playing the bridge.
/// </summary>
public sealed class GapBridgeTests
{
    [Fact]
    public void Dirt_dragged_across_the_gap_leads_to_the_play_button_and_playing()
    {
        using var game = SignedIn();
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        game.FinishMission(101).FinishMission(102);
        Main.UserData.profile.adventureTutorialStep = 2;
        new Route(game).Mission(103, "mind-the-gap");

        game.WaitUntil(() => game.CanClick("BackToEditor")).Click("BackToEditor").Wait(1).CloseHelpersWords();
        game.Wait(1).Click("Slot0(Lesson)").DragOverCells((12, 2), (13, 2), (14, 2), (15, 2), (16, 2)).Wait(1);

        Assert.True(game.Shows("TutoAdventureMission3_3"));
        // The guide lifted the play button above the dark with the dirt still in hand. The pause menu, too, can be used.
        game.Press(Key.Escape).Press(Key.Escape).Click("Resume").Wait(1);
        game.Click("EditorPlay(Lesson)").Wait(1);
        game.WaitUntil(() => game.CanClick("BackToEditor"), what: "the mission to play");
        Assert.False(TutoAdventureManager.Instance.bg.Exists);
    }
}
