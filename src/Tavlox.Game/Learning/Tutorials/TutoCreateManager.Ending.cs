using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// How the tutorial ends: at its last step, with the level kept as the player's own, or when the player quits it. Either
// way the server hears of it, and achievement 1 brings its chest.
public sealed partial class TutoCreateManager
{
    const int FirstAchievement = 1, LastStepBeforeEnd = 9;

    bool quitting;

    public void EndTuto()
    {
        AbortTuto();
        ControllerSystem.Instance.isInTutoEdit = false;
    }

    void AbortTuto()
    {
        if (Main.UserData.profile.editTutorialStep > LastStepBeforeEnd)
            CallbackEndTuto(null, -1);
        else
            ApiConnection.UserTutorialNextStep(TutorialType, CallbackEndTuto);
    }

    void CallbackEndTuto(object? result, int errorCode)
    {
        // Quitting has already gone back to the menus, which must stay in their own state.
        if (!quitting)
            Settings.state = Settings.State.Edit;
        if (MainManager.instance?.cameraEdit.OrNull()?.Get<CameraBehaviour>() is { } camera)
            camera.Enabled = true;
        Overlay?.Abort();
        ApiConnection.UserAchieve(FirstAchievement, 1, CallbackAchieve);
    }

    void CallbackAchieve(object? result, int errorCode)
    {
        // Popups ignore presses outside them while the chest shows, and only until the player has taken it.
        if (result is Chest chest && ShopManager.Instance.chestPopup is not null)
        {
            PopUpCameraManager.instance?.closeWhenClickOut = false;
            ChestPopup.ShowGiven(chest, buyable: true, closed: ChestTaken);
        }
        else
        {
            ChestTaken();
        }

        LevelEditor.SetCameraFree(false);
        SceneObject.Destroy();
    }

    static void ChestTaken()
    {
        PopUpCameraManager.instance?.closeWhenClickOut = true;
        if (LevelManager.State == LevelState.Edit)
            LevelEditor.SetCameraFree(true);
    }

    public void AskQuitTuto() => alert = TutorialQuestion.Ask(QuitTuto) ?? alert;

    /// <summary>
    /// Leaves at once: the menus act as without a tutorial whether or not the server answers, and the tutorial object
    /// stays only to take the answer's chest.
    /// </summary>
    public void QuitTuto()
    {
        quitting = true;
        if (instance == this)
            instance = null;
        Main.LoadMainScene();
        ApiConnection.UserTutorialAbort(TutorialType, CallbackEndTuto);
        ControllerSystem.Instance.isInTutoEdit = false;
        AnalyticsCustom.sendEvent("Tuto", "QuitTutoMission", "", -1, new() { ["currentStep"] = (int)currentStep });
    }
}
