using Tavlox.Blocks;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Editor;

public sealed partial class GuiEditManager
{
    /// <summary>The gap between the screen's edge and a panel.</summary>
    public const float Margin = 14;

    const float TouchScale = 1.25f, BelowPublishBadge = 60;

    // The ambience panel opens under the tooltips of the bar above it, which its own key's tooltip would cover.
    const float BelowBarTooltips = 128;
    const int HudOrder = 0, PopupOrder = 3;

    /// <summary>
    /// Forgets the last game scene's edit screen and puts the editor's statics back as a new level finds them. A new game
    /// scene does so whether or not it builds the screen, for a level that is only played reads the editor's statics too.
    /// </summary>
    public static void Forget()
    {
        Reset();
        CodePanel.Forget();
        LevelEditor.Reset();
    }

    /// <summary>Shows the edit screen under its root, built there first if the scene was opened without it.</summary>
    public static void ShowIn(SceneObject root)
    {
        if (Instance is null)
            root.Containing(Build());
        root.Active = true;
    }

    public static SceneObject Build()
    {
        var hud = Instance = new GuiEditManager();
        var editor = LevelEditor.Build();
        var screen = Ui.Canvas("Edit", SortingLayerNames.UI, HudOrder,
            Ui.Blocker().With(new GameObjectUnderMouse()).Named("LevelView"),
            ToolsBubble.Build().As(out hud.bubble),
            Ui.Layer("Bars",
                Ui.Row(Theme.Gap, hud.HistoryBar(), hud.BrushBar()).At(Anchor.TopLeft, Margin, -Margin).As(out hud.toolsButtons),
                hud.PlayBar().At(Anchor.TopRight, -Margin, -Margin).As(out hud.playBar),
                PublishBadge.Build().At(Anchor.TopRight, -Margin, -96).As(out hud.publishFeedBack),
                AmbiencePanel.Build().At(Anchor.TopLeft, 200, -BelowBarTooltips).As(out hud.ambience),
                ButtonLaunchRoulette.Build().At(Anchor.TopRight, -Margin, -150),
                ObjectPalette.Build().As(out hud.palette).As(out hud.buildCanvas),
                Quickbar.Build(hud.palette).At(Anchor.BottomLeft, Margin, Margin).As(out SceneObject quickbar),
                Theme.IconButton("mail", FeedbackManager.sendMail).Audible().Tooltip("Feedback", Anchor.TopRight)
                    .At(Anchor.BottomRight, -2 * Margin, 2 * Margin).Named("Feedback").Shown(OutsideLinks.SupportMail.Length > 0),
                DropZones.Build().At(Anchor.BottomRight, -Margin, Margin).As(out hud.dropZones)).Grouped().As(out hud.bars),
            PermissionsPanel.Build().At(Anchor.Left, Margin).As(out hud.permissions),
            InspectorDataLinker.Build().As(out hud.MobileInspector),
            ScreenshotFrame.Build().As(out hud.screenshotFrame)).As(out hud.ui);

        // The arrow keys move the camera here, not the focus. The shoulder buttons walk the bar, so its slots show the
        // ring, but no push leads out of them.
        foreach (var control in screen.GetAllInChildren<Control>(includeInactive: true))
            control.Navigation = NavigationMode.None;
        foreach (var slot in quickbar.Require<Quickbar>().slots)
            slot.self.Require<Control>().Navigation = NavigationMode.Explicit;

        hud.palette.Toggled += _ => hud.ambience.Close();
        hud.btnTakeScreenshot = hud.screenshotFrame.FindDescendant(ScreenshotFrame.TakeButton)!;
        hud.popups = Ui.Canvas("EditPopups", SortingLayerNames.Popup, PopupOrder,
            hud.LevelEndPanel().As(out hud.levelEndPanel),
            PublishedPanel.Build().As(out hud.published),
            PopupLevelTag.Build().As(out hud.popupLevelTagSelection));
        var marks = new SceneObject("SelectionMarks").With(new SelectionMarks()).As(out hud.marks);
        return new SceneObject("Editor", screen.With(hud), hud.popups, marks, editor, PadCursor.Build());
    }

    SceneObject HistoryBar() => Theme.Bar("History",
        Key("menu", "EditorMenu", showPauseMenu),
        Key("undo", "EditorUndo", LevelEditor.MemoryBackward).As(out btnBackward),
        Key("redo", "EditorRedo", LevelEditor.MemoryForward).As(out btnForward));

    SceneObject BrushBar() => Theme.Bar("Brushes",
        Lamp("eraser", "EditorEraser", ToggleEraser).As(out btnEraser),
        Lamp("cell", "EditorSmallBrush", () => LevelEditor.SetBrush(LevelEditor.TileMode.One)).Named("Tile1")
            .As(out btnTileModeOne),
        Lamp("grid", "EditorLargeBrush", () => LevelEditor.SetBrush(LevelEditor.TileMode.Nine)).Named("Tile9")
            .As(out btnTileModeNine),
        Key("flag", "EditorRecenter", LevelEditor.Recenter).Named("Recenter"),
        Key("user", "EditorCharacter", LevelEditor.PlacePufflin).Named("PnjBtn").As(out btn_code),
        Key("new", "EditorAmbience", ToggleAmbiences).Named("Ambience"));

    // A level must be finished before it is published, so that button starts a test too.
    SceneObject PlayBar() => Theme.Bar("Test",
        Theme.Button("EditorDone", LevelEditor.CloseThumbnail, "check").Tint(Theme.River).Height(50).Audible()
            .Tooltip("EditorStopPlacing").Named("Deselect").As(out btnDeselect),
        Ui.Stack(Key("shop", "EditorShop", BtnShop.OpenShop).With(new BtnShop()).As(out btnShop)),
        Theme.Button("EditorPlay", LevelManager.LoadPlayTest, "play").Positive().Height(50).Audible().As(out btnGoToPlay),
        Theme.Button("EditorPublish", LevelEditor.TestBeforePublishing, "publish").Tint(Theme.Sun).Height(50).Audible()
            .Tooltip("EditorPublishHint", Anchor.BottomRight, BelowPublishBadge).As(out btnPublish));

    SceneObject LevelEndPanel() => MovePanel.Build(MovePanel.PublishName, Theme.Panel("Panel",
        Ui.Stack(Theme.Token("hero-leap", 120)),
        Theme.Title("EditorLevelBeaten"),
        Theme.Body("EditorLevelBeatenHint").Centred(),
        Theme.Button("EditorPublish", onPublish, "publish").Primary().Named("BtnPublish"),
        Theme.Button("EditorKeepBuilding", () => levelEndPanel.closePanel(), "edit").Named("BtnModify")).Width(400))
        .Set<MovePanel>(panel => panel.Closed = () => GuiGameManager.instance.closeGame());

    static SceneObject Key(string icon, string tooltip, Action action) =>
        Theme.IconButton(icon, action).Audible().Tooltip(tooltip);

    /// <summary>A key that is lit while its choice holds. The screen lights it from the editor's state.</summary>
    static SceneObject Lamp(string icon, string tooltip, Action action) =>
        Ui.Stack(Theme.Icon(icon, 25)).Padded(new Insets(0, 0, 0, Theme.Lip)).Size(50)
            .Face(Theme.Dusk, Theme.ButtonRadius, Theme.OutlineWidth, Theme.Lip).Toggled(Theme.Sun)
            .Set<Toggle>(toggle => toggle.Action = _ => (action + EditorSounds.Click)()).Tooltip(tooltip).Named(icon);

    static void ToggleEraser()
    {
        LevelEditor.TrackButton("erase");
        LevelEditor.Erase();
    }

    void ToggleAmbiences()
    {
        palette.Close();
        ambience.Toggle();
    }

    /// <summary>Fingers need larger tools.</summary>
    void MobileGUIRescale()
    {
        bubble.Transform.LocalScale = new Vector3(TouchScale, TouchScale, 1);
        toolsButtons.Transform.LocalScale = new Vector3(TouchScale, TouchScale, 1);
    }
}
