/*
 * Builds the bar with the bin and the object maker, and shows the zones that the dragged object's
 * rights allow. The bar starts inactive; Show decides each zone, then the bar itself.
 */
using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>The two targets that show while an object is dragged: the bin, and the maker of the player's own objects.</summary>
public sealed class DropZones : Component
{
    public SceneObject trash = null!, variantMaker = null!;

    public static SceneObject Build()
    {
        var zones = new DropZones();
        return Theme.Bar("DropZones",
            Zone("EditorSaveObject", "save", Theme.River).As(out zones.variantMaker),
            Zone("EditorDelete", "delete", Theme.Berry).Named("Trash").As(out zones.trash)).With(zones).Inactive();
    }

    /// <summary>
    /// Inside a mission the maker stays hidden even with the Program right, so an object without
    /// the Delete right shows no bar.
    /// </summary>
    public void Show(ObjectRights rights)
    {
        (trash.Active, variantMaker.Active) = (rights.Delete, rights.Program && !Settings.InMission);
        SceneObject.Active = trash.Active || variantMaker.Active;
    }

    /// <summary>
    /// Scales are set anew each frame, so a zone returns to 1 once the pointer leaves it.
    /// </summary>
    protected override void OnUpdate()
    {
        Swell(trash);
        Swell(variantMaker);
    }

    static void Swell(SceneObject zone) => zone.Scaled(UiPointer.IsOver(zone) ? 1.12f : 1);

    static SceneObject Zone(string term, string icon, Color colour) =>
        Ui.Column(4, Theme.Icon(icon, 32), Ui.Term(term, Theme.CaptionSize).Bold().SingleLine()).Centred().Padded(10, 0)
            .MinSize(104).Height(76).Surface(colour, Theme.ButtonRadius, Theme.OutlineWidth).Named(term);
}
