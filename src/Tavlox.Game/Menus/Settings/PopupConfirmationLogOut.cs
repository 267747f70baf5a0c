/*
 * Puts the log-out question in a popup with two answers: LogOut hands over to
 * MenuSettings.onLogOut, while Stay hides the window and leaves the AskLogOut state.
 */
namespace Tavlox.Menus;

/// <summary>Asks whether the player really wants to log out.</summary>
public sealed class PopupConfirmationLogOut : Component
{
    public void LogOut() => MenuSettings.onLogOut();

    public void Stay()
    {
        // Hiding the window is not enough: MenuSettings.back does nothing while the state is
        // AskLogOut, so it has to be left as well.
        Require<OpenAndClosePopupManager>().SetModeHide();
        ControllerSystem.Instance.Leave(ControllerSystem.State.AskLogOut);
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.popupAskConfirmationLogOut))]
    internal static SceneObject Build()
    {
        var popup = new PopupConfirmationLogOut();
        var window = Theme.Popup("LogOut/Title", popup.Stay,
            Theme.Body("LogOut/Body").Centred(),
            Theme.Actions(
                Theme.Button("LogOut/Stay", popup.Stay).Default().As(out Button stay),
                Theme.Button("LogOut/Confirm", popup.LogOut, "exit").Danger()));
        return OpenAndClosePopupManager.Around("ConfirmLogOut", window.Width(460))
            .With(popup, NavigationModulePopup.For(ControllerSystem.State.AskLogOut, stay, stay));
    }
}
