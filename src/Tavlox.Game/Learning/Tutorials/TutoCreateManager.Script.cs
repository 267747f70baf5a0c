using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;

namespace Tavlox.Learning;

// What the tutorial says, step by step, and what moves it on. Positions are anchored positions in each bubble's parent,
// in pixels of the design.
public sealed partial class TutoCreateManager
{
    const float ResumeSeconds = 0.5f, ObjectStepSeconds = 0.5f;
    const int HighRow = 4;

    static readonly Vector2 SmallArrow = new(50, 50), BigArrow = new(75, 75);

    static GuiEditManager Hud => GuiEditManager.Instance;

    /// <summary>Starts afresh: the server forgets the earlier progress, and the tutorial level is copied.</summary>
    public void DownloadLevelIfNecessary()
    {
        ApiConnection.UserTutorialReset(TutorialType, CallbackResetTuto);
        ControllerSystem.Instance.SetTutoEdit();
    }

    void CallbackResetTuto(object? result, int errorCode)
    {
        currentStep = Step.None;
        GoNextStep();
        if (Main.TestGroup != 1)
            return;

        // A level that the player began in the slot stays theirs: there is then no room for the tutorial's.
        if (SlotHoldsPlayersLevel(Main.UserData.levelData))
            LoadLevel(null, -1);
        else
            ApiConnection.LevelDownload(TutorialLevel, TutorialSlot, LoadLevel);
    }

    /// <summary>Whether the tutorial's slot holds a level that the player began, which the tutorial may not take.</summary>
    public static bool SlotHoldsPlayersLevel(List<LevelData>? levels) =>
        levels?.Exists(level => level.mapIndex == TutorialSlot && level.copiedFromId != TutorialLevel) == true;

    public void GoNextStep() => ApiConnection.UserTutorialNextStep(TutorialType, IncStep);

    // Only an answered step counts.
    void IncStep(object? result, int errorCode)
    {
        AnalyticsCustom.sendEvent("Onboarding", "TutorialStepPassed", "", (int)currentStep);
        currentStep++;
        if (currentStep == Step.EditEnd && InTutorialMode && SceneObject.Exists)
            StartRoutine(ShowObjectStep());
    }

    void LoadLevel(object? result, int errorCode)
    {
        levelToLaunch = result as LevelData;
        ApiConnection.LevelLoadAllPreview(LaunchLevel);
    }

    void LaunchLevel(object? result, int errorCode)
    {
        Loader.Disable();
        if (result is not List<LevelData> levels)
            return;

        Main.UserData.levelData = levels;
        // Without its level there is nothing to teach; the player keeps the island as it is.
        if (levelToLaunch is null)
        {
            StopWithoutLevel();
            return;
        }

        if (CreateMenuManager.instance is { } island)
        {
            island.AllocateGames();
            LaunchTutoMap();
        }
    }

    void StopWithoutLevel()
    {
        ControllerSystem.Instance.isInTutoEdit = false;
        SceneObject.Destroy();
    }

    void LaunchTutoMap()
    {
        AddNewStep(true, Scene.Find("Point"), []);
        StartStep();
    }

    public void LaunchTutoLevel()
    {
        GoNextStep();
        var edit = CreateMenuManager.instance?.bulleLevelCreatedPanel.btnEdit.SceneObject;
        AddNewStep(true, edit, [InitBubble(Vector3.Zero, "PLOP", 0, 0, false, false, Vector3.Zero, 0, Vector2.Zero,
            CreateMenuManager.instance?.bulleLevel.Transform)]);
    }

    public void SwitchToTutorialState()
    {
        if (levelToLaunch is null)
        {
            StopWithoutLevel();
            return;
        }

        Settings.levelData = levelToLaunch;
        Main.Tutorial(levelToLaunch.iD);
    }

    /// <summary>The editor has opened in the Tutorial mode: the script goes on where the server left it.</summary>
    public void Init()
    {
        parent = Hud.ui.Transform;
        StartRoutine(Resume());
    }

    IEnumerable<Wait> Resume()
    {
        yield return Wait.Seconds(ResumeSeconds);
        switch (currentStep)
        {
            case Step.Level:
                LaunchTutoEdit(parent);
                break;
            case Step.EditEnd or Step.Object:
                StartRoutine(ShowObjectStep());
                break;
            case Step.ObjectEnd or Step.Play:
                LaunchTutoPlay();
                break;
            case Step.Prog when FirstEnemy() is { } enemy:
                LevelEditor.Select(enemy);
                break;
            case Step.Feedback:
                LaunchTutoFeedback();
                break;
        }
    }

    static LevelObjectInstance? FirstEnemy() => Settings.levelData.objectInstance[ObjectLayer.Main]
        .Find(placed => placed.levelObject.type == BrickType.IA && placed.obj.Exists);

    public void LaunchTutoEdit(Transform? parent)
    {
        leftFromMenus = Math.Min(steps.Count, 2);
        AddNewStep(true, null, [Centred("StartTuto", withOk: true)]);
        AddNewStep(true, Hud.ui.SceneObject.FindDescendant("PnjBtn"), []);
        StartStep();
        startDelay = true;
    }

    // The palette is opened on the enemies first, so that the thumbnail to press is on the screen.
    IEnumerable<Wait> ShowObjectStep()
    {
        const uint Enemies = 1u << (int)PaletteSection.IA;
        if (!Hud.Palette.IsOpen)
            Hud.OpenHideResearchPanel();
        if ((Hud.Palette.filterFlags & Enemies) == 0)
            Hud.OnClickCategoryFromBtn(nameof(PaletteSection.IA));
        yield return Wait.Frame;
        LaunchTutoObject(Hud.ui.SceneObject.FindDescendant("p_HedgeBlob")?.Transform);
    }

    public void LaunchTutoObject(Transform? parent)
    {
        if (currentStep != Step.Object)
            GoNextStep();
        After(ObjectStepSeconds, () =>
        {
            // Below the thumbnail, over the dimmed ones, pointing up at it.
            AddNewStep(true, parent?.SceneObject, [InitBubble(new(150, -195, 0), Term("TutoThumbnail"), 420, 150, false,
                true, new(-150, 110, 0), 0, BigArrow, parent)]);
            StartStep();
        });
    }

    public void LaunchTutoPlay()
    {
        if (currentStep != Step.Play)
            GoNextStep();
        var play = Hud.btnGoToPlay;
        AddNewStep(true, play, [InitBubble(new(-236, -168, 0), Term("TutoPlay"), 302, 120, false, true,
            new(170, 95, 0), 315, BigArrow, play.Transform)]);
        StartStep();
    }

    /// <summary>Shows the tools of the selected object, one after the other.</summary>
    public void LaunchTutoProg(SceneObject? objectTransform)
    {
        var tile = LevelEditor.LevelObjectInstance?.obj is { Exists: true } selected
            ? GridManager.Instance.GridTileFromWorldPos(selected.Transform.Position.XY)
            : null;
        if (currentStep != Step.Prog)
            GoNextStep();

        var (move, inspect) = (Hud.moveButton.Transform, Hud.inspectorOpen.Transform);
        var inspectBelow = tile is { y: >= HighRow };
        AddNewStep(true, null,
        [
            InitBubble(new(-184, -5, 0), Term("Move"), 200, 80, false, true, new(121, 0, 0), 270, SmallArrow, move),
            inspectBelow
                ? InitBubble(new(0, -105, 0), Term("Inspect"), 200, 80, false, true, new(0, 50, 0), 0, SmallArrow, inspect)
                : InitBubble(new(184, -5, 0), Term("Inspect"), 200, 80, false, true, new(-121, 0, 0), 90, SmallArrow, inspect),
        ]);
        AddNewStep(true, Hud.inspectorOpen,
            [InitBubble(new(0, -105, 0), Term("TutoInspect"), 400, 90, false, true, new(0, 50, 0), 0, SmallArrow, inspect)]);
        AddNewStep(true, null, [InitBubble(new(-334, 0, 0), Term("TutoBlocs"), 300, 150, false, true, new(182, 0, 0), 270,
            BigArrow, Hud.dock.Transform)]);
        // The arrow's tip reaches the tabs of the families.
        AddNewStep(true, null, [InitBubble(new(-290, -135, 0), Term("TutoBlocType"), 300, 150, false, true,
            new(155, 80, 0), 315, BigArrow, Hud.doc_categories.Transform)]);
        // Below the program that the enemy comes with, and inside the screen's edge.
        AddNewStep(true, null, [InitBubble(new(30, -75, 0), Term("TutoZoneCode"), 300, 150, false, false, Vector3.Zero, 0,
            Vector2.Zero, Hud.zoneCodeBlock.Transform)]);
        // Beside the inspector, pointing at the first value from its left: from below, the arrow would cross the tabs of
        // the families and seem to point at one of them. The bubble hangs below the arrow, clear of the way out above.
        AddNewStep(false, null, [InitBubble(new(-InspectorDataLinker.ValuesWidth / 2 - 207, -50, 0), Term("TutoValue"), 300,
            150, false, true, new(180, 50, 0), 270, SmallArrow, Hud.values.Transform)]);
        StartStep();
    }

    // A game with nowhere to write to has no button to point at, and goes straight to the last word.
    void LaunchTutoFeedback()
    {
        if (Hud.ui.SceneObject.FindDescendant("Feedback") is { ActiveInTree: true } feedback)
        {
            AddNewStep(true, null, [InitBubble(new(-200, 40, 0), Term("TutoFeedback"), 302, 120, false, true,
                new(174, -20, 0), 315, SmallArrow, feedback.Transform)]);
        }
        AddNewStep(false, null, [Centred("TutoEnd", withOk: true)]);
        StartStep();
    }

    static BubbleTuto Centred(string term, bool withOk) =>
        InitBubble(new(0, 176, 0), Term(term), 714, 198, withOk, false, Vector3.Zero, 0, Vector2.Zero, null);

    static string Term(string term) => Localisation.Translate(term);
}
