namespace Tavlox.Game.Tests;

public class MissionHelpTests
{
    // Only a mission has help texts to say: anywhere else its button would say nothing.
    [Fact]
    public void A_level_that_is_no_mission_shows_no_help_button_when_built_or_played()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        Assert.False(game.CanClick("MissionHelpButton"));

        var levelId = game.PublishOpenLevel();
        game.BackToMenus().PlayLevel(levelId).Wait(1);
        Assert.False(game.CanClick("MissionHelpButton"));
    }
}
