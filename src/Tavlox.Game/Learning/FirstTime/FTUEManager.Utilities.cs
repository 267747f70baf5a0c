using Tavlox.Api;
using Tavlox.App;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;
using Tavlox.Social;
using Callback = Tavlox.Api.ApiConnection.Callback;

namespace Tavlox.Learning;

// What the flows call on the rest of the game.
public sealed partial class FTUEManager
{
    const float ToastSeconds = 2;

    // Below the tutorial overlay, so that its dialog and arrow still take presses.
    const int BlockerOrder = 29;

    public AlertDialog? alert;
    public Button? UIBlocker;

    public static void Util_ShowDialog(string msg, bool isTop) => TutoSceneUtil.showDialog(msg, isTop);

    public static void Util_ArrowToObject(
        SceneObject target, float distX, float distY, float offsetY, float orientation, float delay) =>
        TutoSceneUtil.arrowToObject(target, distX, distY, offsetY, orientation, delay);

    public static void Util_LoadLevel(int ID, int mapIndex, Callback? LoadedCallback) =>
        ApiConnection.LevelDownload(ID, mapIndex, LoadedCallback);

    public static void Util_ShowShop(int categoryID)
    {
        ShopManager.Instance.OpenShop((ShopManager.eCategoryShop)categoryID, "FTUE", false);
        ControllerSystem.Instance.SetShop();
    }

    public static void Util_ShowProfile(Main.Callback? cb) => Main.LoadProfile(cb);

    public static void Util_ShowAdventure(Main.Callback? cb) => Main.LoadMission(cb);

    public static void Util_GiveChestReward(int chestID, int hardCurrencyCost, Callback? cb) =>
        ApiConnection.OpenChest(chestID, hardCurrencyCost, cb);

    public static void Util_LaunchToastInSeconds(float delay, string msg) =>
        PopupManager.instance.After(delay, () => ToastManager.Current?.ShowToast(msg, ToastSeconds, error: false));

    /// <summary>
    /// Asks whether to leave the tutorial. Staying, or a click beside the question, resumes the level; leaving calls
    /// <paramref name="quitCallback"/> and stops the running steps. A question already shown is not asked twice.
    /// </summary>
    public void Util_AskQuitTuto(Action? quitCallback)
    {
        if (alert is { } open && open.SceneObject.Exists && open.SceneObject.Active)
            return;

        alert = DialogManager.ShowAlert(Localisation.Translate("TutoQuitDesc"), Resume, Localisation.Translate("Stay"),
            Localisation.Translate("TutoQuitTitle"), DialogManager.RandomIcon, () =>
            {
                quitCallback?.Invoke();
                AbortActiveTasks();
            }, Localisation.Translate("QUIT"), Resume);
        ControllerSystem.Instance.SetAskQuitTuto(alert.AffirmativeButton.SceneObject);
    }

    static void Resume() => PopupPause.Instance?.OnResume();

    /// <summary>
    /// Covers the screen so that it takes no press, or uncovers it. A press on the cover uncovers it and calls
    /// <paramref name="cb"/>; what earlier calls asked for is called too.
    /// </summary>
    public static void Util_SetInputMode(bool blocked, Action? cb)
    {
        var blocker = Instance.Blocker();
        blocker.SceneObject.Active = blocked;
        if (!blocked)
            return;

        blocker.Action += () =>
        {
            blocker.SceneObject.Active = false;
            cb?.Invoke();
        };
    }

    Button Blocker()
    {
        if (UIBlocker.Exists)
            return UIBlocker!;

        Ui.Canvas("FTUEBlocker", SortingLayerNames.Loader, BlockerOrder, Ui.Blocker().OnClick(null).As(out Button button))
            .SetParent(SceneObject);
        return UIBlocker = button;
    }

    /// <summary>Has the server count a play of the level once the delay is over, even if the scene changes meanwhile.</summary>
    public static void Util_FakePlayIncrement(float secondsBeforeFakePlay, int idLevel) =>
        FakePlayIncrementer.Launch(secondsBeforeFakePlay, idLevel);
}
