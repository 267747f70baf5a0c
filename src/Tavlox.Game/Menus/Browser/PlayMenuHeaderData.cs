/*
 * Builds the bar at the top of the browser and passes its clicks on: tabs to ClassBy, arrows to
 * the page turns, the search field to ClassBySearch. It keeps no tab or page of its own. The
 * browser reports these through Show at each load, and AllowPaging sets the arrows once a page has
 * been laid out. The Tabs table and the tabButtons array share one index, which ties a button to
 * its tab.
 */
using Tavlox.App;

namespace Tavlox.Menus;

/// <summary>The browser's bar: tabs, pages and search.</summary>
public sealed class PlayMenuHeaderData : Component
{
    /// <summary>
    /// The scrolling page and the filter panel both start at Top + Height, 144 below the upper
    /// edge, so a change here moves them too.
    /// </summary>
    public const float Top = 72, Height = 72;

    const int LongestSearch = 40, AdventureShortcutGroup = 2;

    /// <summary>
    /// The order is that of the buttons on the bar and of their hand-over to the controller.
    /// Bookmark and Search have no row, so no tab is lit while they are shown.
    /// </summary>
    static readonly (PlayMenu.Sorting Tab, string Term, string Icon)[] Tabs =
    [
        (PlayMenu.Sorting.DailyQuests, "Browser/Daily", "daily"),
        (PlayMenu.Sorting.Featured, "Browser/Featured", "featured"),
        (PlayMenu.Sorting.Date, "Browser/New", "new"),
        (PlayMenu.Sorting.Popularity, "Browser/Best", "popular"),
        (PlayMenu.Sorting.Difficulty, "Browser/Hardest", "difficulty"),
    ];

    [Copied] Button btnNext = null!, btnPrevious = null!;
    [Copied] Label textPage = null!;
    [Copied] InputField searchField = null!;
    [Copied] SceneObject AdventureBtn = null!;

    /// <summary>
    /// Filled by Build, one toggle for each row of Tabs at the same index.
    /// </summary>
    readonly Toggle[] tabButtons = new Toggle[Tabs.Length];
    SceneObject pager = null!;

    public static SceneObject Build(PlayMenu browser)
    {
        var header = new PlayMenuHeaderData();
        // The search and filter buttons use lambdas because header.searchField and browser.Filters
        // are read at the click; browser.Filters is still null while the bar is being built.
        var bar = Ui.Row(Theme.SmallGap,
            ShoulderSign("LB"),
            Theme.Tabs([.. Tabs.Select((tab, i) => Theme.Tab(tab.Term, () => browser.ClassBy(tab.Tab), tab.Icon)
                .Padded(new Insets(14, 0, 14, Theme.Lip)).As(out header.tabButtons[i]))]),
            ShoulderSign("RB"),
            Theme.IconButton("book", () => MainSceneGuiManager.instance?.goToLearnMenu(false), Theme.ButtonHeight)
                .As(out header.AdventureBtn),
            Ui.Spacer(),
            Ui.Row(4,
                    Theme.IconButton("left", browser.GoPreviousPage, 42).Named("PreviousPage").As(out header.btnPrevious),
                    Ui.Text("", Theme.ButtonSize).Bold().SingleLine().Centred().Tint(Theme.Cream).Outlined().Width(70)
                        .As(out header.textPage),
                    Theme.IconButton("right", browser.GoNextPage, 42).Named("NextPage").As(out header.btnNext))
                .As(out header.pager),
            Ui.Space(Theme.SmallGap),
            Theme.Field(new InputField { MaxLength = LongestSearch }, "Browser/Search").Size(190, 44)
                .Set<ButtonFace>(face => face.Radius = Theme.Round).As(out header.searchField),
            Theme.IconButton("search", () => browser.ClassBySearch(header.searchField.Text), Theme.ButtonHeight),
            Theme.IconButton("filter", () => browser.Filters.OnButtonPress(), Theme.ButtonHeight));
        // Submitting the field takes the same path as the search button beside it.
        header.searchField.Submitted += browser.ClassBySearch;
        return bar.Padded(24, 0).Anchors(Anchor.TopLeft, Anchor.TopRight, Anchor.Top).Height(Height)
            .Set<UiRect>(rect => rect.AnchoredPosition = new Vector2(0, -Top)).With(header).Named("BrowserHeader");
    }

    /// <summary>Lights the tab's button, if it has one, and gives the shoulder buttons their place among the tabs.</summary>
    public void Show(PlayMenu.Sorting shown, int page)
    {
        // Cleared first, because the loop hands all the tabs to the controller again at each call.
        ControllerSystem.Instance.PlayClearOnglets();
        foreach (var (i, button) in tabButtons.Index())
        {
            // Silent, because SortBy calls this method and the tab's own callback would lead
            // through ClassBy back to SortBy.
            button.SetSilently(Tabs[i].Tab == shown);
            ControllerSystem.Instance.PlayLoadOnglets(button.SceneObject, button.IsOn);
        }
        // The daily quests are not split into pages, so the arrows and the number disappear with
        // them.
        pager.Active = shown != PlayMenu.Sorting.DailyQuests;
        textPage.Text = Localisation.Format("Page", page);
    }

    /// <summary>
    /// ClassLevels offers back from page 2 on, and next only if the page came full. After a failed
    /// request on page 3, back works and next does not.
    /// </summary>
    public void AllowPaging(bool back, bool next) => (btnPrevious.Interactable, btnNext.Interactable) = (back, next);

    /// <summary>
    /// Both conditions must hold. The test group is looked up only if there are missions, since the
    /// second half is skipped otherwise.
    /// </summary>
    protected override void OnStart() => AdventureBtn.Active = MainSceneGuiManager.HasMissions
        && ABTestingManager.instance.GetCurrentABTestingForCategory(ABTestingManager.ABCategories.ABTestingAdventurePresence)
            == AdventureShortcutGroup;

    /// <summary>Names a shoulder button while a gamepad is connected.</summary>
    public static SceneObject ShoulderSign(string name) =>
        Theme.Pill(Theme.Mist, Ui.Text(name, Theme.CaptionSize).Bold()).Padded(6, 3).With<PadSign>();
}
