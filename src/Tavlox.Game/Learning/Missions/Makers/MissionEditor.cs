/*
 * Builds the mission makers' canvas for a LessonsManager and runs its drawer of six tabbed pages.
 * Build creates the pages, hands the manager the canvas and some of its buttons, and wraps each
 * page in a scroll column that joins the pages list. A tab passes its number to ShowPage, which
 * picks from that list, so Build has to come before the other calls. Fill reloads the fields of
 * the settings pages, while Open and Close swap the drawer with its handle.
 */
using Tavlox.Editor;
using Tavlox.Level;

namespace Tavlox.Learning;

/// <summary>
/// The drawer of the level-design mode in which the makers set a mission's rules, one page at a time: its texts, the
/// player's abilities, its stars and place, its arrows, its help character and what the player may place.
/// </summary>
public sealed class MissionEditor : Component
{
    const float DrawerWidth = 420, PageHeight = 470;

    public SceneObject drawer = null!, handle = null!;
    public GeneralSettings goals = null!;
    public HelpArrowSettings arrows = null!;
    public InterventionSettings helper = null!;

    /// <summary>
    /// Holds the scroll columns, not the bare pages, in the order of the tabs; Scrolled fills it
    /// during Build.
    /// </summary>
    readonly List<SceneObject> pages = [];

    public bool IsOpen => drawer.Active;

    public static SceneObject Build(LessonsManager run)
    {
        var editor = new MissionEditor();
        var lesson = new LessonEditor { navDrawer = editor };
        run.editor = lesson;
        // The order here fixes the tab numbers: the goals stand third, so their tab passes 2.
        // Moving or inserting a page means renumbering the Tab calls below.
        SceneObject[] pages =
        [
            lesson.TextsPage(),
            lesson.RulesPage(run),
            GeneralSettings.Build().As(out editor.goals),
            HelpArrowSettings.Build().As(out editor.arrows),
            InterventionSettings.Build().As(out editor.helper),
            MissionEditorRestriction.Build(),
        ];
        // The drawer's handle and the new mission come out once the maker switches to editing the mission.
        return Ui.Canvas("MissionEditor", SortingLayerNames.UI, 6,
                Ui.Row(Theme.SmallGap,
                        Theme.IconButton("eye", LevelEditor.Ghost).Named("MakerGhost").Inactive().As(out run.btn_activateGhost),
                        Theme.Button("MakerLessonEdition", run.SetIsLessonEditor, "edit").Named("LessonEdition"),
                        Theme.Button("MakerNewMission", run.ClickOnNewMission, "new").Named("NewMission").Inactive()
                            .As(out run.LessonBtn),
                        Theme.Button("MakerMission", editor.Toggle, "book").Named("MissionEditorOpen").Inactive()
                            .As(out editor.handle).As(out run.btnMenu))
                    .At(Anchor.TopRight, -150, -16),
                Theme.Panel("MissionDrawer",
                        Ui.Row(Theme.Gap, Theme.PanelTitle("MakerMissionTitle").Grow(), Theme.FlatButton("close", editor.Close)),
                        Theme.Tabs(
                            Tab("MakerTexts", "book", editor, 0), Tab("MakerRules", "settings", editor, 1),
                            Tab("MakerGoals", "trophy", editor, 2), Tab("MakerArrows", "forward", editor, 3),
                            Tab("MakerHelper", "help", editor, 4), Tab("MakerAllowances", "gift", editor, 5)),
                        Ui.Stack([.. pages.Select(editor.Scrolled)]))
                    .Width(DrawerWidth).At(Anchor.TopRight, -16, -84).Inactive().As(out editor.drawer))
            .With(lesson, editor).Inactive().As(out run.canvasLeconGodMode);
    }

    /// <summary>
    /// Adds to the list as it wraps, so it must run once per page and in order, as the spread in
    /// Build does.
    /// </summary>
    SceneObject Scrolled(SceneObject page)
    {
        var scroll = Ui.ScrollColumn(0, page).Height(PageHeight);
        pages.Add(scroll);
        return scroll;
    }

    static SceneObject Tab(string term, string icon, MissionEditor editor, int page) =>
        Theme.TileTab(term, icon, Theme.Sun, () => editor.ShowPage(page)).Width(58).Named("Tab" + term);

    /// <summary>
    /// A number outside the list hides every page: 6 matches none of the indexes 0 to 5.
    /// </summary>
    public void ShowPage(int page)
    {
        foreach (var (index, each) in pages.Index())
            each.Active = index == page;
    }

    /// <summary>Shows the mission as it stands on every page.</summary>
    public void Fill()
    {
        goals.RefreshInputFields();
        arrows.RefreshInputFields();
        helper.Refresh();
        // Goes back to the texts page whichever tab was chosen before; this does not open the
        // drawer.
        ShowPage(0);
    }

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open() => (drawer.Active, handle.Active) = (true, false);

    /// <summary>
    /// Brings out the handle even if it was still hidden, as it is when Build ends.
    /// </summary>
    public void Close() => (drawer.Active, handle.Active) = (false, true);
}
