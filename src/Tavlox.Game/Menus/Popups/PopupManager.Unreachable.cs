/*
 * Handles the loss of the server, from clearing the screen to sending the player back to the
 * connection menu. OpenServerUnrechablePopup shows the panel and sets its onClose to
 * OnUnreachableServerPopupClose. That handler either stays on a connection menu that is already
 * showing, or reloads the menu scene and goes to the connection menu shortly afterwards.
 * HTTPRequestInstance.unreachableServerPopupIsShown is raised and lowered along the way.
 */
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Level;

namespace Tavlox.Menus;

public sealed partial class PopupManager
{
    const float ResetDelaySeconds = 0.1f;

    // Above the transition, which may be covering the screen for an answer that will never come.
    const int UnreachableOrder = 1500;

    /// <summary>Closes everything else and tells the player that the server cannot be reached.</summary>
    public void OpenServerUnrechablePopup(bool tryReconnect)
    {
        Loader.Disable();
        // Further failed requests end here while the popup is up, leaving it and its handler as
        // they are.
        if (Made(nameof(ServerUnreachablePopup)) is { Active: true })
            return;

        // The clearing must come before the popup is opened, because the popup is itself a child
        // of the manager and the loop below would hide it again.
        DropAll();
        foreach (var child in SceneObject.Children)
            child.Active = false;
        HTTPRequestInstance.unreachableServerPopupIsShown = true;

        var popup = ServerUnreachablePopup.Require<GenericPopup>();
        popup.data.onClose = () => OnUnreachableServerPopupClose(popup, false);
        OpenPersonalPopin(popup, true);
        // InitPopup has just put the canvas on the Popup layer with the next stack order, so these
        // values only hold if set after it.
        var canvas = popup.Require<Canvas>();
        (canvas.SortingLayer, canvas.SortingOrder, UiFocus.NavigationEnabled) =
            (SortingLayerNames.Loader, UnreachableOrder, true);
        ControllerSystem.Instance.SetUnreachableServeurPopup(popup);
        popup.Require<PopupServerError>().Open();
    }

    public void OnUnreachableServerPopupClose(GenericPopup popup, bool tryReconnect)
    {
        HTTPRequestInstance.unreachableServerPopupIsShown = false;
        // A missing MainSceneGuiManager gives null, which is not equal to true and so counts as
        // not signing in.
        var onSignIn = MainSceneGuiManager.instance?.MenuConnection.MenuShown() == true;
        ResetMainScene(onSignIn, true);
        ToggleBackground(false);
        popup.Close(false);
        if (!onSignIn)
            StartRoutine(GoToConnectionMenuAfterReset());
    }

    public void ResetMainScene(bool isOnMainSceneWithConnectionMenuVisible, bool showOpeningTransition)
    {
        MenuManager.lastScreenBeforeGame = ScreenMainScene.NONE;
        // With the connection menu visible, the transition runs and no scene is loaded. Otherwise
        // the scene is loaded, and the transition runs first only if it was asked for and its
        // parent is active.
        if (isOnMainSceneWithConnectionMenuVisible || (showOpeningTransition && Transitions.Instance.transiParent.Active))
            Transitions.Instance.LaunchOpeningTransition(false);
        if (!isOnMainSceneWithConnectionMenuVisible)
            Scene.Load(MenuScene.Name);
    }

    static IEnumerable<Wait> GoToConnectionMenuAfterReset()
    {
        // Unscaled, so the wait also ends while the game is paused; the manager that runs the
        // routine outlives the scene load.
        yield return Wait.UnscaledSeconds(ResetDelaySeconds);
        Main.ResetMainScene();
        MainSceneGuiManager.instance?.goToConnectionMenu();
    }
}
