using Callback = Tavlox.Api.ApiConnection.Callback;

namespace Tavlox.Learning;

// What the flows call on the rest of the game.
public sealed partial class FTUEManager
{
    const float ToastSeconds = 2;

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
}
