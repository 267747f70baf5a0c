using Tavlox.Core;
using Tavlox.Economy;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Editor;

/// <summary>The edit screen: it holds the widgets, and shows and hides them as the mode and the tool in hand require.</summary>
public sealed partial class GuiEditManager : Component
{
    const float BarFadeSeconds = 0.15f;

    /// <summary>
    /// The game scene's edit screen, from the moment that it is built; it may not be showing. Null in a scene that has not
    /// built one: a level opened to be played builds it only if the editor is entered.
    /// </summary>
    public static GuiEditManager Instance { get; private set; } = null!;

    public Canvas ui = null!;
    public SceneObject buildCanvas = null!;
    public SceneObject btnGoToPlay = null!, btnPublish = null!, btnShop = null!, btnTakeScreenshot = null!;
    public MovePanel levelEndPanel = null!;
    public PopupLevelTag popupLevelTagSelection = null!;

    /// <summary>The thumbnail is being framed.</summary>
    public bool isInScreenshot;

    Button btnBackward = null!, btnForward = null!, btnDeselect = null!;
    Toggle btnEraser = null!, btnTileModeOne = null!, btnTileModeNine = null!;
    SceneObject btn_code = null!, toolsButtons = null!, playBar = null!, bars = null!, popups = null!, screenshotFrame = null!;
    ObjectPalette palette = null!;
    AmbiencePanel ambience = null!;
    PublishBadge publishFeedBack = null!;
    PublishedPanel published = null!;
    bool barsHidden;

    public SceneObject btnCloseSharePopup => published.closeButton;
    public MovePanel publishPanel => published.Require<MovePanel>();
    public UiRect rectTransformAmbiencePanel => ambience.Require<UiRect>();
    public ObjectPalette Palette => palette;
    public PublishBadge Badge => publishFeedBack;

    /// <summary>What stands in the screen's top right corner: the inspector while it is open, else the bar of play.</summary>
    public IEnumerable<SceneObject> TopRightCorner => [inspectorPanel.ActiveInTree ? inspectorPanel : playBar];

    /// <summary>Nothing is open that undo could pull the level from under.</summary>
    public bool AcceptsShortcuts =>
        !codePanelIsOpen && !isInScreenshot && !PopupPause.isPaused && !popupLevelTagSelection.SceneObject.Active
        && !publishPanel.isOpen();

    public static bool IsPressingCtrl() => Input.Control;

    [OnBoot]
    public static void Reset() => Instance = null!;

    /// <summary>"hide" fades the bars out of the inspector's way, and "show" brings them back.</summary>
    public void ShowHideNewUi(string trigger)
    {
        barsHidden = trigger == "hide";
        bars.Require<CanvasGroup>().BlocksPointer = !barsHidden;
        if (barsHidden)
            ClosePanels();
    }

    /// <param name="hide">A tool is at work, so a test cannot start.</param>
    /// <param name="all">Everything makes way for the frame of the thumbnail.</param>
    public void InterfaceHideOrShow(bool hide, bool all)
    {
        bool framing = hide && all;
        btnGoToPlay.Require<Button>().Interactable = btnPublish.Require<Button>().Interactable = !hide;
        if (framing == screenshotFrame.Active)
            return;

        (isInScreenshot, screenshotFrame.Active, bars.Active) = (framing, framing, !framing);
        GridManager.Instance.Display(!framing && EditPlayStateMachine.LevelIsEdited);
        LevelManager.GetLevelStart()?.obj?.Active = !framing;
    }

    /// <summary>False when none was open.</summary>
    public bool ClosePanels()
    {
        bool anyOpen = palette.IsOpen || ambience.SceneObject.Active;
        palette.Close();
        ambience.Close();
        return anyOpen;
    }

    public void prepareUIGoToGame() => ClosePanels();
    public void prepareUIGoToEdit() => levelEndPanel.Hide();
    public void showPauseMenu() => PopupPause.Instance.Pause();
    public void OpenHideResearchPanel() => palette.Toggle();
    public void OnClickCategoryFromBtn(string section) => palette.ToggleFilter(Enum.Parse<PaletteSection>(section));
    public void OnClickOnCategory(string type) => palette.OnClickOnCategory(type);

    /// <summary>Notes that a published level no longer equals its published copy.</summary>
    public void ShowLevelChanged()
    {
        LevelEditor.ForgetBeaten();
        if (Settings.levelData.published)
        {
            Settings.levelData.changedSincePublished = true;
            publishFeedBack.Show(PublishBadge.Status.Changed);
        }
    }

    /// <summary>The button of the finished test: back to the editor, to frame the thumbnail.</summary>
    public void onPublish()
    {
        LevelEditor.TrackButton("publish");
        levelEndPanel.closePanel();
        LevelEditor.Screenshot();
    }

    public void onGamePublished(int levelId)
    {
        var level = Settings.levelData;
        FTUEEventManager.TriggerEvent("EditMode_Publish_Level");
        (level.published, level.changedSincePublished) = (true, false);
        publishFeedBack.Show(PublishBadge.Status.Published);
        published.Show(levelId);
        if (TutoEditManager.Instance.tutoEditActivated)
            TutoEditManager.Instance.endTutoEdit(levelId);
        else
            publishPanel.openPanel();

        ControllerSystem.Instance.SetValidatePublish(publishPanel.SceneObject);
        Shell.Current.SendEvent("Game", "GamePublished",
            new() { ["numberOfBlocks"] = level.objectInstance[ObjectLayer.Back].Count, ["gameName"] = level.name ?? "" });
    }

    // The end of a test opens its panel while the edit screen itself is switched off.
    protected override void OnCreate() => popups.SetParent(null, keepWorldPlacement: false);

    protected override void OnStart()
    {
        var rules = Settings.levelData.adventure;
        bool buildingMission = Settings.InMission && rules.type == LevelData.Adventure.AdventureType.Default;
        btnEraser.SceneObject.Active = !buildingMission;
        btn_code.Active = (!Settings.InMission || (buildingMission && rules.Code))
            && LevelEditor.GetLevelObjectFromID(CatalogueId.PlayerStart) != null;
        btnShop.Active = BtnShop.ShopIsOpen && Settings.state is not (Settings.State.God or Settings.State.Adventure);
        btnPublish.Active = publishFeedBack.SceneObject.Active = Settings.state == Settings.State.Edit;
        publishFeedBack.Show(Settings.levelData switch
        {
            { published: false } => PublishBadge.Status.Draft,
            { changedSincePublished: true } => PublishBadge.Status.Changed,
            _ => PublishBadge.Status.Published,
        });
        bubble.offersTools = !buildingMission || rules.SelectionTools;
        foreach (string category in (string[])["IA", "TILE", "OBJECT", "BONUS", "close"])
            OnClickOnCategory(category);
        if (MobileHelper.Instance.IsPlatformMobile())
            MobileGUIRescale();
    }

    protected override void OnLateUpdate()
    {
        var tools = LevelEditor.stateMachine;
        btnBackward.Interactable = LevelEditor.Memory.CanUndo;
        btnForward.Interactable = LevelEditor.Memory.CanRedo;
        btnDeselect.SceneObject.Active = LevelEditor.IsBuilding;
        btnEraser.SetSilently(tools?.StateCur is EraseTool);
        btnTileModeOne.SetSilently(LevelEditor.tileMode == LevelEditor.TileMode.One);
        btnTileModeNine.SetSilently(LevelEditor.tileMode == LevelEditor.TileMode.Nine);

        var group = bars.Require<CanvasGroup>();
        group.Alpha = Maths.MoveTowards(group.Alpha, barsHidden ? 0 : 1, Time.UnscaledDelta / BarFadeSeconds);
    }
}
