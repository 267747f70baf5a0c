using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// The edit tutorial: a first chest, a copy of the tutorials' level in the first slot to play, then the editor, where a
/// popup and the palette lead through ground, a platform, spikes and two enemies, a test and a publication, and a last
/// chest. The level runtime, the hero, the palette and the editor's placing call its steps; it lives across scenes.
/// </summary>
public sealed partial class TutoEditManager
{
    public const int TutorialType = 3, ShopTutorialType = 4, FirstChest = 20, LastChest = 17;
    public const int ChestsOnlyGroup = 4;

    // The test is offered again each time this many more objects have been placed.
    const int TestOfferEvery = 10;

    public static TutoEditManager Instance { get; private set; } = new();

    public SceneObject? popUpEditDesc, OkBtn, btnGoToPlay;
    public Label? popupDesc1, popupDesc2;
    public float secondsBeforeFakePlay = 120;
    public bool tutoEditActivated, haveToActivateHelp, haveToUseObject, canTestLevel;
    public int editTutoStep, nbObjectsUsed;
    public AlertDialog? alert;
    public LevelData? levelToLaunch;
    public SceneObject? PointLevel;
    public Vector2 startPos;

    readonly List<Routine> helps = [];

    static int Group => Main.TestGroup;

    // The persistent root runs what this tutorial waits for, so that it goes on from the menus into the editor.
    static Component Host => StaticAcrossScenes.instance ?? (Component)PopupManager.instance;

    /// <summary>Ends this tutorial for good: a bare one takes its place, as after a fresh start.</summary>
    public void Destroy()
    {
        StopHelps();
        Instance = new();
    }

    public void Reset()
    {
        (tutoEditActivated, haveToUseObject, canTestLevel, editTutoStep, nbObjectsUsed) = (false, false, false, 0, 0);
        ForgetBridge();
    }

    [OnBoot]
    internal static void Renew() => Instance = new();

    public void openFirstChest()
    {
        ApiConnection.UserTutorialNextStep(TutorialType);
        ApiConnection.OpenChest(FirstChest, 0, GetAllLevelAfterChest);
    }

    void GetAllLevelAfterChest(object? answer, int errorCode)
    {
        ApiConnection.UserTutorialNextStep(TutorialType);
        GetAllLevel();
    }

    public void GetAllLevel() => TutorialLevelSlot.Prepare(LoadLevel);

    void LoadLevel(LevelData? copy)
    {
        levelToLaunch = copy;
        if (copy is null)
        {
            // No level, or one of the player's own in its place: the tutorial steps aside rather than take it.
            Log.Warning("The edit tutorial has no level to open and ends.");
            tutoEditActivated = false;
            Loader.Disable();
            Main.OpenMainMenu();
            return;
        }

        PointLevel ??= CreateMenuManager.instance?.gridPoint.FirstOrDefault()?.SceneObject;
        PointLevel?.Get<LevelElement>()?.levelData = copy;
        Main.Edit(copy.iD);
        ApiConnection.LevelLoadAllPreview(LaunchLevel);
    }

    static void LaunchLevel(object? answer, int errorCode)
    {
        if (answer is List<LevelData> levels)
            Main.UserData.levelData = levels;
        CreateMenuManager.instance?.AllocateGames();
    }

    /// <summary>Runs the step that the tutorial has reached; group 4 only takes the chests.</summary>
    public void checkTutoEditStep()
    {
        if (!tutoEditActivated)
            return;

        if (Group == ChestsOnlyGroup)
        {
            // Once: the chests are given on the first entry into the editor, and the tutorial ends there.
            tutoEditActivated = false;
            firstReward();
            return;
        }

        Action? step = editTutoStep switch
        {
            0 => Init,
            1 => startEditMode,
            3 => AnimGroundThumbnail,
            4 => AnimObjectButton,
            5 => AnimPlateformeThumbnail,
            6 => AnimSpikesThumbnail,
            7 => AnimEnemyButton,
            8 => AnimBlobThumbnail,
            9 => AnimBatThumbnail,
            10 => TestYourLevel,
            11 => publishGame,
            _ => null,
        };
        step?.Invoke();
    }

    /// <summary>Every placed object counts; past each tenth, the test is offered again.</summary>
    public void CountPlacedObject()
    {
        nbObjectsUsed++;
        if (nbObjectsUsed % TestOfferEvery != 0)
        {
            canTestLevel = true;
            return;
        }

        if (nbObjectsUsed > TestOfferEvery && canTestLevel)
        {
            (editTutoStep, canTestLevel) = (10, false);
            TestYourLevel();
        }
    }

    public void AskQuitTuto()
    {
        if (alert is { } open && open.SceneObject.Exists && open.SceneObject.Active)
            return;

        alert = DialogManager.ShowAlert(Localisation.Translate("TutoQuitDesc"), Resume, Localisation.Translate("Stay"),
            Localisation.Translate("TutoQuitTitle"), DialogManager.RandomIcon, QuitTuto, Localisation.Translate("QUIT"), Resume);
        ControllerSystem.Instance.SetAskQuitTuto(alert.AffirmativeButton.SceneObject);
    }

    static void Resume() => PopupPause.Instance?.OnResume();

    public void QuitTuto()
    {
        if (popUpEditDesc is { Active: true } popup)
            PopUpCameraManager.instance?.closePopUp(popup);
        ControllerSystem.Instance.QuitTuto();
        ApiConnection.UserTutorialAbort(TutorialType, CallBackAbortTutoEdit);
        AnalyticsCustom.sendEvent("Tuto", "QuitEditMission", "", -1,
            new() { ["currentMissionIndex"] = editTutoStep, ["currentStep"] = editTutoStep });
    }

    void CallBackAbortTutoEdit(object? answer, int errorCode)
    {
        tutoEditActivated = false;
        ApiConnection.UserTutorialAbort(ShopTutorialType, AbortTuto);
    }

    // The level was opened straight from signing in: the way back leads to the main menu, not to a screen of levels.
    void AbortTuto(object? answer, int errorCode)
    {
        RestoreCamera();
        MenuManager.lastScreenBeforeGame = ScreenMainScene.NONE;
        MenuManager.Instance.quitBuilding();
        Main.LoadMainScene();
    }

    void StopHelps()
    {
        foreach (var help in helps)
            help.Stop();
        helps.Clear();
    }
}
