/*
 * Builds the tutorial's two popups and its play button as inactive or plain templates, and hands
 * out the live popups on request. DescriptionPopup takes the editor's popup from PopupManager and
 * keeps it, with its button and texts, in this class's fields; InPlayPopup clones its template
 * once and keeps the clone on the GUIManager. Callers get the popup as it stands and show it
 * themselves.
 */
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// The tutorial's two popups: one in play that shows the way to the editor, one in the editor that explains each stage.
public sealed partial class TutoEditManager
{
    public const string InPlayPopupPath = "Prefab/TutoEditPopUp", PlayButtonPath = "Prefab/TutoEditPlayButton";

    const int InPlayOrder = 40;
    const float GuideSize = 104, PopupWidth = 560;

    SceneObject DescriptionPopup()
    {
        // Popup and button must both still exist; otherwise button and texts are fetched again
        // with the popup, so that they all belong to the same one.
        if (popUpEditDesc.Exists && OkBtn.Exists)
            return popUpEditDesc!;

        popUpEditDesc = PopupManager.instance.PopupTutoEdit!;
        var texts = popUpEditDesc.Require<PopupTutoEdit>();
        (OkBtn, popupDesc1, popupDesc2) = (texts.OkBtn, texts.Desc1, texts.Desc2);
        return popUpEditDesc;
    }

    static SceneObject InPlayPopup(GUIManager gui)
    {
        if (gui.TutoEditPopUp.Exists)
            return gui.TutoEditPopUp!;

        var popup = Templates.Require(InPlayPopupPath).Clone(gui.SceneObject);
        // Wired on the clone because the action closes this very popup; the name must match the
        // one given in BuildInPlay.
        popup.FindDescendant("OkBtn")!.Require<Button>().Action = () => PopUpCameraManager.instance?.closePopUp(popup);
        return gui.TutoEditPopUp = popup;
    }

    [Template(PopupManager.PanelPath + nameof(PopupManager.PopupTutoEdit))]
    internal static SceneObject BuildDescription()
    {
        var texts = new PopupTutoEdit();
        // The As calls fill the fields of texts while the tree is built, before With attaches it
        // for DescriptionPopup to read.
        return Ui.Canvas(nameof(PopupManager.PopupTutoEdit), SortingLayerNames.Popup, PopupManager.PanelOrder,
                Theme.Dim(),
                Theme.Popup("TutoEdit_Title", null,
                        Ui.Row(Theme.Gap,
                            TutoGuide.Figure(TutoGuide.Pose.Talk, GuideSize),
                            Ui.Column(Theme.Gap,
                                Theme.Body("TutoEdit_Welcome").As(out texts.Desc1),
                                Theme.Body("TutoEdit_Palette").As(out texts.Desc2)).Grow()),
                        Theme.Actions(Theme.Button("OK", null, "check").Primary().Default().Named("OkBtn").As(out texts.OkBtn)))
                    .Width(PopupWidth).At(Anchor.Centre))
            .With(texts).Inactive();
    }

    /// <summary>
    /// Hangs from the top without the dimming layer that BuildDescription puts behind its popup.
    /// </summary>
    [Template(InPlayPopupPath)]
    internal static SceneObject BuildInPlay() =>
        Ui.Canvas("TutoEditPopUp", SortingLayerNames.Popup, InPlayOrder,
                Ui.Stack().Named("BG"),
                Theme.Popup("TutoEdit_Title", null,
                        Ui.Row(Theme.Gap,
                            TutoGuide.Figure(TutoGuide.Pose.Talk, GuideSize),
                            Theme.Body("TutoEdit_GoToEdit").Grow()),
                        Theme.Actions(Theme.Button("OK", null, "check").Primary().Named("OkBtn")))
                    .Width(PopupWidth).At(Anchor.Top, 0, -120))
            .Inactive();

    [Template(PlayButtonPath)]
    internal static SceneObject BuildPlayButton() =>
        Theme.Button("EditorPlay", null, "play").Positive().Named("TutoEditPlay");
}
