using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Editor;
using Tavlox.Menus;

namespace Tavlox.Learning;

// The flow's calls to the server: its chests, its level, its progress, and leaving it.
public sealed partial class FTUEFastPublish
{
    static void GiveStartingChest()
    {
        Log.Info("step1");
        TutoEditManager.Instance.tutoEditActivated = true;
        Main.skipOpeningTransitionOnAuthentificationExit = true;
        ApiConnection.OpenChest(StartingChest, 0, StartingChestOpened);
    }

    // The server is told of the step only once the chest is given. The reload that follows completes the next step.
    static void StartingChestOpened(object? answer, int errorCode)
    {
        if (answer is not Chest chest)
        {
            FallBackToMenu("The starting chest was not given.");
            return;
        }

        ApiConnection.UserTutorialNextStep(TutorialType, CallbackEndTuto);
        // Added, not set: what the player had stays theirs until the reload brings the server's balances.
        var profile = Main.UserData.profile;
        (profile.softCurrency, profile.hardCurrency) = (profile.softCurrency + chest.softCurrency, profile.hardCurrency + chest.hardCurrency);
    }

    static void PrepareLevel() => TutorialLevelSlot.Prepare(copy =>
    {
        if (copy is null)
            FallBackToMenu("The tutorial's level could not be put in the first slot.");
        else
            Main.Edit(copy.iD);
    });

    void Finish()
    {
        SetShopButton(true);
        SetChestButtons(true);
        SetPublishOnly(false);
        EndLocally();
        Analytics("tutoEnd");
        ApiConnection.OpenChest(ClosingChest, 0, CallbackOpenChest);
    }

    static void CallbackOpenChest(object? data, int errorCode) => ApiConnection.UserTutorialNextStep(TutorialType, CallbackEndTuto);

    static void CallbackEndTuto(object? data, int errorCode) { }

    static void EndLocally()
    {
        Main.inFTUEFastPublish = false;
        TutoEditManager.Instance.tutoEditActivated = false;
    }

    /// <summary>
    /// Ends the flow where a call it cannot go on without has failed. The server is told that it is over, so that no
    /// later screen asks whether to leave it, and the player is taken to the main menu.
    /// </summary>
    static void FallBackToMenu(string why)
    {
        Log.Warning(why + " The first-time flow ends.");
        EndLocally();
        FTUEManager.Current?.AbortActiveTasks();
        ApiConnection.UserTutorialAbort(TutorialType);
        // As when the road is quit: it opened its level straight from signing in, with no screen of levels behind it.
        MenuManager.lastScreenBeforeGame = ScreenMainScene.NONE;
        if (Scene.ActiveName == GameScene.Name)
            Main.LoadMainScene();
        else
            Main.OpenMainMenu();
    }

    /// <summary>Asks whether to leave the flow; a question already shown is not asked twice.</summary>
    public static void AskQuitTuto() => FTUEManager.Instance.Util_AskQuitTuto(QuitTuto);

    public static void QuitTuto()
    {
        ControllerSystem.Instance.QuitTuto();
        if (notifAchievement.Exists)
            notifAchievement!.SceneObject.Active = false;
        ApiConnection.UserTutorialAbort(TutorialType, AbortTuto);
    }

    /// <summary>The server has taken the quit: the player goes back to the main menu with every button working.</summary>
    public static void AbortTuto(object? obj, int errorCode)
    {
        if (GuiEditManager.Instance.Exists)
        {
            SetShopButton(true);
            SetChestButtons(true);
            SetPublishOnly(false);
        }
        EndLocally();
        ShopManager.overideChestId = -1;
        // The road opened its level straight from signing in, so there is no screen of levels to go back to.
        MenuManager.lastScreenBeforeGame = ScreenMainScene.NONE;
        if (Scene.ActiveName == GameScene.Name)
            MenuManager.Instance.quitBuilding();
        else
            Main.LoadMainScene();
    }
}
