using System.Reflection;
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Learning;
using Tavlox.Level;

namespace Tavlox.Menus;

public sealed partial class MenuSettings
{
    const BindingFlags OwnPublicStatics = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static void StaticAskConfirmationLogOut()
    {
        MenuSounds.Click();
        MenuSounds.Open();
        var popup = PopupManager.instance.popupAskConfirmationLogOut;
        popup.Require<OpenAndClosePopupManager>().SetModeVisible();
        popup.Require<NavigationModulePopup>().LaunchDataToConSys(true);
    }

    /// <summary>Logs out from anywhere; a level that is open goes with everything else.</summary>
    public static void onLogOut()
    {
        ControllerSystem.Instance.ChangeState(ControllerSystem.State.MainMenu, true);
        Prefs.SetInt(SignInPrefs.LoggedOutOfStore, 1);
        Prefs.Save();
        Main.Logout();
    }

    /// <summary>
    /// Starts the game afresh from the menu scene. Every class of the game that has a public static Reset has it run, once
    /// nothing is left alive that could still use the old state.
    /// </summary>
    public static void resetAllStatics()
    {
        foreach (var root in Scene.AllRoots.ToArray())
            root.DestroyNow();

        foreach (var type in typeof(MenuSettings).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
            type.GetMethod(nameof(Reset), OwnPublicStatics, [])?.Invoke(null, null);
        TutoEditManager.Instance.Reset();
        (Settings.state, Time.Scale) = (Settings.State.None, 1);
        Scene.Load(MenuScene.Name);
    }

    [OnBoot]
    public static void Reset() => (currentMenu, launchByPpPause) = (null, false);
}
