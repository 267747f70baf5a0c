namespace Tavlox.Journeys.Album;

/// <summary>Walks the level browser at each size and in each language, and reads every text on the way.</summary>
public sealed class BrowserAlbumTests
{
    // Long enough for a page of cards to pop in, one after the other.
    const float SettleSeconds = 1.2f;

    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080), (1024, 768)];
    static readonly string[] Tabs = ["Browser/Featured", "Browser/New", "Browser/Best", "Browser/Hardest"];

    [Theory]
    [InlineData("en")]
    [InlineData("fr-FR")]
    public void The_browser_reads_well(string language)
    {
        using var game = WithTwoPages();
        var faults = new SortedSet<string>();
        foreach (var (width, height) in Sizes)
        {
            var album = new Visitor(game, Device.Mouse, Album.Frame("browser", width, height, language));
            Walk(game.BackToMenus(), album);
            faults.UnionWith(album.TextFaults.Select(fault => $"{width}x{height} {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static void Walk(Journey game, Visitor album)
    {
        game.Click("Menu/Play").Settle();
        Look(game, album, "browser-daily");
        foreach (var tab in Tabs)
        {
            game.Click(tab).Settle();
            Look(game, album, tab.Replace('/', '-').ToLowerInvariant());
        }
        Pages(game, album);
        Filters(game, album);
        Search(game, album);
    }

    static void Look(Journey game, Visitor album, string screen)
    {
        game.Wait(SettleSeconds);
        album.Look(screen);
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

    static void Pages(Journey game, Visitor album)
    {
        game.Click("Browser/New").Settle().Click("NextPage").Settle();
        Look(game, album, "browser-page-2");
        game.Click("LevelCard").Settle();
        Look(game, album, "browser-level");
        game.Click("Share").Settle();
        Look(game, album, "browser-share");
        game.Click("Close").Settle().Click("Level/Report").Settle();
        Look(game, album, "browser-report");
        game.Click("Close").Settle().Click("Close").Settle().Click("PreviousPage").Settle();
    }

    static void Filters(Journey game, Visitor album)
    {
        game.Click("filter").Settle();
        Look(game, album, "browser-filters");
        game.Click("Period").Step(10);
        Look(game, album, "browser-periods");
        game.Press(Key.Escape).Click("Tag").Step(10);
        Look(game, album, "browser-kinds");
        game.Click(Localisation.Translate("LevelTag_Boss")).Settle();
        Look(game, album, "browser-bosses");
        game.Click("Tag").Step(10).Click(Localisation.Translate("LevelTag_All")).Settle().Click("filter").Settle();
    }

    static void Search(Journey game, Visitor album)
    {
        game.Fill("Browser/Search", "hill").Press(Key.Enter).Settle();
        Look(game, album, "browser-found");
        game.Fill("Browser/Search", "no such level").Click("search").Settle().WaitFor("Browser/Empty");
        Look(game, album, "browser-nothing");
        game.Fill("Browser/Search", "");
    }
}
