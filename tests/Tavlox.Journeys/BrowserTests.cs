/*
 * Walks through the level browser as a player: tabs, filters, search, pages, and the popup that
 * plays, copies or reports a level. WithLevels publishes four levels as Alice and hands over to
 * Bob, AtTab goes on to one tab, and Open clicks and then waits for the page or popup to settle.
 * Results are read from the cards in Browser.Thumbnails and from the requests recorded in
 * game.Network. Failures are staged by refusing requests, and must be staged after the pages a
 * test needs have loaded.
 */
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Social;

namespace Tavlox.Journeys;

public sealed class BrowserTests
{
    /// <summary>
    /// Added after each click made through Open, so that a popup has finished moving before the
    /// next step looks at it or clicks on it.
    /// </summary>
    const float PopupSeconds = 0.6f;

    /// <summary>
    /// Read again at each use, so a test that has been away in a level gets the menu that is there
    /// now.
    /// </summary>
    static PlayMenu Browser => PlayMenu.Instance;

    static Journey AtTab(string tab) => Open(WithLevels().Click("Menu/Play").Settle(), tab);

    /// <summary>Bob at the main menu, after Alice has published enough for a podium and a list.</summary>
    static Journey WithLevels()
    {
        var game = Journey.SignedIn("Alice");
        // Index counts from 0 but level slots count from 1, hence index + 1 below. Four levels
        // fill the podium's three places and leave one over.
        foreach (var (index, name) in new[] { "Mossy Leap", "Belfry Panic", "Glimmer Hollow", "Sunset Springs" }.Index())
        {
            game.OpenNewLevel(slot: index + 1).PublishOpenLevel(name);
            game.BackToMenus();
        }
        // Bob browses, so that the levels on show belong to somebody else.
        return game.SwitchTo("Bob");
    }

    static Journey Open(Journey game, string control) => game.Click(control).Settle().Wait(PopupSeconds);

    /// <summary>
    /// Gives null when the request has no form or the form lacks the field, so a comparison fails
    /// instead of throwing.
    /// </summary>
    static string? Field(Exchange call, string name) => call.Request.Form?.FirstOrDefault(field => field.Key == name).Value;

    // The chat's tab stands out of the left edge of every menu, at its foot.
    static void KeepClearOfTheChat(IEnumerable<Component> cards)
    {
        var tab = UiQuery.Find("ChatToggle")!.ScreenRect;
        // Collects names and not a count, so a failure tells which cards lie under the tab. An
        // empty list passes, so callers make sure that cards are there first.
        var covered = cards.Where(card => card.SceneObject.UiRect!.ScreenRect.Overlaps(tab)).Select(card => card.SceneObject.Name);
        Assert.Empty(covered);
    }

    [Fact]
    public void Tabs_filters_and_search_each_load_their_own_page()
    {
        using var game = WithLevels().Click("Menu/Play").Settle();
        // The quests arrive some time after the page opens, and checking sooner would find no
        // cards to compare with the chat tab.
        game.WaitUntil(() => Browser.ScrollRect.dailyMissions.GetAllInChildren<DailyQuestItemUI>() is { Count: > 0 },
            what: "the day's quests").Wait(PopupSeconds).Screenshot("browser-daily");
        KeepClearOfTheChat(Browser.ScrollRect.dailyMissions.GetAllInChildren<DailyQuestItemUI>());

        Open(game, "Browser/Best").Wait(1).Screenshot("browser-podium");
        Assert.Equal(3, Browser.ScrollRect.podium.GetAllInChildren<PlayMenuThumbnail>().Count);

        Open(game, "Browser/New").Screenshot("browser-list");
        Assert.False(Browser.ScrollRect.podium.Active);
        KeepClearOfTheChat(Browser.Thumbnails);
        // The last card's name is kept as the search text, which should later bring back that one
        // level.
        var wanted = Browser.Thumbnails[^1].LevelData.name!;

        Open(game, "filter").Click("Tag").Step(10).Screenshot("browser-filters").Click("Speedrun").Settle();
        // The tab has already loaded once without a tag, so the latest request is the one to
        // examine.
        Assert.Equal("Speedrun", Field(game.Network.Calls("getPublishLevelPreviewByCreateDate")[^1], "Tag"));

        // The tag goes back to "All kinds" before the search, or it would narrow the results as
        // well.
        game.Click("Tag").Step(10).Click("All kinds").Settle().Fill("Browser/Search", wanted).Press(Key.Enter).Settle();
        Assert.Equal(wanted, Assert.Single(Browser.Thumbnails).LevelData.name);

        game.Fill("Browser/Search", "no such level").Click("search").Settle().WaitFor("Browser/Empty")
            .Screenshot("browser-empty");
    }

    [Fact]
    public void A_search_shows_a_list_and_an_empty_one_goes_back_to_the_tab()
    {
        using var game = AtTab("Browser/Best").Wait(1);

        // The search starts from the tab with the podium, so its results must replace the podium
        // with a plain list.
        game.Fill("Browser/Search", "Mossy").Press(Key.Enter).Settle().Wait(PopupSeconds);
        Assert.Equal("Mossy Leap", Assert.Single(Browser.Thumbnails).LevelData.name);
        Assert.False(Browser.ScrollRect.podium.Active);

        // Clearing the words brings back the tab's own order and podium, and must not be treated
        // as a search without results.
        game.Fill("Browser/Search", "").Press(Key.Enter).Settle().Wait(PopupSeconds);
        Assert.Equal(PlayMenu.Sorting.Popularity, PlayMenu.currentSorting);
        Assert.True(Browser.ScrollRect.podium.Active);
        Assert.False(game.Shows("Browser/Empty"));
    }

    [Fact]
    public void The_tab_and_its_filters_are_still_there_after_a_level_and_load_once()
    {
        using var game = AtTab("Browser/Hardest");
        Open(game, "filter").Click("Period").Step(10).Click("This year").Settle().Wait(PopupSeconds);
        Open(game, "LevelCard").Screenshot("level-info").Click("Level/Play").WaitForLevel();
        // Counts the requests made so far. Skipping that many leaves those sent after the return,
        // and Single allows exactly one of them.
        var loads = game.Network.Calls("getPublishLevelPreviewByDifficulty").Count;

        game.BackToMenus();

        // "This year" is sent as 365 days, which shows that the filter outlived the level.
        Assert.Equal("365", Field(Assert.Single(game.Network.Calls("getPublishLevelPreviewByDifficulty").Skip(loads)), "Day"));
        Assert.NotEmpty(Browser.Thumbnails);
    }

    [Fact]
    public void The_level_popup_closes_with_a_click_like_its_other_buttons()
    {
        static bool IsClick(Voice voice) => voice.Clip.Name == "ui/click";
        using var game = Journey.SignedIn().Click("Menu/Play").Settle();
        Open(Open(game, "Browser/Best"), "LevelCard");
        // The clicks that opened the popup must have died away by now, otherwise one of them could
        // pass for the sound of Close.
        Assert.DoesNotContain(Audio.Voices, IsClick);

        game.Click("Close");
        Assert.Contains(Audio.Voices, IsClick);
    }

    /// <summary>
    /// Each row gives one device the same four actions: next tab, right, choose and back. No mouse
    /// click is used once the levels are ready.
    /// </summary>
    [Theory]
    [InlineData(Key.PageDown, Key.Right, Key.Enter, Key.Backspace)]
    [InlineData(Key.PadRightShoulder, Key.PadRight, Key.PadSouth, Key.PadEast)]
    public void Keys_alone_or_a_gamepad_alone_find_and_launch_a_level(Key nextTab, Key right, Key choose, Key back)
    {
        using var game = WithLevels().Press(choose).Settle();
        game.Press(nextTab).Settle().Press(nextTab).Settle().Wait(PopupSeconds);
        // The second card is the goal, because reaching it proves that the selection moved. The
        // first would be opened without pressing right.
        var second = Browser.Thumbnails[1].LevelData.iD;

        // Opens the first card, goes back, moves right and opens the second. The next press of
        // choose then starts that level.
        game.Press(choose).Wait(PopupSeconds).Press(back).Wait(PopupSeconds).Press(right).Press(choose).Wait(PopupSeconds);
        game.Press(choose).WaitForLevel();

        Assert.Equal(second, Settings.levelData.iD);
    }

    [Fact]
    public void A_long_list_has_pages_and_fits_in_French()
    {
        using var game = Journey.SignedIn();
        // Five authors fill their usable slots, giving 5 × UsableSlots levels. That must be more
        // than one page but no more than two, because the second page is expected to have no next.
        for (var author = 0; author < 5; author++)
        {
            game.SwitchTo($"Author{author}");
            for (var slot = 1; slot <= CreateMenuManager.UsableSlots; slot++)
            {
                game.OpenNewLevel(slot).PublishOpenLevel($"Level {author}.{slot}");
                game.BackToMenus();
            }
        }
        game.SwitchTo("Bob");
        Localisation.Language = "fr-FR";
        Open(game.Press(Key.PadDown).Click("Menu/Play").Settle().Screenshot("daily-french"), "Browser/Best");
        // ConvertAll copies the ids at once, so they can still be compared after the cards have
        // changed to the second page.
        var first = Browser.Thumbnails.ConvertAll(card => card.LevelData.iD);
        Assert.False(game.Wait(1).Screenshot("browser-french").CanClick("PreviousPage"));

        Open(game, "NextPage");

        Assert.Equal(Main.NB_LEVEL_FIRST_PAGE, first.Count);
        Assert.NotEmpty(Browser.Thumbnails);
        // No level of the first page may turn up again on the second.
        Assert.DoesNotContain(Browser.Thumbnails, card => first.Contains(card.LevelData.iD));
        Assert.False(game.CanClick("NextPage"));
        Open(game, "LevelCard").Screenshot("level-info-french");
    }

    [Fact]
    public void A_copy_goes_to_the_first_free_slot_until_there_is_none()
    {
        using var game = Open(AtTab("Browser/New"), "LevelCard");
        // Each copy is confirmed and its message closed before the next, until every usable slot
        // is taken.
        for (var slot = 1; slot <= CreateMenuManager.UsableSlots; slot++)
            Open(Open(game, "Level/Copy").WaitFor("This level has been downloaded to your map"), "OK");

        Open(game, "Level/Copy").WaitFor("Not enough space on map").Screenshot("level-no-room");

        // Sorted, the slot numbers must run from 1 to UsableSlots, so no slot was skipped or used
        // twice.
        Assert.Equal(Enumerable.Range(1, CreateMenuManager.UsableSlots),
            Main.UserData.levelData.Select(level => level.mapIndex).Order());
    }

    [Fact]
    public void A_report_needs_a_reason_and_words_and_a_failed_one_can_be_sent_again()
    {
        using var game = Open(Open(AtTab("Browser/New"), "LevelCard"), "Level/Report").AllowErrors("Refused");
        Assert.False(game.CanClick("Report/LEVEL_BUG"));
        // A reason alone does not enable Send; it becomes usable once a comment is filled in.
        Assert.False(game.Click("Report/PICTURE").CanClick("Report/Send"));

        game.Network.On("reportLevelData", call => call.Refuse());
        game.Fill("Report/Comment", "Too scary").Screenshot("report").Click("Report/Send").WaitFor("Report/Failed");
        // Clearing Tamper also lifts the refusal set through On, so the same report goes through
        // without being filled in again.
        game.Network.Tamper = null;
        game.Click("Report/Send").WaitFor("Report/Sent");

        // The last request is the one sent again, and it must still carry the chosen reason:
        // PICTURE is sent as 2.
        Assert.Equal("2", Field(game.Network.Calls("reportLevelData")[^1], "Reason"));
    }

    [Theory]
    [InlineData("Level/Report", "ServerError")]
    [InlineData("Level/Copy", "Level/CopyFailed")]
    [InlineData("Level/Play", "ServerError")]
    public void A_failed_request_is_told_and_Back_still_leads_to_the_main_menu(string button, string message)
    {
        using var game = Open(AtTab("Browser/New"), "LevelCard").AllowErrors();
        // From here on every request is refused. This is set after the card is open, since loading
        // the list needs the server.
        game.Network.Tamper = call => call.Refuse();

        game.Click(button).WaitFor(message).Settle();
        // A loading screen left up after the failure would keep the player from going back.
        Assert.False(Loader.IsVisible());

        // Each press waits for the last change to finish, so that Back is not pressed in the
        // middle of a movement.
        for (var i = 0; i < 3; i++)
            game.Wait(PopupSeconds).Press(Key.Backspace).Settle();
        game.WaitUntil(() => game.CanClick("Menu/Play"));
    }

    [Fact]
    public void The_cards_follow_a_change_of_language()
    {
        using var game = Journey.SignedIn().Click("Menu/Play").Settle().Click("Browser/New").Settle();

        // The cards were filled before the language changes, so the text they already show has to
        // be rewritten.
        game.Press(Key.Escape).Click("Settings/Language").Click("fr-FR").Settle().Click("Close");

        Assert.StartsWith("par ", Browser.Thumbnails[0].authorName.Text);
    }

    [Fact]
    public void A_page_that_failed_can_be_asked_for_again()
    {
        using var game = AtTab("Browser/New").AllowErrors("Refused");
        // Only the request of the "Best" tab is refused, so the "New" tab still opens with its
        // cards.
        game.Network.On("getPublishLevelPreviewByPopularity", call => call.Refuse());
        Open(game, "Browser/Best");
        // The cards of the previous tab must not stay behind under the failed one.
        Assert.Empty(Browser.Thumbnails);

        game.Network.Tamper = null;
        Open(game, "BootRetry");
        Assert.NotEmpty(Browser.Thumbnails);
    }

    [Fact]
    public void The_panels_that_no_screen_opens_yet_show_what_they_are_given()
    {
        // Opening and closing a card leaves its level in Browser.levelData, which the launch panel
        // below uses when Play is clicked.
        using var game = Open(AtTab("Browser/New"), "LevelCard").Click("Close").Wait(PopupSeconds);
        // The panel is cloned from its template and made visible by hand, as no click in the menus
        // leads to it.
        var gains = Templates.Require(PopupKelvorGains.TemplatePath).Clone().Require<PopupKelvorGains>();
        gains.Require<OpenAndClosePopupManager>().SetModeVisible();
        gains.SetNextLevelNotBoss(3, "1:20");
        Assert.True(game.Wait(PopupSeconds).Screenshot("campaign-gains").Shows("Your Time: 1:20 mn"));
        // Removed before the next panel is shown, so that the two do not lie on top of each other.
        gains.SceneObject.Destroy();

        var launch = Templates.Require(PopupKelvorLevelLaunch.TemplatePath).Clone().Require<PopupKelvorLevelLaunch>();
        launch.SetModeVisible();
        launch.InitContent(
            new("Marlowe", "The Keep", "Builds castles", "Pim", 12.5f, Sprite.Named("ui/backdrops:day"), null, Main.UserData));
        var chosen = Browser.levelData.iD;
        game.Wait(PopupSeconds).Screenshot("campaign-launch").Click("Level/Play").WaitForLevel();
        Assert.Equal(chosen, Settings.levelData.iD);

        // Bob had no level of his own, so this creates the single one that the panel is expected
        // to list.
        game.BackToMenus().OpenNewLevel().BackToMenus();
        PopupManager.instance.openLevelsPanel();
        game.Settle().Wait(PopupSeconds).Screenshot("own-levels");
        Assert.Single(PopupManager.instance.LevelsPanel!.Require<LevelPanel>().content.Children);
    }

    // The author is never paid for their own level: its card shows no prize to come and no prize taken.
    [Fact]
    public void An_authors_own_card_promises_no_prize_even_after_a_win()
    {
        // Alice publishes and finishes "Test level" herself, so both marks on its card would be
        // tempted to change.
        using var game = Journey.SignedIn("Alice").PlayNewLevel().ReachFinish().Wait(4);
        game.BackToMenus().Click("Browser/New").Settle().Wait(PopupSeconds);

        // The first two marks are the prize to come and the prize taken today.
        static IEnumerable<bool> PrizeMarks(PlayMenuThumbnail card) =>
            card.SceneObject.FindDescendant("Marks")!.Children.Take(2).Select(mark => mark.Active);
        var cards = Scene.FindAll<PlayMenuThumbnail>().ToList();
        Assert.Equal([false, false], PrizeMarks(cards.Single(card => card.LevelData.name == "Test level")));
        // Another author's card shows the prize to come, which proves that the marks do work and
        // that the author's own card is the exception.
        Assert.Equal([true, false], PrizeMarks(cards.First(card => card.LevelData.name != "Test level")));
    }
}
