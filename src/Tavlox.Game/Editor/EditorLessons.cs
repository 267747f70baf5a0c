using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>Tells the tutorials and the first-time flow what the player does in the editor.</summary>
static class EditorLessons
{
    const int PaintGroundStep = 4, LastPlacingStep = 10;
    const int GroundMission = 3, SelectionMission = 5, LastAdventureStep = 4;

    // The catalogue id that each placing step of the edit tutorial waits for.
    static readonly Dictionary<int, int> AwaitedObjects = new() { [6] = 5612, [7] = 5625, [9] = 4603, [LastPlacingStep] = 4604 };

    static readonly BrickType[] AnnouncedCategories =
        [BrickType.TILE, BrickType.BONUS, BrickType.LOGIC, BrickType.IA, BrickType.LESSON, BrickType.CHECKPOINT,
            BrickType.CUSTOM];

    static TutoEditManager EditTutorial => TutoEditManager.Instance;
    static TutoAdventureManager Missions => TutoAdventureManager.Instance;

    /// <summary>The catalogue id that a placing step of the edit tutorial waits for; none for the other steps.</summary>
    public static int? AwaitedObject(int step) => AwaitedObjects.TryGetValue(step, out var id) ? id : null;

    /// <summary>True when the tutorial wants placing to end here.</summary>
    public static bool ObjectPlaced(LevelObject entry)
    {
        bool lastOne = EditTutorial is { tutoEditActivated: true, editTutoStep: LastPlacingStep };
        if (EditTutorial.tutoEditActivated)
        {
            EditTutorial.CountPlacedObject();
            if (AwaitedObjects.GetValueOrDefault(EditTutorial.editTutoStep) == entry.idBrickParent)
                StopWaiting();
        }

        if (FTUEFastPublish.canPlay)
            FTUEEventManager.TriggerEvent("TutoSceneUtil_PlaceObject");
        FTUEFastPublish.canPlay = true;
        return lastOne;
    }

    public static void GroundPainted()
    {
        if (EditTutorial.editTutoStep == PaintGroundStep)
            StopWaiting();
        if (Settings.InMission && Missions.currentMissionIndex == GroundMission
            && SignedIn.Player.profile.adventureTutorialStep is >= 0 and <= LastAdventureStep)
        {
            Missions.GroundPainted();
        }
    }

    public static void ObjectSelected(LevelObjectInstance placed)
    {
        if (Settings.state == Settings.State.Tutorial
            && TutoCreateManager.instance is { currentStep: <= TutoCreateManager.Step.Prog } tutorial)
            tutorial.LaunchTutoProg(placed.obj);
        if (Settings.InMission && Settings.levelData.adventure.islandIndex == 0
            && Missions is { currentMissionIndex: SelectionMission, currentStep: 0 })
            Missions.GoNextStep();
    }

    /// <summary>
    /// While a step of the creation tutorial shows, its veil covers the undo button, and the keys undo nothing either: the
    /// steps after it speak of the enemy that the player has just placed.
    /// </summary>
    public static bool HoldsUndo => TutoCreateManager.instance is { displayingStep: true };

    /// <summary>The creation tutorial points at the selected object's tools, which must then stay on the screen.</summary>
    public static bool KeepsToolsShown => TutoCreateManager.instance is { currentStep: <= TutoCreateManager.Step.Feedback };

    /// <summary>Whether choosing the open category again only clears the placement squares.</summary>
    public static bool IgnoresReopenedCategory => TutoCreateManager.instance is { currentStep: not TutoCreateManager.Step.Edit };

    public static void CategoryOpened(BrickType category)
    {
        if (Settings.InMission)
            LessonsManager.instance?.CheckTutoAdventureStep();
        var announced = category == BrickType.OBJECT ? BrickType.CHECKPOINT : category;
        if (AnnouncedCategories.Contains(announced))
            FTUEEventManager.TriggerEvent($"EditMode_Click_BrickType.{announced}");

        int? resumeAt = (category, EditTutorial.editTutoStep) switch
        {
            (BrickType.TILE, 3 or 4) => 3,
            (BrickType.BONUS, 5) => 5,
            (BrickType.IA, 8 or 9) => 8,
            _ => null,
        };
        if (!EditTutorial.tutoEditActivated || resumeAt is not { } step)
            return;

        EditTutorial.editTutoStep = step;
        EditTutorial.checkTutoEditStep();
    }

    static void StopWaiting()
    {
        if (!EditTutorial.haveToUseObject)
            return;

        EditTutorial.haveToUseObject = false;
        EditTutorial.checkTutoEditStep();
    }
}
