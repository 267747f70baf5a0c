namespace Tavlox.Menus;

/// <summary>What the buttons that lead from the settings to the sign-in screen do.</summary>
public static class ButtonGoToConnection
{
    public static void Click()
    {
        ControllerSystem.Instance.Leave(ControllerSystem.State.Settings);
        PopupManager.instance.Settings.Active = false;
        MenuSettings.onLogOut();
    }
}
