/*
 * Lists the missions, starts them for players and opens them for authoring. Loading the list fills
 * LearnMenuManager.Known, in which the tutorial callback then looks up the mission to launch.
 * Launching and authoring pass the level's id through Open and enter the game scene by the
 * completion from OpenLevelIn.
 */
using Tavlox.Api;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.App;

// Listing, launching and authoring missions.
public sealed partial class Main
{
    public static void MissionLaunchMode(int levelId) => Open(sm.missionLaunchMode, levelId);
    public static void CreateGodMode(int levelId) => Open(sm.createGodMode, levelId);
    public static void EditGodMode(int levelId) => Open(sm.editGodMode, levelId);

    public static void PlayMissionAsGuest(int levelId)
    {
        MissionLaunchMode(levelId);
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.Play, false);
    }

    static void MissionInitialize()
    {
        RefreshHeader();
        ApiConnection.LevelMissionLoadAllPreview(CallbackLoadAllMissionPreview);
    }

    static void CallbackLoadAllMissionPreview(object? answer, int errorCode)
    {
        OpenCurtain();
        MainSceneGuiManager.instance?.CreateAndHideAdventureMenu();
        // A failed load keeps the earlier list, which the tutorial callback can still search.
        if (answer is List<LevelData> missions)
            LearnMenuManager.Known = missions;

        // The list can also arrive while a mission is being played; then only the finish screen's
        // next button needs it, not the menu.
        if (Settings.state == Settings.State.Adventure)
            GUIManager.Current?.finishLessonMgr?.UpdateNextButton();
        else
            LearnMenuManager.Instance?.Refresh();

        Complete(succeeded: answer != null);
        // Names the mission state because the completion just called may already have switched to
        // launching a mission.
        Leave(sm.missionMode);
    }

    static void CallbackTutorialLoadMissionsPreviews(object? data)
    {
        // Map places start one above the step: step 0 looks for place 1 on island 0.
        var place = UserData.profile.adventureTutorialStep + 1;
        var next = LearnMenuManager.Known
            .Find(mission => mission.adventure.islandIndex == 0 && mission.mapIndex == place);
        if (next == null)
        {
            OpenMainMenu();
            return;
        }

        ControllerSystem.Instance.SetTuto();
        MissionLaunchMode(next.adventure.Lesson_idLesson);
    }

    static void MissionLaunchInitialize()
    {
        TutoAdventureManager.PlaceScreen();
        ApiConnection.LevelMissionLoad(levelDataID, OpenLevelIn(Settings.State.Adventure, ScreenMainScene.LessonScreen));
    }

    static void CreateGodModeInitialize()
    {
        Loader.Enable();
        var open = OpenLevelIn(Settings.State.God, ScreenMainScene.StartScreen);
        // The new level comes back without its rules; the mission as stored holds the switches that the editor starts from.
        ApiConnection.LevelMissionCreate(levelDataID, (created, code) =>
        {
            // Loads by the new level's own id, not levelDataID. A failed creation goes to the same
            // completion, which shows the error and leaves the state.
            if (created is LevelData level)
                ApiConnection.LevelMissionLoad(level.iD, open);
            else
                open(created, code);
        });
    }

    static void EditGodModeInitialize()
    {
        Loader.Enable();
        ApiConnection.LevelMissionLoad(levelDataID, OpenLevelIn(Settings.State.God, ScreenMainScene.StartScreen));
    }
}
