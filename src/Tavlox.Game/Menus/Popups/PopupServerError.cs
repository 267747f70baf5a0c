/*
 * Builds the panel for an unreachable server and toggles the help text in it. PopupManager clones
 * it through its ServerUnreachablePopup property, opens it as a GenericPopup, which does the
 * closing, and then calls Open here to remove any dialog prompt.
 */
using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>Tells the player that the server cannot be reached, and on request what may help.</summary>
public sealed class PopupServerError : Component
{
    [Copied] SceneObject explanationText = null!;

    public void Open() => DialogManager.DestroyPrompt();

    public void openExplanation()
    {
        explanationText.Active = !explanationText.Active;
        // The text starts inactive and takes up room once shown, so the layout is rebuilt at each
        // toggle.
        explanationText.UiRect!.RebuildLayout();
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.ServerUnreachablePopup))]
    internal static SceneObject Build()
    {
        var error = new PopupServerError();
        // A click on the mask must not dismiss it. With isPooling off, ClosePopup keeps it out of
        // popupPool; the panels dictionary is what holds it.
        var popup = new GenericPopup { data = { closeWhenClickOut = false, isPooling = false, hasSpecialAnim = true } };
        return Ui.Canvas("ServerUnreachablePopup", SortingLayerNames.Popup, 0,
                Theme.Dim(),
                Theme.Popup("ServerUnreachable/Title", null,
                    Theme.Badge("warning", Theme.Berry, 64),
                    Theme.Body("ServerUnreachable/Body").Centred(),
                    Theme.Body("ServerUnreachable/Help").Muted().Centred().Inactive().As(out error.explanationText),
                    Theme.Actions(
                        Theme.Button("ServerUnreachable/Why", error.openExplanation, "help"),
                        Theme.Button("OK", null).Primary().As(out Button close))).Width(500))
            .With(popup.ClosedBy(close), error).Inactive();
    }
}
