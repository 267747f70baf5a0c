using Tavlox.Runtime;
using static Tavlox.Game.Tests.Course;

namespace Tavlox.Game.Tests;

public class HudTests
{
    const int Fairy = 7;

    // A dial reading 0 / 10 in a level with nothing to catch, or in one's own level, where fairies do not count, says
    // what cannot happen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fairy_dial_shows_only_where_there_are_fairies_to_catch(bool holdsFairy)
    {
        using var game = Journey.SignedIn("Alice").OpenNewLevel();
        Bridged(game);
        if (holdsFairy)
            LevelManager.Create(Entry(Fairy), new Vector2(20, 4), 1, 0, snap: true, memorize: true, addToData: true);
        var levelId = game.PublishOpenLevel();
        game.BackToMenus().PlayLevel(levelId).Wait(1);
        Assert.False(GUIManager.Instance.grovinContainer.ActiveInTree, "The author's own level showed the dial.");

        game.SwitchTo("Bob").PlayLevel(levelId).Wait(1);
        Assert.Equal(holdsFairy, GUIManager.Instance.grovinContainer.ActiveInTree);
    }
}
