using Tavlox.Journeys.Levels;
using static Tavlox.Blocks.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// The five missions of the first island, one after the other as a new player in the adventure tutorial, each won with
/// three stars as a child would, the guide pointing the way in the third and the fifth.
/// </summary>
public sealed class FirstIslandTests
{
    [Fact]
    public void A_new_player_wins_the_five_missions_of_the_first_island_with_three_stars_each()
    {
        using var game = SignedIn();
        // As for a new player, whose profile says that the adventure tutorial has not begun.
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        Main.UserData.profile.adventureTutorialStep = 0;
        var route = new Route(game);

        Assert.Equal(3, route.Mission(101, "hop-along").Jump(9, 14).Jump(18.5f, 25).Jump(29.5f, 36).WinMission());
        // A gamepad, too, finds its way on to the next mission.
        Assert.Equal(3, route.NextByPad("up-we-go").ClimbTo(22).ClimbTo(38).WinMission());

        route.Next("mind-the-gap");
        Assert.False(game.CanClick("BackToEditor"));
        game.WaitUntil(() => game.CanClick("BackToEditor"));
        Assert.Equal(2, LessonsManager.instance!.NbTalk);
        route.Build(editor => editor.Wait(1).Screenshot("guide-mission-3").Click("Slot0(Lesson)").ClickCell(15, 2)
            .PutToolDown());
        Assert.Equal(3, route.Jump(11.5f, 15).Jump(16.5f, 21).WinMission());

        Assert.Equal(3, route.Next("stepping-stones")
            .Build(editor => editor.Place("Platform_Forest", 11, 3).Place("Platform_Forest", 17, 4)
                .Place("Platform_Forest", 23, 5))
            .Jump(8.6f, 12.2f).Jump(12.9f, 18.2f).Jump(18.9f, 24.2f).Jump(24.9f, 30.5f).WinMission());

        Assert.Equal(3, route.Next("the-ferry")
            .Build(editor =>
            {
                editor.Wait(0.5f).ClickCell(12, 2).Wait(1).Screenshot("guide-mission-5")
                    .Click("InspectOpen(Lesson)").Wait(2);
                AssertGuideClearOfTheCode();
                editor.DragBlock("code_controls", Loop, PointInCode(40, 60))
                    .DragBlock("code_actions", MoveForward, CodeBlock(Loop).Child!).Wait(2)
                    .Screenshot("guide-mission-5-play");
                AssertGuideClearOfTheCode();
            })
            .RideTo(31).WinMission());
        Assert.Equal(15, Main.UserData.statistics.nbTotalStars);
        // Each win moved the adventure tutorial on by one mission, to its end.
        Assert.Equal(TutoAdventureManager.nbMissions, Main.UserData.profile.adventureTutorialStep);
    }

    // The guide speaks of the code panel's tabs and program, so it must not stand over them.
    static void AssertGuideClearOfTheCode()
    {
        var guide = TutoAdventureManager.Instance.tutoCharacter!.Find("Guide")!.UiRect!.ScreenRect;
        Assert.False(guide.Overlaps(GuiEditManager.Instance.inspectorPanel.UiRect!.ScreenRect));
    }
}
