/*
 * Plays the whole loop with two accounts in one game: Alice builds and publishes a level, Bob
 * finds, finishes and rates it, and Alice sees the result after a relaunch. The chapters of Story
 * run in sequence, each starting on the screen where the previous one ended.
 */
namespace Tavlox.Journeys.WholeLoop;

public sealed class WholeLoopTests
{
    [Fact]
    [Trait("Window", "yes")]
    public void One_player_builds_and_publishes_a_level_that_another_finds_finishes_and_rates()
    {
        using var game = Journey.Launch();
        var story = new Story(game, takesPictures: true);

        story.SignUp("Alice").VisitTheIsland().StartALevel()
            .PaintTheGroundUpToAPit().PlaceABlob().TeachTheBlobToCheerJumps().PaintTheGroundBeyondThePit()
            .TestPlayToTheFinish().NameTheLevel().Publish()
            .LeaveTheEditor().LogOut();

        story.SignUp("Bob").SearchForTheLevel().StartPlaying().FallIntoThePit().RunToTheFinish()
            .Rate(stars: 4).GoBackToTheBrowser();

        // Bob is still signed in after the relaunch, which is why logging out comes before Alice's
        // log-in.
        story.RelaunchTheGame().LogOut().LogIn("Alice").VisitTheIsland();

        // Bob fell once and tried again in the same visit: one play.
        var bubble = Story.IslandBubble;
        Assert.Equal((Story.LevelName, "1", 4), (bubble.levelName.Text, bubble.nbView.Text, bubble.grade.grade));
    }
}
