/*
 * Keeps the tab, page, period, tag and search text of the level browser and starts the request
 * that fits them. Tabs, paging, filters, language changes and enabling the menu all lead to
 * SortBy, which stores the tab and page, clears the cards and runs the request. ClassLevels then
 * lays out the answer and lowers alreadyAnimated; while that flag is up, SortBy starts nothing
 * new.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>The browser of published levels. Its tab and filters outlive the scene, so that a level returns to them.</summary>
public sealed partial class PlayMenu : Singleton<PlayMenu>
{
    public enum Sorting { None, Date, Popularity, Difficulty, Featured, Bookmark, Search, DailyQuests }

    /// <summary>A period, in days.</summary>
    public enum eFilter { WEEK = 7, MONTH = 31, YEAR = 365 }

    public static Sorting currentSorting;
    public static eFilter currentFilter = eFilter.MONTH;
    public static LevelTag currentTagFilter = LevelTag.ALL_TAG;

    [Copied] PlayMenuHeaderData Header = null!;
    public PlayMenuScrollRectData ScrollRect = null!;
    public PlayMenuFilters Filters = null!;

    /// <summary>The level of the card that was clicked last.</summary>
    public LevelData levelData = null!;

    public string searchedObject = "";

    /// <summary>
    /// Where an emptied search returns to. ClassBySearch keeps it from becoming None or Search.
    /// </summary>
    Sorting tabBeforeSearch = Sorting.DailyQuests;

    /// <summary>A page is on its way; tabs and paging rest until it is laid out.</summary>
    [Copied] bool alreadyAnimated;

    /// <summary>
    /// Counted from 1, and changed only by SortBy. AllowPaging switches the back button off on page
    /// 1.
    /// </summary>
    public int CurrentPage { get; private set; } = 1;

    /// <summary>
    /// None means that no tab was chosen yet; OnEnable turns it into the daily quests.
    /// </summary>
    [OnBoot]
    public static void Reset() =>
        (currentSorting, currentFilter, currentTagFilter) = (Sorting.None, eFilter.MONTH, LevelTag.ALL_TAG);

    public static SceneObject Build()
    {
        // The parts receive the browser, or a delegate of it, while its own fields are still null,
        // so they may use those only from callbacks that run later.
        var browser = new PlayMenu();
        return Ui.Canvas("MenuJeu", SortingLayerNames.UI, 1,
                PlayMenuScrollRectData.Build(browser.Reload).As(out browser.ScrollRect),
                PlayMenuHeaderData.Build(browser).As(out browser.Header),
                PlayMenuFilters.Build(browser).As(out browser.Filters))
            .With(browser);
    }

    /// <summary>What analytics call a tab.</summary>
    public static string GetFilterName(Sorting sorting) => sorting switch
    {
        Sorting.Date => "newest",
        Sorting.Popularity => "popularity",
        Sorting.Difficulty => "difficulty",
        _ => "",
    };

    /// <summary>Opens a tab at its first page.</summary>
    public void ClassBy(Sorting tab)
    {
        MenuSounds.Click();
        AnalyticsCustom.sendEvent("playMode", "FilterClicked", "", -1, new() { ["filtername"] = GetFilterName(tab) });
        // Picking the open tab again loads nothing, except for Search, whose text may have
        // changed.
        if (tab != currentSorting || tab == Sorting.Search)
            SortBy(tab, page: 1);
    }

    /// <summary>Lists the levels that match; an empty search goes back to the tab that was open before.</summary>
    public void ClassBySearch(string text)
    {
        searchedObject = text.Trim();
        if (searchedObject.Length > 0)
        {
            // A second search must not overwrite the remembered tab, or emptying the field would
            // lead back to the search. Popularity, then two searches, then an empty text ends at
            // Popularity.
            if (currentSorting != Sorting.Search)
                tabBeforeSearch = currentSorting is Sorting.None ? Sorting.DailyQuests : currentSorting;
            ClassBy(Sorting.Search);
        }
        else if (currentSorting == Sorting.Search)
        {
            ClassBy(tabBeforeSearch);
        }
    }

    public void GoNextPage() => TurnTo(CurrentPage + 1);

    public void GoPreviousPage() => TurnTo(CurrentPage - 1);

    public void ChangeFilter(eFilter period)
    {
        currentFilter = period;
        SortBy(currentSorting, page: 1);
    }

    public void OnTagFilterChange(LevelTag tag)
    {
        currentTagFilter = tag;
        Reload();
    }

    public void refreshList()
    {
        MenuSounds.Click();
        Reload();
    }

    protected override void OnEnable()
    {
        Transitions.Instance.LaunchOpeningTransition(false);
        // The drop-downs are rebuilt with each scene, so they take the static choices here,
        // silently, before SortBy makes the one request.
        Filters.Show(currentFilter, currentTagFilter);
        Localisation.LanguageChanged += Reload;
        // A search is not resumed; it opens the daily quests, while another tab left earlier
        // reopens at its first page.
        SortBy(currentSorting is Sorting.None or Sorting.Search ? Sorting.DailyQuests : currentSorting, page: 1);
    }

    protected override void OnStart() => AchievementManager.Instance.Initialize();

    protected override void OnDisable()
    {
        Localisation.LanguageChanged -= Reload;
        // If the menu is switched off during a request, a raised flag would make SortBy refuse the
        // load when it is enabled again.
        alreadyAnimated = false;
        ControllerSystem.Current?.enLoadPlay = false;
    }

    void Reload() => SortBy(currentSorting, CurrentPage);

    void TurnTo(int page)
    {
        MenuSounds.Play(MusicManager.Instance.sfxChangePage);
        SortBy(currentSorting, page);
    }

    void SortBy(Sorting tab, int page)
    {
        if (alreadyAnimated)
        {
            // A clicked tab may have lit itself already, so the header is set back to the tab and
            // page that are really open.
            Header.Show(currentSorting, CurrentPage);
            return;
        }

        (currentSorting, CurrentPage) = (tab, page);
        Header.Show(tab, page);
        Filters.Offer(tab is not (Sorting.Featured or Sorting.DailyQuests));
        DeleteThumbnails();
        // DeleteThumbnails does not hide the daily quests, so they are closed separately, before
        // the new tab may open them again.
        ScrollRect.dailyMissions.Close();
        // The daily quests bring no call to ClassLevels that would lower the flag, so it stays
        // down for them. For other tabs it goes up before the request starts, so that even an
        // immediate answer can lower it.
        ControllerSystem.Instance.enLoadPlay = alreadyAnimated = tab != Sorting.DailyQuests;
        RequestOf(tab)();
    }

    /// <summary>
    /// Only picks the action; SortBy runs it. None falls to the last arm with the daily quests.
    /// </summary>
    Action RequestOf(Sorting tab) => tab switch
    {
        Sorting.Date => Main.LoadCommunityPreviewDate,
        Sorting.Popularity => Main.LoadCommunityPreviewPopularity,
        Sorting.Difficulty => Main.LoadCommunityPreviewDifficulty,
        Sorting.Featured => Main.LoadCommunityPreviewFeatured,
        Sorting.Bookmark => Main.LoadCommunityPreviewBookmark,
        Sorting.Search => Main.LoadCommunityPreviewSearch,
        _ => ScrollRect.dailyMissions.Open,
    };
}
