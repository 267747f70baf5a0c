/*
 * Holds what happens on entering the edit, god and tutorial modes, and on leaving edit. The three
 * entries share EnterEditSide, which sets State, swaps the play root for the edit root and stops
 * running programs; each then adds its own camera, music or tutorial. EditExit closes through
 * LeaveEditSide, which resets State to None.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Editor;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

public sealed partial class LevelManager
{
    const int AdventureTutorialSteps = 5;

    /// <summary>
    /// Reads as "not -1, and below 5": step 4 still runs, while -1 and 5 do not.
    /// </summary>
    static bool AdventureTutorialRuns => SignedIn.Player.profile.adventureTutorialStep is not -1 and < AdventureTutorialSteps;
    static bool OnFirstIsland => InMission && Open.adventure.islandIndex == 0;

    void EditInitialize()
    {
        TutoEditManager.Instance.checkTutoEditStep();
        // At step 0 of an active tutorial the rest is skipped, so this method leaves State, roots
        // and music as they were.
        if (TutoEditManager.Instance is { tutoEditActivated: true, editTutoStep: 0 })
            return;

        EnterEditSide(LevelState.Edit);
        ResetUnstablePlatforms();
        CleanTempDamageArea();
        SwitchAudioListener();
        cameraMode.SetMode(CameraModeSwitcher.CameraMode.EDIT);
        if (InMission)
            EnterMissionEditing();
        // Tutorials keep their own music, in the tutorial state as in a mission whose adventure
        // tutorial still runs.
        if (Settings.state != Settings.State.Tutorial && !(InMission && AdventureTutorialRuns))
            MusicManager.Instance.ChangeMusic(MusicManager.eMusic.EDIT);

        // The play test's programs may have frozen the players and slowed time down.
        GameManager.Instance.CanMove = true;
        Time.Scale = 1;
        RefreshAmbience();
        PlayCursor.Free();
        GuiEditManager.Instance.ShowHideNewUi("show");
        LevelMode.EnteredEdit();
    }

    static void EnterMissionEditing()
    {
        var tutorial = TutoAdventureManager.Instance;
        // Starts the tutorial on maps 3 to 5 of the first island, and not when a step is showing
        // or already passed. The camera is set in either case.
        if (tutorial is { displayingStep: false, currentStep: 0 } && OnFirstIsland && Open.mapIndex is 3 or 4 or 5)
            tutorial.StartTutoMission();
        MainManager.instance.SetCameraAdventure();
    }

    void EditExit()
    {
        Quickbar.Deselect();
        SwitchAudioListener();
        if (InMission)
            TutoAdventureManager.Instance.Reinit();
        // Comes last, so that the steps above still run before State turns to None.
        LeaveEditSide();
    }

    void GodInitialize()
    {
        EnterEditSide(LevelState.God);
        cameraMode.SetMode(CameraModeSwitcher.CameraMode.EDIT);
    }

    void TutorialInitialize()
    {
        EnterEditSide(LevelState.Tutorial);
        TutoCreateManager.instance?.Init();
        MusicManager.Instance.ChangeMusic(MusicManager.eMusic.TUTO);
        PlayCursor.Free();
    }

    void EnterEditSide(LevelState mode)
    {
        State = mode;
        GuiEditManager.ShowIn(rootEdit);
        rootPlay.Active = false;
        ReInitializeAll();
        // Programs started by a play test would otherwise go on while the level is edited.
        StopCodeBlocsExecution();
        GridManager.Instance.Display(true);
    }

    void LeaveEditSide()
    {
        GridManager.Instance.Display(false);
        rootEdit.Active = false;
        State = LevelState.None;
    }

    static void RefreshAmbience() => AmbienceManager.Instance.SwitchAmbience(AmbienceManager.Instance.currentAmbience);

    static void ResetUnstablePlatforms()
    {
        foreach (var instance in LevelData.GetObjectsInLevel())
            instance.Get<PlatformUnstableBehavior>()?.ResetBehavior();
    }

    static void CleanTempDamageArea()
    {
        // Clears areas left over from play; those marked alwaysActive stay.
        foreach (var area in Scene.FindAll<TemporaryDamageArea>().Where(area => !area.alwaysActive))
            area.SceneObject.Destroy();
    }
}
