using Tavlox.Api;
using Tavlox.Journeys.Levels;
using static Tavlox.Testing.Journey;

namespace Tavlox.Journeys.Missions;

/// <summary>
/// Escape while a mission's lesson darkens the editor, whether the guide's or the lesson arrow's, gives a pause menu
/// whose buttons answer, and the lesson stands where it was once the game goes on.
/// </summary>
public sealed class LessonPauseTests
{
    [Theory]
    // The guide's dark over the dirt.
    [InlineData(103, "mind-the-gap", 0, "Slot0(Lesson)")]
    // The guide's dark over the inspector's button, once the platform is chosen.
    [InlineData(105, "the-ferry", 12, "InspectOpen(Lesson)")]
    // The lesson arrow's dark over the dirt.
    [InlineData(111, "long-bridge", 0, "Slot0(Lesson)")]
    public void Escape_over_a_lesson_gives_a_pause_menu_that_answers(int id, string file, int choose, string lifted)
    {
        // A designer may open any mission.
        using var game = SignedIn(DesignerName);
        game.Call(done => ApiConnection.UserTutorialAbort(3, done));
        new Route(game).Mission(id, file);
        game.WaitUntil(() => game.CanClick("BackToEditor")).Click("BackToEditor").Wait(1).CloseHelpersWords();
        if (choose > 0)
            game.Wait(0.5f).ClickCell(choose, 2);
        game.WaitUntil(() => game.CanClick(lifted), what: "the lesson's lifted control");

        // Escape first lets go of what is chosen, then pauses.
        for (var press = 0; press < 2 && !game.CanClick("Resume"); press++)
            game.Press(Key.Escape).Wait(0.5f);
        game.Screenshot($"lesson-pause-{file}");
        Assert.True(game.CanClick("Resume"), "The pause menu is out of reach");

        game.Click("Resume").Wait(0.5f);
        Assert.False(game.CanClick("Resume"));
        Assert.True(game.CanClick(lifted), "The lesson did not come back");
    }
}
