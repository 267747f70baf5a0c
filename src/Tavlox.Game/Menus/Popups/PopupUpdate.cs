/*
 * Shows an outdated player a download button and a quit button, and puts the controller in the
 * UpdateRequired state. PopupManager.OpenUpdatePopup makes it visible through the
 * OpenAndClosePopupManager that Build wraps around it.
 */
namespace Tavlox.Menus;

/// <summary>Tells the player that this version is too old for the server. It cannot be closed.</summary>
public sealed class PopupUpdate : Component
{
    [Copied] string DesktopLink = "";

    /// <summary>
    /// Found by the term that Build gives the button, so the two strings must change together.
    /// </summary>
    SceneObject Download => SceneObject.FindDescendant("Update/Get")!;

    public void ButtonPress() => WebLinks.Open(DesktopLink);

    protected override void OnStart()
    {
        // A link that is already set wins over the store link. If both are empty the button is
        // hidden, leaving only Quit.
        if (DesktopLink.Length == 0)
            DesktopLink = OutsideLinks.Store;
        Download.Active = DesktopLink.Length > 0;
    }

    protected override void OnEnable() => ControllerSystem.Instance.ChangeState(ControllerSystem.State.UpdateRequired, true);

    [Template(PopupManager.PanelPath + nameof(PopupManager.updatePopup))]
    internal static SceneObject Build()
    {
        var popup = new PopupUpdate();
        return OpenAndClosePopupManager.Around("UpdatePopup",
                Theme.Popup("Update/Title", null,
                    Theme.Badge("download", Theme.Sky, 64),
                    Theme.Body("Update/Body").Centred(),
                    Theme.Actions(
                        Theme.Button("Settings/Quit", GameLoop.Quit),
                        Theme.Button("Update/Get", popup.ButtonPress).Primary())))
            .With(popup);
    }
}
