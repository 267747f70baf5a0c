/*
 * The server's client asks here about scene, menu and ambience, and hands over failures to be
 * shown or recovered from. Each answer is read afresh from the game, so nothing is stored here.
 */
using Tavlox.Api;
using Tavlox.Menus;

namespace Tavlox.App;

/// <summary>Tells the server's client where the player is, and takes them back when the server drops them.</summary>
sealed class GameClientHost : IClientHost
{
    public bool IsBooting => BootScene.IsActive;
    public bool InFastPublish => Main.inFTUEFastPublish;
    public int CurrentAmbience => AmbienceManager.Instance.currentAmbience;
    public IReadOnlyList<string> AssetBundles => RessourcesBank.assetBundleList;
    /// <summary>
    /// Without a menu manager the call gives null, and comparing with true turns that into false.
    /// </summary>
    public bool ConnectionMenuShown => MenuScene.IsActive && MainSceneGuiManager.instance?.MenuConnection.MenuShown() == true;

    [OnBoot]
    internal static void Attach() => ApiConnection.Host = new GameClientHost();

    public void ReloadProfile() => Main.LoadProfile(null);

    public void NoticeFailure(string term) => Notices.Failure(term);

    public void RetryBoot() => MainSceneLoader.Instance.ManualRetryBecauseOfServerUnreachable();

    public void ShowServerUnreachable(bool tryReconnect) => PopupManager.instance.OpenServerUnrechablePopup(tryReconnect);

    public void SignInAgain()
    {
        // Set before the switch, because `AuthentificationInitialize` reads and clears it on
        // entry.
        Main.attemptsReconnection = true;
        Main.ReAuthentificate();
    }

    public void BackToMainScene(bool connectionMenuShown) => PopupManager.instance.ResetMainScene(connectionMenuShown, false);
}
