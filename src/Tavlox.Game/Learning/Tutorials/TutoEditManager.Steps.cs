/*
 * Walks the player from a first play through building, testing and publishing a level, with
 * editTutoStep as the shared cursor. checkTutoEditStep picks the method for the current number;
 * that method reports the step and sets up what comes next, and most raise the number. Button
 * actions carry the flow on between those calls. After TestYourLevel the number stays at 11, and
 * the ending runs from publishGame through endTutoEdit to firstReward, which switches the tutorial
 * off.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Menus;
using Tavlox.Runtime;
using Tavlox.Social;

namespace Tavlox.Learning;

// The steps, in the order the player meets them.
public sealed partial class TutoEditManager
{
    /// <summary>
    /// The rates are shares of the way per second: growing takes 1 / 5 = 0.2 s, shrinking 1 / 3,
    /// about 0.33 s.
    /// </summary>
    const float HelpSeconds = 3, PulseScale = 1.2f, PulseGrowRate = 5, PulseShrinkRate = 3;

    static GuiEditManager EditHud => GuiEditManager.Instance;

    /// <summary>Sends the step to analytics under its label; most steps count the step they leave.</summary>
    void Passed(string label, int? value = null) => AnalyticsCustom.sendEvent("Onboarding", "TutorialStepPassed", "",
        value ?? editTutoStep, new() { ["currentStep "] = label });

    // Step 0: the level is played first; the editor is not entered yet.
    void Init()
    {
        LevelManager.isInAdventure = false;
        LevelManager.LoadPlayTest();
        GUIManager.Current?.btnGoToEdit.SceneObject.Active = false;
    }

    public void launchHelp()
    {
        haveToActivateHelp = true;
        // Kept in helps so that StopHelps can cancel it; otherwise, after an early fall, the timer
        // would still fire and advance the step again.
        helps.Add(Host.After(HelpSeconds, activateEditMode));
    }

    /// <summary>The hero fell, or lingered past the end: the way to the editor is shown.</summary>
    public void activateEditMode()
    {
        // In group 3 with adventureTutorialStep at 0 or 1 nothing changes: the step stays, and a
        // waiting timer is not stopped.
        if (Group == 3 && Main.UserData.profile.adventureTutorialStep <= 1)
            return;

        StopHelps();
        Passed("01_ActivateEditButton");
        // Raised before the GUI check, so the step counts as passed even without a GUI; Pulse
        // needs it at 1 to run.
        editTutoStep++;
        if (GUIManager.Current is not { } gui)
            return;

        gui.btnGoToEdit.SceneObject.Active = true;
        // Stays at 0 until startEditMode sets it back to 1.
        LevelManager.levelTime = 0;
        PopUpCameraManager.instance?.openPopUp(InPlayPopup(gui));
        Host.StartRoutine(Pulse(gui.btnGoToEdit.SceneObject));
    }

    IEnumerable<Wait> Pulse(SceneObject button)
    {
        var rest = button.Transform.LocalScale.X;
        // Tested once per full beat, so a beat under way still finishes after the step changes and
        // brings the button back close to its resting size.
        while (editTutoStep == 1 && button.Exists)
        {
            for (var share = 0f; share < 1; share += PulseGrowRate * Time.Delta)
                yield return Resized(button, Maths.Lerp(rest, PulseScale, Maths.SmoothStep(0, 1, share)));
            for (var share = 0f; share < 1; share += PulseShrinkRate * Time.Delta)
                yield return Resized(button, Maths.Lerp(PulseScale, rest, Maths.SmoothStep(0, 1, share)));
            yield return Wait.Frame;
        }
    }

    static Wait Resized(SceneObject button, float scale)
    {
        // The button can disappear in mid-beat; the remaining frames then pass without effect
        // until the loop test in Pulse ends it.
        if (button.Exists)
            button.Transform.LocalScale = new Vector3(scale, scale, 1);
        return Wait.Frame;
    }

    // Step 1, on the first entry into the editor.
    void startEditMode()
    {
        Passed("02_StartEditMode");
        if (GUIManager.Current?.TutoEditPopUp is { } inPlay)
            PopUpCameraManager.instance?.closePopUp(inPlay);
        LevelManager.levelTime = 1;
        editTutoStep = 2;
        var popup = DescriptionPopup();
        PopUpCameraManager.instance?.openPopUp(popup);
        // Locking at the end of the frame overrides camera flags set earlier in it;
        // showLateralBar, or quitting the tutorial, frees the camera again.
        Host.StartRoutine(LockCameraAtEndOfFrame());
        OkBtn!.Require<Button>().Action = () =>
        {
            showLateralBar();
            PopUpCameraManager.instance?.closePopUp(popup);
        };
        ControllerSystem.Instance.SetDefaultButton(OkBtn);
    }

    static IEnumerable<Wait> LockCameraAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        SetCamera(false);
    }

    static void RestoreCamera() => SetCamera(true);

    static void SetCamera(bool free)
    {
        if (LevelEditor.CameraEditInternal is { } camera)
            (camera.PanEnabled, camera.ZoomEnabled) = (free, free);
    }

    /// <summary>The description has been read: the camera is free again and the palette steps begin.</summary>
    public void showLateralBar()
    {
        Passed("03_AnimGroundButton");
        editTutoStep++;
        RestoreCamera();
        TutoEditCues.Begin();
    }

    void AnimGroundThumbnail() => NextStep("04_AnimGroundThumbnail", awaitsPlacing: true);
    void AnimPlateformeThumbnail() => NextStep("06_AnimPlateformeThumbnail", awaitsPlacing: true);
    void AnimSpikesThumbnail() => NextStep("07_AnimSpikesThumbnail", awaitsPlacing: true);
    void AnimEnemyButton() => NextStep("08_AnimEnemyButton", awaitsPlacing: false);
    void AnimBlobThumbnail() => NextStep("09_AnimBlobThumbnail", awaitsPlacing: true);
    void AnimBatThumbnail() => NextStep("10_AnimBatThumbnail", awaitsPlacing: true);

    /// <summary>
    /// Run at step 3, this reports label 04 with value 3, then moves to 4. It only raises
    /// haveToUseObject: AnimEnemyButton passes false, which leaves a flag already up as it was.
    /// </summary>
    void NextStep(string label, bool awaitsPlacing)
    {
        Passed(label);
        editTutoStep++;
        haveToUseObject |= awaitsPlacing;
        TutoEditCues.Begin();
    }

    // Step 10: enough has been built to try it.
    void TestYourLevel()
    {
        // CountPlacedObject also comes here, having set the step to 10 first, so both routes
        // report 10 and leave 11, where checkTutoEditStep runs publishGame.
        Passed("11_TestYourLevel");
        editTutoStep++;
        var popup = DescriptionPopup();
        OkBtn!.Active = false;
        // The button takes the OK button's place and size; an earlier offer's button makes way, so that one Play shows.
        if (btnGoToPlay.Exists)
            btnGoToPlay!.DestroyNow();
        btnGoToPlay = Templates.Require(PlayButtonPath).Clone(OkBtn.Parent ?? popup).Grow();
        btnGoToPlay.SiblingIndex = OkBtn.SiblingIndex;
        btnGoToPlay.Transform.LocalScale = Vector3.One;
        btnGoToPlay.Require<Button>().Action = () =>
        {
            LevelManager.Instance.Btn_PlayTest();
            PopUpCameraManager.instance?.closePopUp(popup);
        };
        PopUpCameraManager.instance?.openPopUp(popup);
        (popupDesc1!.Term, popupDesc2!.Term) = ("TutoEdit_levelOver", "TutoEdit_TestLevel");
        EditHud.btnGoToPlay.Active = true;
        ControllerSystem.Instance.SetDefaultButton(btnGoToPlay);
    }

    /// <summary>The level was won in a test: its end offers only to publish.</summary>
    public void publishGame()
    {
        // editTutoStep no longer moves from here on, so the closing steps report fixed values: 11,
        // 12 and 13.
        Passed("12_TestYourLevel", 11);
        if (EditHud.levelEndPanel.SceneObject.FindDescendant("Panel") is not { } panel)
            return;

        panel.FindDescendant("BtnModify")?.Active = false;
        if (panel.FindDescendant("BtnPublish")?.UiRect is { } publish)
            startPos = publish.AnchoredPosition;
    }

    /// <summary>The level is published: a congratulation, and a first visitor a while later.</summary>
    public void endTutoEdit(int idLevel)
    {
        Passed("13_Congratulations", 12);
        btnGoToPlay?.Active = false;
        var popup = DescriptionPopup();
        PopUpCameraManager.instance?.openPopUp(popup);
        // An id of -1 schedules no visit.
        if (idLevel != -1)
            FakePlayIncrementer.Launch(secondsBeforeFakePlay, idLevel);
        (popupDesc1!.Term, popupDesc2!.Term) = ("TutoEdit_Congrats", "TutoEdit_YourTurn");
        Loader.Disable();
        OkBtn!.Active = true;
        OkBtn.Require<Button>().Action = () =>
        {
            firstReward();
            PopUpCameraManager.instance?.closePopUp(popup);
        };
        ControllerSystem.Instance.SetDefaultButton(OkBtn);
    }

    /// <summary>
    /// Reached from the congratulation's OK button, or straight from checkTutoEditStep for group 4,
    /// which skips the steps.
    /// </summary>
    public void firstReward()
    {
        Passed("14_FirstReward", 13);
        Log.Info("First reward have to be opened");
        // The abort waits for the chest's callback and is sent whatever the answer or error code,
        // while tutoEditActivated drops at once, so checkTutoEditStep already does nothing.
        ApiConnection.OpenChest(LastChest, 0, (_, _) => ApiConnection.UserTutorialAbort(TutorialType));
        tutoEditActivated = false;
        if (!GuiEditManager.Instance.Exists)
            return;

        // Brings back the button that publishGame hid.
        if (EditHud.levelEndPanel.SceneObject.FindDescendant("Panel") is { } panel)
            panel.FindDescendant("BtnModify")?.Active = true;
        EditHud.btnShop.Active = true;
    }
}
