using Tavlox.Journeys.Levels;
using static Tavlox.Blocks.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// Winning the last mission of an island for the first time says so in a popup, whose button leads back to the menus,
/// and the map then opens on the next island.
/// </summary>
public sealed class EndOfIslandTests
{
    static FinishLessonManager EndScreen => GUIManager.Instance.finishLessonMgr!;

    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "fr-FR")]
    public void The_last_mission_of_the_first_island_ends_with_the_island_popup(int width, int height, string language)
    {
        using var game = SignedIn();
        var picture = Album.Album.Frame("missions", width, height, language);
        // As a player who has done four missions of the tutorial and now plays its fifth.
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        foreach (var id in new[] { 101, 102, 103, 104 })
        {
            game.FinishMission(id);
            game.Call(done => ApiConnection.UserTutorialNextStep(3, done));
        }
        Assert.Equal(4, Main.UserData.profile.adventureTutorialStep);

        var stars = new Route(game).Mission(105, "the-ferry")
            .Build(editor => editor.Wait(0.5f).ClickCell(12, 2).Wait(1)
                .Click("InspectOpen(Lesson)").Wait(0.3f)
                .DragBlock("code_controls", Loop, PointInCode(40, 60))
                .DragBlock("code_actions", MoveForward, CodeBlock(Loop).Child!).Wait(0.5f))
            .RideTo(31).WinMission();
        Assert.Equal(3, stars);

        game.WaitUntil(() => EndScreen.endPopup.IsOpen).Wait(0.5f).Settle().Screenshot($"{picture}-island-end");
        Assert.Contains(Localisation.Translate("Tutorial"), EndScreen.endPopupText.Text);
        Assert.Equal(1, LearnMenuManager.islandNumber);
        game.Click("OK").WaitForMenus();
    }
}
