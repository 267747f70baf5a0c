/*
 * Opens the level browser in one game per language and goes through its tabs, pages, filters and
 * search, stopping to look at each. WithTwoPages fills the server with levels first, then Walk
 * runs once for each window size. The steps of Walk share the state of that one browser, so each
 * has to leave it as the next expects: Pages goes back a page, Filters resets the kind of level,
 * and Search empties its field.
 */
using Tavlox.Menus;

namespace Tavlox.Journeys.Album;

/// <summary>Walks the level browser at each size and in each language, and reads every text on the way.</summary>
public sealed class BrowserAlbumTests
{
    // Long enough for a page of cards to pop in, one after the other.
    const float SettleSeconds = 1.2f;

    static readonly string[] Tabs = ["Browser/Featured", "Browser/New", "Browser/Best", "Browser/Hardest"];

    [Theory]
    [MemberData(nameof(Album.Languages), MemberType = typeof(Album))]
    public void The_browser_reads_well(string language)
    {
        using var game = WithTwoPages();
        // Gathers the faults of every size before the assertion, so that one failure lists them
        // all, sorted and without repeats.
        var faults = new SortedSet<string>();
        foreach (var (width, height) in Album.SizesIn(language))
        {
            // Frame sets the window and the language as it makes the name, so it has to run before
            // Walk.
            var album = new Visitor(game, Device.Mouse, Album.Frame("browser", width, height, language));
            Walk(game.BackToMenus(), album);
            faults.UnionWith(album.TextFaults.Select(fault => $"{width}x{height} {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static void Walk(Journey game, Visitor album)
    {
        game.Click("Menu/Play").Settle();
        album.Look("browser-daily", SettleSeconds);
        foreach (var tab in Tabs)
        {
            game.Click(tab).Settle();
            // The button's name becomes the picture's: "Browser/New" gives "browser-new".
            album.Look(tab.Replace('/', '-').ToLowerInvariant(), SettleSeconds);
        }
        Pages(game, album);
        Filters(game, album);
        Search(game, album);
    }

    /// <summary>Bob at the main menu, after three others have published more levels than one page holds.</summary>
    static Journey WithTwoPages()
    {
        var game = Journey.SignedIn("Alice");
        foreach (var author in new[] { "Alice", "Chloé", "Dmitri" })
        {
            game.SwitchTo(author);
            // Slots count from 1, and the last usable one is included.
            for (var slot = 1; slot <= CreateMenuManager.UsableSlots; slot++)
            {
                game.OpenNewLevel(slot).PublishOpenLevel($"{author}'s hill {slot}");
                game.BackToMenus();
            }
        }
        return game.SwitchTo("Bob");
    }

    static void Pages(Journey game, Visitor album)
    {
        game.Click("Browser/New").Settle().Click("NextPage").Settle();
        album.Look("browser-page-2", SettleSeconds);
        game.Click("LevelCard").Settle();
        album.Look("browser-level", SettleSeconds);
        game.Click("Share").Settle();
        album.Look("browser-share", SettleSeconds);
        game.Click("Close").Settle().Click("Level/Report").Settle();
        album.Look("browser-report", SettleSeconds);
        // Undoes the steps above in reverse: the report, then the level, then the second page.
        game.Click("Close").Settle().Click("Close").Settle().Click("PreviousPage").Settle();
    }

    static void Filters(Journey game, Visitor album)
    {
        game.Click("filter").Settle();
        album.Look("browser-filters", SettleSeconds);
        game.Click("Period").Step(10);
        album.Look("browser-periods", SettleSeconds);
        game.Press(Key.Escape).Click("Tag").Step(10);
        album.Look("browser-kinds", SettleSeconds);
        // The choice is found by its label in the current language, not by a fixed name.
        game.Click(Localisation.Translate("LevelTag_Boss")).Settle();
        album.Look("browser-bosses", SettleSeconds);
        // Puts the kind back to all, or the search that follows would look among boss levels only.
        game.Click("Tag").Step(10).Click(Localisation.Translate("LevelTag_All")).Settle().Click("filter").Settle();
    }

    static void Search(Journey game, Visitor album)
    {
        // The word stands in every name that WithTwoPages gives, such as "Alice's hill 1", so this
        // search has something to find.
        game.Fill("Browser/Search", "hill").Press(Key.Enter).Settle();
        album.Look("browser-found", SettleSeconds);
        // The first search is sent with Enter and this one with the button, so both ways are used.
        game.Fill("Browser/Search", "no such level").Click("search").Settle().WaitFor("Browser/Empty");
        album.Look("browser-nothing", SettleSeconds);
        game.Fill("Browser/Search", "");
    }
}
