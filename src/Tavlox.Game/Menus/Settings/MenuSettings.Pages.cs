/*
 * Builds the settings window: a main page of tiles and six sub-pages, held together in one "Pages"
 * node. Build creates the MenuSettings first, and the page builders store their controls in its
 * fields through As(out). Tiles open their page through Opens, which also tells ControllerSystem
 * where the player is. The audio and language pages pass changes straight on to MusicManager and
 * modifyLang.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Menus;

public sealed partial class MenuSettings
{
    /// <summary>
    /// Comes to 3 - 1 = 2, so that a panel at PanelOrder opens above the settings.
    /// </summary>
    const int SortingOrder = PopupManager.PanelOrder - 1;

    // Each language under its own name, so that a player can find the way back from one they cannot read; under its
    // English one where no font here has the letters of its own.
    static readonly (string Code, string Name, string English)[] Languages =
    [
        ("en", "English", "English"), ("fr-FR", "Français", "French"), ("es", "Español", "Spanish"),
        ("pt-BR", "Português", "Portuguese"), ("ru", "Русский", "Russian"), ("zh-CN", "中文", "Chinese"),
    ];

    /// <summary>A page's name is the term of its title.</summary>
    internal static SceneObject Page(string title, params SceneObject?[] rows) =>
        Ui.Column(Theme.Gap, rows).Padded(40, 0).Set<ColumnLayout>(column => column.Alignment = Anchor.Centre).Stretch()
            .Named(title);

    [Template(PopupManager.PanelPath + nameof(PopupManager.Settings))]
    internal static SceneObject Build()
    {
        var settings = new MenuSettings();
        var pages = Ui.Node("Pages",
            Ui.Layer("Settings/Controls", ControlManager.BuildPage()).As(out settings.controlsMenu),
            MenuSettingsVideo.Build().As(out settings.videoMenu),
            settings.AudioPage().As(out settings.soundMenu),
            settings.LanguagePage().As(out settings.langMenu),
            MenuSettingsAccount.Build().As(out settings.accountMenu),
            AboutPage().As(out settings.aboutMenu));
        // The main page must come after the others: its tiles pass controlsMenu and the other
        // fields to Opens by value, and these are filled only by the statement above.
        pages.Containing(settings.MainPage().As(out settings.mainMenu));
        // No page is left active, so whatever opens the settings has to activate one.
        foreach (var page in pages.Children)
            page.Active = false;

        var window = Theme.Popup("Settings", settings.Close, pages.Size(660, 410)).Width(700).As(out settings.title);
        window.Find("Header")!.Containing(Theme.FlatButton("back", settings.back).Named("SettingsBack")
            .As(out settings.backButton));
        // Takes the title's place among its siblings, which puts the back button ahead of the
        // title in the header.
        settings.backButton.SiblingIndex = settings.title.SceneObject.SiblingIndex;
        return Ui.Canvas("SettingsPanel", SortingLayerNames.Popup, SortingOrder, Theme.Dim(), window).With(settings).Inactive();
    }

    /// <summary>
    /// The tile is named after its term, which can also be the name of the page it opens, as with
    /// "Settings/Audio"; search for either within its own parent. The last inset equals the lip
    /// given to Face, so the two belong together.
    /// </summary>
    static SceneObject Tile(string term, string icon, Color colour, Action open) =>
        Ui.Column(10, Theme.Badge(icon, colour, 64), Theme.PanelTitle(term).Centred()).Centred()
            .Padded(new Insets(8, 0, 8, Theme.Lip)).Face(Theme.Dusk, Theme.CardRadius, Theme.OutlineWidth, Theme.Lip)
            .OnClick(open).Named(term);

    /// <summary>
    /// Needs no MenuSettings, as nothing on it is kept in a field. The version is put in as plain
    /// text beside its caption, which is a term.
    /// </summary>
    static SceneObject AboutPage() =>
        Page("Settings/About",
            Ui.Stack(Ui.Image("ui/menu:logo").Size(340, 118)),
            Ui.Row(4, Theme.Body("About/Version").Muted(), Ui.Text(Startup.Version).Muted()).Centred(),
            Theme.Body("About/Body").FontSize(Theme.ButtonSize).Centred(),
            Theme.Caption("About/Credits").Centred(),
            Theme.Button("Credits/Open", Credits.Open, "users").Small().Centred());

    /// <summary>
    /// Seven tiles in three columns make rows of three, three and one, and CentresLastRow centres
    /// the odd one. Three tiles of 204 take 612 of the 660 that Build gives the pages, leaving 48
    /// for the two gaps; this is why the final Padded(0) lifts the side padding that Page sets.
    /// </summary>
    SceneObject MainPage() =>
        Page("Settings",
                Ui.Grid(3, new Vector2(204, 156), Theme.Gap + 4,
                    Tile("Settings/Controls", "gamepad", Theme.Sun, Opens(controlsMenu, navigation => navigation.SetControls()))
                        .As(out MainDefaultSelected),
                    Tile("Settings/Video", "screen", Theme.Sky, Opens(videoMenu, navigation => navigation.SetSettingsVideo())),
                    Tile("Settings/Audio", "music", Theme.Peach, Opens(soundMenu, navigation => navigation.SetSettingsAudio())),
                    Tile("Settings/Language", "globe", Theme.Leaf, Opens(langMenu, navigation => navigation.SetSettingsLangue())),
                    Tile("Settings/Account", "user", Theme.Teal,
                        Opens(accountMenu.SceneObject, navigation => navigation.SetSettingsAccount()))
                        .As(out myAccountButton),
                    Tile("Settings/SignIn", "user", Theme.Teal, ButtonGoToConnection.Click).As(out goToConnectionButton),
                    Tile("Settings/About", "info", Theme.Mist, Opens(aboutMenu, navigation => navigation.SetSettingsAPropos())))
                        .Centred().Set<GridLayout>(grid => grid.CentresLastRow = true),
                Ui.Row(0,
                    ButtonWSlider.Build("Settings/Suggestions", clickSendMail, clickJoinDiscordl).As(out BugsnSuggestions),
                    Ui.Spacer(),
                    Theme.Button("Settings/Quit", OnClickQuit, "power").Danger()).Padded(new Insets(8, 10, 8, 0)))
            .Padded(0);

    /// <summary>
    /// Returns the click handler. The page is fixed when the tile is built, but
    /// ControllerSystem.Instance is read on the click, after the page has been opened.
    /// </summary>
    Action Opens(SceneObject page, Action<ControllerSystem> enter) => () =>
    {
        goToSubMenu(page);
        enter(ControllerSystem.Instance);
    };

    /// <summary>
    /// MusicManager.Instance is read inside the handlers, at each change of a slider, so building
    /// the template does not need it.
    /// </summary>
    SceneObject AudioPage() =>
        Page("Settings/Audio",
            VolumeRow("Audio/Music", "music", Theme.Peach, volume => MusicManager.Instance.ModifySoundMusic(volume))
                .As(out soundMusicSlider),
            VolumeRow("Audio/Effects", "sound", Theme.Sky, volume => MusicManager.Instance.ModifySoundEffect(volume))
                .As(out soundEffectSlider));

    static SceneObject VolumeRow(string term, string icon, Color colour, Action<float> changed) =>
        Ui.Row(Theme.LargeGap, Theme.Badge(icon, colour, 52), Theme.PanelTitle(term).Grow(),
            Theme.Slider(term, changed).Width(300))
            .Padded(Theme.LargeGap).Surface(Theme.Sand, Theme.CardRadius);

    /// <summary>
    /// An entry in Languages is all a new tab needs; the present six fill three rows of two. Tabs
    /// are named by code, such as "fr-FR", and marked Literal because a language's name is not a
    /// term to translate.
    /// </summary>
    SceneObject LanguagePage() =>
        Page("Settings/Language",
            Ui.Grid(2, new Vector2(240, 64), Theme.Gap + 4,
            [
                .. Languages.Select(language => Theme.Tab(NameOf(language), () => modifyLang(language.Code))
                    .Literal().FontSize(Theme.PanelTitleSize).Size(240, 64).Named(language.Code)),
            ]).Centred().With<ToggleGroup>(),
            Ui.Space(Theme.SmallGap),
            Theme.Caption("Language/Note").Centred());

    /// <summary>
    /// If the font finds no typefaces for "中文", the tab reads "Chinese". Only the label changes;
    /// modifyLang still gets "zh-CN".
    /// </summary>
    static string NameOf((string Code, string Name, string English) language) =>
        Font.SemiBold.TypefacesOf(language.Name) is null ? language.English : language.Name;
}
