/*
 * Drives the news panel of the main menu, and the play that is credited to a newly published
 * level. The news tests swap the server's answer through game.Network and put a list in place of
 * the browser, so a link that opens is only recorded. Going into the play menu and back makes the
 * menu show the new answer. FirstPublicationTests starts the credited play, lets its time run out,
 * and compares the calls sent to the server with the local achievement counter.
 */
using Tavlox.Api;
using Tavlox.Economy;
using Tavlox.Learning;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Journeys;

public sealed class NewsTests
{
    /// <summary>
    /// The two dollar signs make only doubled braces insert a value, so the single braces of the
    /// JSON stay as they are. The link goes in unescaped and must hold no quote or backslash.
    /// </summary>
    static string NewsWith(string link, int redirection = 0) => $$"""
        {"ApiInfoNews":[{"idInfoNews":9,"imageURL":"","TitleEN":"Contest","TitleFR":"Concours","BodyEN":"Build!",
        "BodyFR":"Construis !","linkCTA":"{{link}}","Redirection":{{redirection}}}]}
        """;

    [Fact]
    public void The_news_shows_on_the_main_menu_and_opens_only_web_pages()
    {
        var opened = new List<Uri>();
        using var game = Journey.SignedIn().WaitFor("News/Entry");
        WebLinks.Opener = opened.Add;

        game.Click("NewsEntry").WaitFor("Welcome to Tavlox!").Wait(0.5f).Screenshot("news");
        Assert.False(game.CanClick("News/LearnMore"));
        game.Click("Close").Settle();

        // Only the web address gets a button; a file path, a script and an empty link each leave
        // the news without one.
        foreach (var (link, opens) in new[] { ("https://example.org/contest", true), ("file:///etc/passwd", false),
                     ("javascript:alert(1)", false), ("", false) })
        {
            game.Network.Tamper = null;
            game.Network.On("getCurrentNews", call => call.Answer(200, NewsWith(link)));
            game.Click("Menu/Play").Settle().Click("Back").Settle().Click("NewsEntry").WaitFor("Contest");
            Assert.Equal(opens, game.CanClick("News/LearnMore"));
            if (opens)
                game.Click("News/LearnMore");
            game.Click("Close").Settle();
        }
        // The list runs through the whole test, so the later checks for a single entry show that
        // nothing after this point reached the browser.
        Assert.Equal([new Uri("https://example.org/contest")], opened);

        game.Network.Tamper = null;
        // With redirection 1 the button is there although the link is no web page, because it
        // leads to the shop and leaves the link alone.
        game.Network.On("getCurrentNews", call => call.Answer(200, NewsWith("file:///etc/passwd", redirection: 1)));
        game.Click("Menu/Play").Settle().Click("Back").Settle().Click("NewsEntry").WaitFor("Contest");
        Assert.True(game.CanClick("News/LearnMore"));
        game.Click("Close").Settle();
        Assert.Single(opened);

        // The shop opens on its promotions, where the day's offers are still hidden, and then on its chests.
        game.Click("Menu/Play").Settle().Click("Back").Settle().Click("NewsEntry").WaitFor("Contest")
            .Click("News/LearnMore").Settle().Wait(1);
        Assert.True(ShopManager.Instance.IsVisible());
        Assert.Equal(ShopManager.eCategoryShop.ID_PROMOCATEGORY, ShopManager.Instance.CurrentShopCategory());
        Assert.NotEmpty(ShopManager.Instance.DailyOfferManager!.dailyOffers);
        game.Click("Shop/Chests").Settle();
        // A tile must be either locked or pressable: the check fails on one that is both, and on
        // one that is neither.
        Assert.All(ShopManager.Instance.DailyOfferManager!.dailyOffers, tile => Assert.True(tile.lockImage.Active != tile.button.Interactable));
        game.Click("Close").Settle().Wait(1);
        Assert.Single(opened);

        // The server's answer stays the same; only the language changes, so the title now comes
        // from TitleFR.
        Localisation.Language = "fr-FR";
        game.Click("Menu/Play").Settle().Click("Back").Settle().Click("NewsEntry").WaitFor("Concours");
    }

    /// <summary>
    /// The sizes cover 16:9, 4:3 and a very wide window, since the place of the entry beside the
    /// hero depends on the shape of the screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_news_entry_leaves_the_hero_of_the_main_menu_whole(int width, int height)
    {
        using var game = Journey.SignedIn().WaitFor("News/Entry");
        Screen.Resize(width, height);

        game.Settle().Wait(0.5f).Screenshot($"news-entry-{width}");
        var entry = UiQuery.FindControl("NewsEntry")!.UiRect.ScreenRect;
        var covered = MainSceneGuiManager.instance!.PufflinsMainMenu.GetAllInChildren<Renderer>()
            .Where(part => OnScreen(part.Bounds).Overlaps(entry));
        // Comparing names instead of a count makes a failure say which parts of the hero are
        // covered.
        Assert.Empty(covered.Select(part => part.SceneObject.Name));
    }

    /// <summary>
    /// Two opposite corners give the whole rectangle only while the camera looks straight along an
    /// axis; for a turned camera all eight would have to be projected.
    /// </summary>
    static Rect OnScreen(Bounds box)
    {
        var (min, max) = (Camera.Main!.WorldToScreen(box.Min), Camera.Main.WorldToScreen(box.Max));
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }
}

public sealed class FirstPublicationTests
{
    [Fact]
    public void The_first_time_flow_s_first_visit_is_credited_with_a_play_even_across_a_scene_change_and_once_an_account()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        var host = AchievementManager.Instance.GetCounter(CONDITIONS.myLevelsPlayed);
        var published = game.PublishOpenLevel("First");
        // The wait is started inside the level and runs out in the menus, so it has to outlive the
        // change of scene.
        FTUEManager.Util_FakePlayIncrement(FTUEFastPublish.FirstVisitSeconds, published);
        game.BackToMenus().Wait(FTUEFastPublish.FirstVisitSeconds).Settle();

        Assert.Null(Scene.Find<FakePlayIncrementer>());
        Assert.Single(game.Network.Calls("incrementNbFakePlays"));
        Assert.Equal(host + 1, AchievementManager.Instance.GetCounter(CONDITIONS.myLevelsPlayed));

        // The server credits one such play an account; one that it did not count is not counted here either.
        FTUEManager.Util_FakePlayIncrement(FTUEFastPublish.FirstVisitSeconds, published);
        game.Wait(FTUEFastPublish.FirstVisitSeconds).Settle();
        // The second call does reach the server, so it is the server's refusal, not a check made
        // beforehand, that keeps the counter at host + 1.
        Assert.Equal(2, game.Network.Calls("incrementNbFakePlays").Count);
        Assert.Equal(host + 1, AchievementManager.Instance.GetCounter(CONDITIONS.myLevelsPlayed));

        // Back on the island, the level's card counts the play that its achievement counts.
        game.Click("Slot1").Settle();
        Assert.Equal("1", CreateMenuManager.instance!.bulleLevelCreatedPanel.nbView.Text);
    }
}
