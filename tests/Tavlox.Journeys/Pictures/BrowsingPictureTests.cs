/*
 * Walks one game through the level browser at each window size, photographing the screens and
 * gathering the faults found in their texts. WithTwoPages first publishes enough levels for a
 * second page, then Walk starts from the main menu for each size. Its steps lean on one another:
 * Pages, Filters and Search each close or reset what they opened, so that the next step and the
 * next size find the browser as they expect it. The faults are checked only at the end, so one
 * failure lists them for all sizes.
 */
namespace Tavlox.Journeys.Pictures;

/// <summary>Walks the level browser at each size and in each language, and reads every text on the way.</summary>
public sealed class BrowsingPictureTests
{
    static readonly string[] Tabs = ["Browser/Featured", "Browser/New", "Browser/Best", "Browser/Hardest"];

    [Theory]
    [InlineData("en")]
    [InlineData("fr-FR")]
    public void The_browser_reads_well(string language)
    {
        using var game = WithTwoPages();
        var faults = new SortedSet<string>();
        foreach (var (width, height) in Photographer.Sizes)
        {
            var photos = new Photographer(game, width, height, language).Open();
            Walk(game.BackToMenus(), photos);
            // The size becomes part of the text, so the same fault at two sizes is listed twice.
            faults.UnionWith(photos.Faults.Select(fault => $"{width}x{height} {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static void Walk(Journey game, Photographer photos)
    {
        game.Click("Menu/Play").Settle();
        photos.Take("browser-daily");
        foreach (var tab in Tabs)
        {
            game.Click(tab).Settle();
            // "Browser/Featured" becomes "browser-featured", as a slash would not do in a
            // picture's name.
            photos.Take(tab.Replace('/', '-').ToLowerInvariant());
        }
        Pages(game, photos);
        Filters(game, photos);
        Search(game, photos);
    }

    /// <summary>Bob at the main menu, after three others have published more levels than one page holds.</summary>
    static Journey WithTwoPages()
    {
        var game = Journey.SignedIn("Alice");
        foreach (var author in new[] { "Alice", "Chloé", "Dmitri" })
        {
            game.SwitchTo(author);
            for (var slot = 1; slot <= CreateMenuManager.UsableSlots; slot++)
            {
                game.OpenNewLevel(slot).PublishOpenLevel($"{author}'s hill {slot}");
                game.BackToMenus();
            }
        }
        return game.SwitchTo("Bob");
    }

    static void Pages(Journey game, Photographer photos)
    {
        game.Click("Browser/New").Settle().Click("NextPage").Settle();
        photos.Take("browser-page-2");
        game.Click("LevelCard").Settle();
        photos.Take("browser-level");
        game.Click("Share").Settle();
        photos.Take("browser-share");
        game.Click("Close").Settle().Click("Level/Report").Settle();
        photos.Take("browser-report");
        // The first Close shuts the report and the second the level beneath it; only then can the
        // page be turned back.
        game.Click("Close").Settle().Click("Close").Settle().Click("PreviousPage").Settle();
    }

    static void Filters(Journey game, Photographer photos)
    {
        game.Click("filter").Settle();
        photos.Take("browser-filters");
        game.Click("Period").Step(10);
        photos.Take("browser-periods");
        // Escape shuts the list of periods before the list of tags is opened.
        game.Press(Key.Escape).Click("Tag").Step(10);
        photos.Take("browser-kinds");
        // The choice is found by its text on screen, so it has to be translated to work in both
        // languages.
        game.Click(Localisation.Translate("LevelTag_Boss")).Settle();
        photos.Take("browser-bosses");
        // The tag goes back to all levels; otherwise the search that follows would look among
        // bosses only.
        game.Click("Tag").Step(10).Click(Localisation.Translate("LevelTag_All")).Settle().Click("filter").Settle();
    }

    static void Search(Journey game, Photographer photos)
    {
        game.Fill("Browser/Search", "hill").Press(Key.Enter).Settle();
        photos.Take("browser-found");
        // This search starts from the button, where the one before used Enter, so both ways are
        // tried.
        game.Fill("Browser/Search", "no such level").Click("search").Settle().WaitFor("Browser/Empty");
        photos.Take("browser-nothing");
        game.Fill("Browser/Search", "");
    }
}
