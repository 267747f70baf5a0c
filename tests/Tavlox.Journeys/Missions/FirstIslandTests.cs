using Tavlox.Api;
using Tavlox.App;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Objects;
using Tavlox.Runtime;
using static Tavlox.Level.BlockName;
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
                // Each of the guide's steps is one more talk of the mission, said in the level's own popup.
                var talks = LessonsManager.instance!.NbTalk;
                editor.Wait(0.5f).ClickCell(12, 2).Wait(1).Screenshot("guide-mission-5");
                Assert.Equal(talks + 1, LessonsManager.instance!.NbTalk);
                var lifted = UiQuery.FindControl("InspectOpen(Lesson)")!.SceneObject.Require<BumpAnim>();
                Assert.True(lifted is { speed: 0.75f, isLooping: true });
                editor.Click("InspectOpen(Lesson)").Wait(2).Screenshot("guide-mission-5-code");
                AssertGuideAndWordsOnScreen();
                // A block dropped into the loop's slot leads on to the play button.
                editor.DragBlock("code_controls", Loop, PointInCode(40, 60))
                    .DragBlock("code_actions", MoveForward, CodeBlock(Loop).Child!).Wait(2)
                    .Screenshot("guide-mission-5-play");
                AssertGuideAndWordsOnScreen();
                Assert.Equal(talks + 3, LessonsManager.instance!.NbTalk);
            })
            .RideTo(31).WinMission());
        Assert.Equal(15, Main.UserData.statistics.nbTotalStars);
        // Each win moved the adventure tutorial on by one mission, to its end.
        Assert.Equal(TutoAdventureManager.nbMissions, Main.UserData.profile.adventureTutorialStep);
    }

    // However near an edge its target lies, the guide and its words stay whole on the screen.
    static void AssertGuideAndWordsOnScreen()
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var guide = TutoAdventureManager.Instance.tutoCharacter!.Find("Guide")!.UiRect!.ScreenRect;
        var words = LevelManager.Instance.DefaultDialogBubble.Popup.UiRect!.ScreenRect;
        Assert.True(screen.Contains(guide.Min) && screen.Contains(guide.Max - Vector2.One), $"{guide}");
        Assert.True(screen.Contains(words.Min) && screen.Contains(words.Max - Vector2.One), $"{words}");
    }
}

/// <summary>The elder who greets the player at the start of the first missions stands whole in the view.</summary>
public sealed class ElderInViewTests
{
    [Theory]
    [InlineData(101)]
    [InlineData(103)]
    public void The_elder_is_drawn_whole_inside_the_screen(int missionId)
    {
        // A designer may open any mission.
        using var game = SignedIn(DesignerName);
        game.Call(callback => Main.LoadMission(result => callback(result, -1)));
        Main.MissionLaunchMode(missionId);
        game.WaitForLevel().Wait(1);

        var elder = Scene.FindAll<WizardBehavior>().Single().SceneObject;
        var left = elder.GetAllInChildren<Renderer>().Min(part => Camera.Main!.WorldToScreen(part.Bounds.Min).X);
        Assert.True(left >= 0, $"The elder starts {left} pixels off the screen");
    }
}
