/*
 * Builds the four stock popups as hidden templates, registered under PREFAB_POPIN_PATH plus one of
 * the name constants. PopupManager.OpenPopin turns a PopupType into such a name through
 * enumToPrefabName and clones the template at that path. The builders all end in Window, which
 * fills the popup's title and text fields and wires its cross; Info and Error get there through
 * Notice.
 */
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Menus;

/// <summary>The four stock popups.</summary>
public static class PopupTypes
{
    public const string INFO = "popinInfo", ERROR = "popinError", INPUT = "popinInput", CHOICE = "popinChoice";

    /// <summary>
    /// OpenPopin indexes this whenever the data has no prefabName, so a new PopupType needs an
    /// entry here or that lookup throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<PopupType, string> enumToPrefabName = new Dictionary<PopupType, string>
    {
        [PopupType.INFO] = INFO,
        [PopupType.ERROR] = ERROR,
        [PopupType.INPUT] = INPUT,
        [PopupType.CHOICE] = CHOICE,
    };

    /// <summary>A hidden popup with a title, a body text and a cross, and that content below the text.</summary>
    public static SceneObject Window(string name, GenericPopup popup, string title, params SceneObject?[] content)
    {
        var panel =
            Theme.Popup(title, null, [Ui.Text("", Theme.ButtonSize).Centred().Named("Message").As(out Label body), .. content]);
        (popup.title, popup.field) = (panel.GetInChildren<Label>(), body);
        // The panel was built with null in place of a close action, so the cross is shown
        // explicitly and tied to the popup through ClosedBy.
        var cross = panel.FindDescendant("Close")!.Shown(true).Require<Button>();
        return Ui.Canvas(name, SortingLayerNames.Popup, 0, panel).With(popup.ClosedBy(cross)).Inactive();
    }

    [Template(PopupManager.PREFAB_POPIN_PATH + INFO)]
    internal static SceneObject Info() => Notice(INFO, "Popup/Information", Theme.Badge("info", Theme.Sky, 56));

    [Template(PopupManager.PREFAB_POPIN_PATH + ERROR)]
    internal static SceneObject Error() => Notice(ERROR, "Popup/Error", Theme.Badge("warning", Theme.Berry, 56));

    [Template(PopupManager.PREFAB_POPIN_PATH + INPUT)]
    internal static SceneObject TextInput()
    {
        var popup = new PopupInput();
        return Window(INPUT, popup, "Popup/Question",
            Theme.Field("").Named("PopupField").As(out popup.inputField),
            Theme.Button("OK", popup.PressClose).Primary());
    }

    [Template(PopupManager.PREFAB_POPIN_PATH + CHOICE)]
    internal static SceneObject Choice()
    {
        var popup = new PopupChoice();
        // Cancel closes by itself, while OK is built with no action and only handed to the popup
        // as onComfirm.
        return Window(CHOICE, popup, "Popup/Question",
            Theme.Actions(Theme.Button("Cancel", popup.PressClose), Theme.Button("OK", null).Primary().As(out popup.onComfirm)));
    }

    static SceneObject Notice(string name, string title, SceneObject badge)
    {
        var popup = new GenericPopup();
        var window = Window(name, popup, title, badge, Theme.Button("OK", popup.PressClose).Primary());
        // Window puts all content after the message, so the order is message, badge, OK until this
        // makes it badge, message, OK.
        badge.MoveToFirst();
        return window;
    }
}
