using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Learning;

/// <summary>
/// The tutorial of the first island's missions. In the editor of missions 3 and 5 a guide walks over the edit screen,
/// says what to do next and lifts the control to press above a darkened screen; mission 4 has nothing to say. It also
/// asks before a player leaves the tutorial.
/// </summary>
public sealed class TutoAdventureManager
{
    const int TutorialMissions = 5, GroundMission = 3, EmptyMission = 4, CodeMission = 5;
    const float WalkSeconds = 2, SequenceDelay = 0.5f, LiftDelay = 0.4f, GuideSize = 100;

    // The guide's words stay at least this long, and this long when shown at once, as the shared popup counts them.
    const float SpeechSeconds = 15, SpeechMinSeconds = 10;

    /// <summary>Scale gained or lost by a lifted control in a second.</summary>
    const float BumpSpeed = 0.75f;

    // Over the edit screen the shared popup is not enlarged, and it hangs just below the screen's top.
    static readonly Vector2 SpeechPlace = new(0, -60);

    // What the guide says of a bridge that is not built yet, beside the dirt or beside the undo button.
    const string HoleLeft = "TutoAdventureMission3_Hole", OutOfDirt = "TutoAdventureMission3_NoDirt";
    const string DirtSlot = "Slot0", UndoButton = "undo", PlaceInput = "EditPlace";
    static readonly Vector3 DirtPlace = new(200, 0, 0), DirtSpeech = new(0, -150, 0);
    static readonly Vector3 UndoPlace = new(0, -120, 0), UndoSpeech = Vector3.Zero;
    const string ScreenName = "TutoAdventureManager", ScreenPath = "Prefab/" + ScreenName;

    public static int nbMissions = TutorialMissions;

    public bool displayingStep;
    public bool hasReInited;
    public bool canCheckAfterThumbnail;
    public int currentStep;
    public int currentMissionIndex;
    public List<TutoAdventureStep> steps = [];
    public SceneObject? tutoCharacter, bg;
    public AlertDialog? alert;

    SceneObject? pressable;
    Action? releasePress;
    SharedSpeech? speech;

    public static TutoAdventureManager Instance { get; private set; } = new();

    /// <summary>Puts the layer for the tutorial's steps over the popups' host, unless it is there.</summary>
    public static void PlaceScreen()
    {
        var host = PopupManager.instance.SceneObject;
        if (host.Find(ScreenName) == null)
            Templates.Require(ScreenPath).Clone(host).Named(ScreenName);
    }

    static SceneObject? EditScreen => GuiEditManager.Instance?.ui.SceneObject;

    public void Init()
    {
        hasReInited = false;
        setTutoCharacter();
    }

    /// <summary>The guide lives on the edit screen of the mission's scene, so it is made again with each scene.</summary>
    public void setTutoCharacter()
    {
        if (tutoCharacter.Exists || EditScreen is not { } screen)
            return;

        // The guide stands above the dark that the steps draw over the editor; it speaks in the level's shared popup.
        tutoCharacter = Ui.Canvas("TutoGuide", SortingLayerNames.PopupSystem, 7,
                Ui.Image("ui/learn:guide").Size(GuideSize).Blocking(false).Named("Guide"))
            .With(new BridgeWatch()).Inactive().Clone(screen);
    }

    public void setTutoBg() => bg = bg.Exists ? bg : null;

    public void StartTutoMission()
    {
        setTutoCharacter();
        currentMissionIndex = Settings.levelData.mapIndex;
        // The editor's controls are laid out a moment after it opens.
        if (currentMissionIndex is GroundMission or EmptyMission or CodeMission && tutoCharacter.Exists)
            Tween.Value(tutoCharacter, 0, 1, SequenceDelay, _ => { }, "script").Then(BuildScript);
    }

    void BuildScript()
    {
        (currentStep, steps) = (-1, currentMissionIndex switch
        {
            CodeMission => CodeMissionScript(),
            GroundMission => GroundMissionScript(),
            _ => [],
        });
        GoNextStep();
        speech?.PlaceAtEndOfFrame(SpeechPlace);
    }

    static List<TutoAdventureStep> CodeMissionScript() =>
    [
        TutoAdventureStep.InitStep("TutoAdventureMission5_1", new(3, 1, 0), PlacedPlatform(), Vector3.Zero,
            new(0.02f, 0.02f, 1), callNext: true, createCopy: false),
        TutoAdventureStep.InitStep("TutoAdventureMission5_2", new(100, 0, 0),
            GuiEditManager.Instance.toolsPanel.Find("InspectOpen"), new(300, 100, 0), new(1, 1, 1), callNext: true,
            createCopy: true),
        TutoAdventureStep.InitStep("TutoAdventureMission5_3", Vector3.Zero, GuiEditManager.Instance.doc_categories,
            Vector3.Zero, new(1, 1, 1), callNext: false, createCopy: false),
        TutoAdventureStep.InitStep("TutoAdventureMission5_4", new(-75, -50, 0), GuiEditManager.Instance.btnGoToPlay,
            new(200, 400, 0), new(1, 1, 1), callNext: false, createCopy: true),
    ];

    // The first step points at the quick bar's first slot, where the mission puts its dirt.
    static List<TutoAdventureStep> GroundMissionScript() =>
    [
        TutoAdventureStep.InitStep("TutoAdventureMission3_2", new(200, 0, 0), null, new(0, -150, 0), new(2, 2, 1),
            callNext: false, createCopy: true) with { targetName = DirtSlot },
        TutoAdventureStep.InitStep("TutoAdventureMission3_3", new(-75, -50, 0), GuiEditManager.Instance.btnGoToPlay,
            Vector3.Zero, new(1, 1, 1), callNext: false, createCopy: true),
    ];

    static SceneObject? PlacedPlatform() => Settings.levelData.objectInstance[ObjectLayer.Main]
        .Find(placed => placed.levelObject.readableName == "Platform_Forest")?.obj;

    /// <summary>
    /// A stroke of ground has ended. In the ground mission the guide praises only a bridge without a hole; until then it
    /// says what is left to do and waits on the same step: paint over the hole, or, with the dirt used up, take some back.
    /// Later strokes leave the script where it is.
    /// </summary>
    public void GroundPainted()
    {
        if (currentMissionIndex != GroundMission || currentStep != 0)
            return;

        if (MissionBridge.IsBuilt())
            GoNextStep();
        else
            Remark(LevelManager.GroundLeft == 0 ? OutOfDirt : HoleLeft);
    }

    /// <summary>
    /// While the guide speaks, an undo that opens the bridge again takes its praise back, and a redo that closes it brings
    /// the praise on.
    /// </summary>
    public void FollowTheBridge()
    {
        if (currentMissionIndex != GroundMission || !displayingStep || currentStep is not (0 or 1))
            return;

        var built = MissionBridge.IsBuilt();
        if (currentStep == 1 && !built)
        {
            currentStep = 0;
            Remark(HoleLeft);
        }
        else if (currentStep == 0 && built && !Drawing)
            GoNextStep();
    }

    // A stroke still being drawn is not the player's bridge yet: its end is heard by itself.
    static bool Drawing => Input.Held(Key.MouseLeft) || Input.Button(PlaceInput);

    void Remark(string term)
    {
        ClearStep();
        if (!tutoCharacter.Exists)
            return;

        var (place, offset, beside) = term == OutOfDirt ? (UndoPlace, UndoSpeech, UndoButton) : (DirtPlace, DirtSpeech, DirtSlot);
        var remark = TutoAdventureStep.InitStep(term, place, null, offset, new(1, 1, 1), callNext: false, createCopy: false);
        Show(remark with { targetName = beside });
    }

    /// <summary>Shows the next step; after the last one the guide goes away.</summary>
    public void GoNextStep()
    {
        if (currentStep >= steps.Count)
            return;

        currentStep++;
        LaunchNextStep();
    }

    void LaunchNextStep()
    {
        ClearStep();
        if (currentStep >= steps.Count || !tutoCharacter.Exists)
        {
            tutoCharacter?.Active = false;
            return;
        }

        Show(steps[currentStep]);
    }

    // The guide is there to be shown.
    void Show(TutoAdventureStep step)
    {
        var guide = tutoCharacter!.Find("Guide")!;
        var target = step.target is { Exists: true } known ? known
            : step.targetName is { } name ? UiQuery.FindControl(name)?.SceneObject : null;
        displayingStep = true;
        tutoCharacter.Active = true;
        if (target is not null)
            OfferPress(target, step.createCopy, IsLast(step));

        Say(step);
        GuideWalk.To(guide, target, step.targetPos, step.scale, WalkSeconds, Words);
    }

    static Rect? Words() => LevelManager.Current?.DefaultDialogBubble.Popup is { ActiveInTree: true, UiRect: { } popup }
        ? popup.ScreenRect
        : null;

    // The guide's words count among the mission's talks, as every dialog of a tutorial mission does.
    void Say(TutoAdventureStep step)
    {
        if (speech is not { IsLive: true })
            speech = SharedSpeech.OverEditScreen(tutoCharacter!);
        LevelManager.Instance.DrawDialog(step.text, "", SpeechSeconds, step.offset, SpeechMinSeconds, null,
            isFrozen: false, independantPopup: false, entityStartingDialog: null);
    }

    bool IsLast(TutoAdventureStep step) => currentMissionIndex == CodeMission && step == steps[^1];

    // A lifted copy over the dark, or the target itself, ends the step when pressed. The code mission's copies bump
    // from the start, and its last step's control bumps whichever it is.
    void OfferPress(SceneObject target, bool createCopy, bool last)
    {
        if (createCopy && target.UiRect is not null)
        {
            var dark = bg = LessonArrow.Mask(EditScreen!, faint: null);
            // The copy is taken once the control has finished popping up, at its full size and place.
            Tween.Value(dark, 0, 1, LiftDelay, _ => { }, "lift").Then(() =>
            {
                pressable = target.Exists ? LessonArrow.Lift(target, dark, () => Press(target)) : null;
                Unlock(pressable);
                if (pressable is not null && currentMissionIndex == CodeMission)
                    Bump(pressable);
            });
            return;
        }

        // A placed object's press is its selection in the editor, which moves the script on by itself.
        if (target.UiRect is null)
            return;

        pressable = target;
        releasePress = PressRelay.Attach(target, () => EndStep(needDestroy: true));
        if (last && target.Get<BumpAnim>() is { } bump)
            bump.Play(true);
    }

    static void Bump(SceneObject copy)
    {
        var bump = copy.GetOrAdd<BumpAnim>();
        bump.speed = BumpSpeed;
        bump.Play(true);
    }

    // The control may be disabled while a tool is in hand, as the play button is; its copy is the only way on out of
    // the dark, so it stays pressable.
    static void Unlock(SceneObject? copy)
    {
        foreach (var button in copy?.GetAllInChildren<Button>() ?? [])
            button.Interactable = true;
    }

    // A press on the lifted copy puts down any tool in hand, as the control beneath expects, presses it, then ends the
    // step.
    void Press(SceneObject target)
    {
        LevelEditor.StopState();
        target.Get<Button>()?.Click();
        EndStep(needDestroy: true);
    }

    public void EndStep(bool needDestroy)
    {
        displayingStep = false;
        if (needDestroy)
            ClearStep();
        tutoCharacter?.Active = false;
        if (currentStep >= 0 && currentStep < steps.Count && steps[currentStep].callNext)
            GoNextStep();
    }

    void ClearStep()
    {
        releasePress?.Invoke();
        if (bg.Exists)
            bg.Destroy();
        (pressable, bg, releasePress) = (null, null, null);
    }

    /// <summary>Leaving the editor for a test puts the guide away until the player comes back, and its words with it.</summary>
    public void Reinit()
    {
        hasReInited = true;
        ClearStep();
        if (speech is { IsLive: true })
            LevelManager.Current?.DefaultDialogBubble.Close();
        speech?.GoHome();
        speech = null;
        tutoCharacter?.Active = false;
        displayingStep = false;
        setTutoCharacter();
    }

    public void AskQuitTuto()
    {
        if (alert is { } open && open.SceneObject.Exists && open.SceneObject.Active)
            return;

        alert = DialogManager.ShowAlert(Localisation.Translate("TutoQuitDesc"), Resume, Localisation.Translate("Stay"),
            Localisation.Translate("TutoQuitTitle"), DialogManager.RandomIcon, QuitTuto, Localisation.Translate("QUIT"), Resume);
        ControllerSystem.Instance.SetAskQuitTuto(alert.SceneObject);
    }

    static void Resume() => PopupPause.Instance?.OnResume();

    public void QuitTuto()
    {
        hasReInited = false;
        ControllerSystem.Instance.QuitTuto();
        ApiConnection.UserTutorialAbort(3, CallbackAbortTutoAdventure);
        AnalyticsCustom.sendEvent("Tuto", "QuitTutoMission", "", -1,
            new() { ["currentMissionIndex"] = currentMissionIndex, ["currentStep"] = currentStep });
    }

    // Each abort calls back only once the server has taken it; without that the player stays in the mission.
    void CallbackAbortTutoAdventure(object? result, int errorCode) => ApiConnection.UserTutorialAbort(4, AbortTuto);

    void AbortTuto(object? result, int errorCode) => Main.LoadMainScene();

    [OnBoot]
    public static void Reset() => (Instance, nbMissions) = (new(), TutorialMissions);

    [Template(ScreenPath)]
    internal static SceneObject BuildScreen() => Ui.Layer(ScreenName);
}
