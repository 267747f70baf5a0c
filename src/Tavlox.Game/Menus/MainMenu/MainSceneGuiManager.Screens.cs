/*
 * Builds the menu scene in code: the start panel, the main menu with its three section cards, and
 * the header that the sections share. Build creates the component first, and the panel methods
 * store their buttons in its fields, so those fields are unset until Build has run.
 * ShowWhatThePlayerMayUse then decides which of the designer bar, the shop button and the Learn
 * card are visible.
 */
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Menus;

public sealed partial class MainSceneGuiManager
{
    /// <summary>
    /// Both orders are used on the UI layer, so the start panel and the main menu draw over the
    /// section header wherever they are active together.
    /// </summary>
    const int HeaderOrder = 7, MainMenuOrder = 8;
    const float HeaderHeight = 72;

    SceneObject btnLearn = null!;

    /// <summary>The menu scene: its camera and all of its screens, which start hidden.</summary>
    public static SceneObject Build()
    {
        // The component is made before its scene object because the calls below write their
        // results straight into its fields. The popups' component has to exist by then as well,
        // since two of the results land in it; both are attached at the end.
        var gui = new MainSceneGuiManager { MainSceneLocalPopups = new() };
        return new SceneObject("GUI",
                new SceneObject("Main Camera").At(0, 0, MenuCamera.Home.Z).With(new Camera(), new MenuCamera { Enabled = false })
                    .With<AudioListener>().As(out gui.mainCamera),
                MenuScenery.Meadow(out gui.PufflinsMainMenu).As(out gui.DecorsMenu),
                gui.SectionFrame().Inactive().As(out gui.DecorsCreate),
                gui.StartPanel().Inactive().As(out gui.panelStart),
                gui.MainPanel().Inactive().As(out gui.MainMenu),
                ConnectionPanel.Build().As(out gui.MenuConnection),
                PlayMenu.Build().Inactive().As(out gui.MenuJeu),
                CreateMenuManager.Build().Inactive().As(out gui.IlesCreate),
                ProfilManagement.Build().As(out gui.hud),
                PopUpNews.Build(),
                PopinLevelInfo.Build().As(out gui.MainSceneLocalPopups.popinLevelInfo),
                PopupReport.Build().As(out gui.MainSceneLocalPopups.popupReport))
            .With(gui, gui.MainSceneLocalPopups, new DeleteGameManager())
            .Containing(new SceneObject(nameof(MenuManagerGlobal)).With<MenuManagerGlobal>());
    }

    // Three cards fit beside the hero between 1280 design pixels' edges: 3 × 252 and two gaps.
    const float CardWidth = 252, CardPadding = 12;

    /// <summary>
    /// The term serves three times: as the title's key, with "Hint" added as the key of the line
    /// below, and as the object's name. "Menu/Play" therefore also needs a text for
    /// "Menu/PlayHint". The picture is 228 wide, the card's 252 less 12 of padding on either side.
    /// </summary>
    static SceneObject SectionCard(string term, string picture, Color colour, Action open) =>
        Ui.Column(8,
                Ui.Image("ui/menu:" + picture).Size(CardWidth - 2 * CardPadding, 176),
                Ui.Term(term, Theme.TitleSize).Bold().SingleLine().Centred(),
                Theme.Body(term + "Hint").SingleLine().Centred())
            .Padded(new Insets(CardPadding, CardPadding, CardPadding, 22)).Width(CardWidth).Face(colour, 24, Theme.OutlineWidth, lip: 9)
            .Set<ButtonFace>(face => face.Shadow = 8).OnClick(open).With<GrowOnFocus>().Named(term);

    /// <summary>
    /// Reads the user's data and the shop's state at the moment of the call, so it has to be called
    /// again for a later change to show. It needs the buttons that MainPanel creates.
    /// </summary>
    void ShowWhatThePlayerMayUse()
    {
        designerTools.Active = Main.UserData.god;
        btnShop.Active = BtnShop.ShopIsOpen;
        // The test group's component may have hidden Learn already, and &= respects that: a hidden
        // card stays hidden even when HasMissions is true. A plain assignment would bring it back.
        btnLearn.Active &= HasMissions;
    }

    /// <summary>
    /// Shares its sorting order with the main menu, so the order does not decide which of the two
    /// lies on top; Build starts both inactive.
    /// </summary>
    SceneObject StartPanel() =>
        Ui.Canvas("StartPanel", SortingLayerNames.UI, MainMenuOrder,
            Ui.Column(Theme.LargeGap,
                    MenuScenery.Logo(620),
                    Theme.Heading("Start/Tagline").Tint(Theme.Cream).Outlined(4),
                    Ui.Space(Theme.LargeGap),
                    Theme.Button("Start/Start", pressStart, "play").Primary().Size(280, 72).FontSize(Theme.HeadingSize)
                        .With<GrowOnFocus>().As(out btnStart))
                .Centred().At(Anchor.Centre, 200, 30),
            Theme.IconButton("power", GameLoop.Quit).At(Anchor.BottomRight, -24, 20),
            ControllerSystem.Hints((Key.PadSouth, "Hint/Choose")).At(Anchor.Bottom, 0, 24));

    SceneObject MainPanel()
    {
        // Play has to stay the third card, because ABTestingAdventurePanelMenu moves the child at
        // index 2 to the front when it takes Learn away. The cards are built in a statement of
        // their own so that btnLearn and btnMenu are set before the code below reads them.
        var sections = Ui.Row(Theme.LargeGap + Theme.SmallGap,
            SectionCard("Menu/Create", "create", Theme.Sun, () => goToCreateMenu(false)),
            SectionCard("Menu/Learn", "learn", Theme.Sky, () => goToLearnMenu(false)).As(out btnLearn),
            SectionCard("Menu/Play", "play", Theme.Leaf, () => goToPlayMenu(false)).Default().As(out btnMenu));
        sections.With(new ABTestingAdventurePanelMenu { mobileMenu = true, adventureBtn = btnLearn }).Named("MobileMenu");

        // DesignerTools is called among the arguments, which sets designerTools and the designers'
        // input field. The navigation module comes last and requires a Button on the Play card,
        // the same card that is marked as the default.
        return Ui.Canvas("MainMenu", SortingLayerNames.UI, MainMenuOrder,
                Ui.Column(Theme.LargeGap, MenuScenery.Logo(440), sections).Centred().At(Anchor.Centre, 210, 6),
                // The hints stand above the buttons, as the buttons' labels grow in longer languages.
                Ui.Column(Theme.Gap,
                        ControllerSystem.Hints((Key.PadSouth, "Hint/Choose"), (Key.PadStart, "Settings")),
                        Ui.Row(Theme.Gap,
                            Theme.Button("Menu/Shop", BtnShop.OpenShop, "shop").With(new BtnShop()).As(out btnShop),
                            Theme.Button("Settings", OnClickSettings, "settings").As(out settingsBtn)))
                    .Aligned(Anchor.Right).At(Anchor.BottomRight, -24, 10),
                DesignerTools().At(Anchor.BottomLeft, 24, 16),
                SharingBoxManagement.Build().At(Anchor.BottomLeft, 24, 88),
                LevelCreationContestPromo.Build().At(Anchor.TopLeft, 24, -220))
            .With(NavigationModulePopup.For(ControllerSystem.State.MainMenu, btnMenu.Require<Button>()));
    }

    /// <summary>What the three sections share: the evening scenery behind them, and the bar with Back and their title.</summary>
    SceneObject SectionFrame() =>
        Ui.Canvas("DecorsCreate", SortingLayerNames.Background, 0,
            Ui.Image("ui/backdrops:twilight", ImageMode.Covering).Stretch(),
            Ui.Fill(Theme.Deep.WithAlpha(0.35f)).Stretch(),
            Ui.Row(Theme.LargeGap,
                    Ui.Fill(Theme.Ink).Anchors(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom).Height(Theme.OutlineWidth),
                    Theme.Button("Back", LeaveSection, "back").Tint(Theme.Cream).As(out btnBack),
                    Theme.Heading("").As(out sectionTitle))
                .Padded(24, 0).Surface(Theme.Night, 0).Anchors(Anchor.TopLeft, Anchor.TopRight, Anchor.Top).Height(HeaderHeight)
                .Sorted(SortingLayerNames.UI, HeaderOrder).Named("SectionHeader"));

    /// <summary>
    /// Create, Learn and Play share the one header, so its Back button comes here from whichever
    /// section is open.
    /// </summary>
    void LeaveSection()
    {
        MenuSounds.Close();
        goToMainMenu();
    }
}
