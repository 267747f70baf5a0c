namespace Tavlox.Learning;

/// <summary>
/// The tutorial of the first island's missions. In the editor of missions 3 and 5 a guide walks over the edit screen,
/// says what to do next and lifts the control to press above a darkened screen; mission 4 has nothing to say. It also
/// asks before a player leaves the tutorial.
/// </summary>
public sealed class TutoAdventureManager
{
    const int TutorialMissions = 5, GroundMission = 3, EmptyMission = 4, CodeMission = 5;
    const float WalkSeconds = 2, SpeechWidth = 340, SequenceDelay = 0.5f, LiftDelay = 0.4f, GuideSize = 100,
        GuideMargin = 16;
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
    Label? speech;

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

        // The guide speaks in a card of its own, above the dark that the steps draw over the editor.
        tutoCharacter = Ui.Canvas("TutoGuide", SortingLayerNames.PopupSystem, 7,
                Ui.Column(Theme.SmallGap,
                        Ui.Image("ui/learn:guide").Size(GuideSize),
                        Theme.Card("GuideSpeech", Ui.Text("").Centred()).Width(SpeechWidth).Blocking(false))
                    .Blocking(false).Named("Guide"))
            .Inactive().Clone(screen);
        speech = tutoCharacter.GetInChildren<Label>();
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
    }

    static List<TutoAdventureStep> CodeMissionScript() =>
    [
        TutoAdventureStep.InitStep("TutoAdventureMission5_1", new(0, 170, 0), PlacedPlatform(), Vector3.Zero,
            new(1, 1, 1), callNext: true, createCopy: false),
        TutoAdventureStep.InitStep("TutoAdventureMission5_2", new(100, 0, 0),
            GuiEditManager.Instance.toolsPanel.Find("InspectOpen"), new(300, 100, 0), new(1, 1, 1), callNext: true,
            createCopy: true),
        TutoAdventureStep.InitStep("TutoAdventureMission5_3", new(-160, 120, 0), GuiEditManager.Instance.doc_categories,
            Vector3.Zero, new(1, 1, 1), callNext: false, createCopy: false),
        TutoAdventureStep.InitStep("TutoAdventureMission5_4", new(-75, -80, 0), GuiEditManager.Instance.btnGoToPlay,
            new(200, 400, 0), new(1, 1, 1), callNext: false, createCopy: true),
    ];

    // The first step points at the quick bar's first slot, where the mission puts its dirt.
    static List<TutoAdventureStep> GroundMissionScript() =>
    [
        TutoAdventureStep.InitStep("TutoAdventureMission3_2", new(200, 0, 0), null, new(0, -150, 0), new(1, 1, 1),
            callNext: false, createCopy: true) with { targetName = "Slot0" },
        TutoAdventureStep.InitStep("TutoAdventureMission3_3", new(-75, -80, 0), GuiEditManager.Instance.btnGoToPlay,
            Vector3.Zero, new(1, 1, 1), callNext: false, createCopy: true),
    ];

    static SceneObject? PlacedPlatform() => Settings.levelData.objectInstance[ObjectLayer.Main]
        .Find(placed => placed.levelObject.readableName == "Platform_Forest")?.obj;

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

        var step = steps[currentStep];
        var target = step.target is { Exists: true } known ? known
            : step.targetName is { } name ? UiQuery.FindControl(name)?.SceneObject : null;
        displayingStep = true;
        tutoCharacter.Active = true;
        var guide = tutoCharacter.Find("Guide")!;
        guide.Transform.LocalScale = step.scale;
        if (target is { UiRect: not null } && step.createCopy)
        {
            var dark = bg = LessonArrow.Mask(EditScreen!, faint: null);
            // The copy is taken once the control has finished popping up, at its full size and place.
            Tween.Value(dark, 0, 1, LiftDelay, _ => { }, "lift")
                .Then(() => pressable = target.Exists ? LessonArrow.Lift(target, dark, () => Press(target)) : null);
        }

        speech!.Text = step.text;
        WalkTo(guide, target, step.targetPos);
    }

    // The guide walks from where it stands to its place beside the target, or to the middle of the screen. The place
    // is asked again as it walks, so that a panel laid out after the step began is still kept clear.
    static void WalkTo(SceneObject guide, SceneObject? target, Vector3 beside)
    {
        var rect = guide.UiRect!;
        var from = rect.ScreenRect.Center;
        Tween.Value(guide, 0, 1, WalkSeconds,
            t => rect.MoveToScreenPoint(Vector2.Lerp(from, PlaceBeside(target, beside, rect), t)), "walk").Eased(Ease.OutExpo);
    }

    // However near the edge its target is, the guide and its words stay on the screen.
    static Vector2 PlaceBeside(SceneObject? target, Vector3 beside, UiRect guide)
    {
        var size = Screen.Size;
        var wanted = ScreenPointOf(target) + new Vector2(beside.X, beside.Y);
        var place = new Vector2(
            Maths.Clamp(wanted.X, size.X * 0.2f, size.X * 0.8f), Maths.Clamp(wanted.Y, size.Y * 0.25f, size.Y * 0.75f));
        return ClearOfCodePanel(place, guide.ScreenRect.Width / 2);
    }

    // An open code panel holds the tabs and the program that the guide speaks of: it stands to the panel's left, over
    // the level, where there is room for it and its words.
    static Vector2 ClearOfCodePanel(Vector2 place, float halfWidth)
    {
        if (GuiEditManager.Instance?.inspectorPanel is not { ActiveInTree: true, UiRect: { } panel })
            return place;

        var rightmost = panel.ScreenRect.X - halfWidth - GuideMargin;
        return rightmost >= halfWidth + GuideMargin ? place with { X = Math.Min(place.X, rightmost) } : place;
    }

    static Vector2 ScreenPointOf(SceneObject? target) => target switch
    {
        { UiRect: { } rect } => rect.ScreenRect.Center,
        { } placed when Camera.Main is { } camera => camera.WorldToScreen(placed.Transform.Position).XY,
        _ => Screen.Size / 2,
    };

    // A press on the lifted copy presses the control beneath, then ends the step.
    void Press(SceneObject target)
    {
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
        foreach (var made in new[] { pressable, bg })
            if (made.Exists)
                made.Destroy();
        (pressable, bg) = (null, null);
    }

    /// <summary>Leaving the editor for a test puts the guide away until the player comes back.</summary>
    public void Reinit()
    {
        hasReInited = true;
        ClearStep();
        tutoCharacter?.Active = false;
        displayingStep = false;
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
