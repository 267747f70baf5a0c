using Tavlox.Api;
using Tavlox.App;
using Tavlox.Journeys.Levels;
using Tavlox.Learning;
using Tavlox.Runtime;
using static Tavlox.Level.BlockName;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// The fifth mission of the first island, where the guide leads from the platform to its program and on to play, and
/// whose first win ends the island with a popup, whose button leads back to the menus; the map then opens on the next
/// island. Each screen is proofread, in a Latin and a Chinese table.
/// </summary>
public sealed class EndOfIslandTests
{
    static FinishLessonManager EndScreen => GUIManager.Instance.finishLessonMgr!;

    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1920, 1080, "fr-FR")]
    [InlineData(1280, 720, "zh-CN")]
    [InlineData(1920, 1080, "zh-CN")]
    public void The_guide_leads_through_the_last_mission_of_the_first_island_which_ends_with_the_island_popup(
        int width, int height, string language)
    {
        using var game = SignedIn();
        var picture = Album.Album.Frame("missions", width, height, language);
        var album = new Visitor(game, Device.Mouse, picture);
        // As a player who has done four missions of the tutorial and now plays its fifth.
        game.Call(done => ApiConnection.UserTutorialReset(3, done));
        foreach (var id in new[] { 101, 102, 103, 104 })
        {
            game.Call(done => ApiConnection.LevelMissionLoad(id, done));
            // The server takes a finish only once the mission has had the time to be played.
            game.Calendar.Advance(TimeSpan.FromMinutes(1));
            game.Call(done => ApiConnection.LevelMissionFinish(id, 1, 1, 0, done));
            game.Call(done => ApiConnection.UserTutorialNextStep(3, done));
        }
        Assert.Equal(4, Main.UserData.profile.adventureTutorialStep);

        var stars = new Route(game).Mission(105, "the-ferry")
            .Build(editor =>
            {
                album.Look("guide-platform", 2.5f);
                editor.ClickCell(12, 2);
                album.Look("guide-code-button", 2.5f);
                editor.Click("InspectOpen(Lesson)");
                album.Look("guide-categories", 2.5f);
                editor.DragBlock("code_controls", Loop, PointInCode(40, 60))
                    .DragBlock("code_actions", MoveForward, CodeBlock(Loop).Child!);
                album.Look("guide-play", 2.5f);
            })
            .RideTo(31).WinMission();
        Assert.Equal(3, stars);
        album.Look("end");

        game.WaitUntil(() => EndScreen.endPopup.IsOpen).Wait(0.5f).Settle();
        album.Look("island-end");
        Assert.Contains(Localisation.Translate("Tutorial"), EndScreen.endPopupText.Text);
        Assert.Equal(1, LearnMenuManager.islandNumber);
        game.Click("OK").WaitForMenus();
        album.AssertReadsWell();
    }
}
