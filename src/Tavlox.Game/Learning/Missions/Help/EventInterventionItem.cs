/*
 * Lays out one row of the interventions board and hands a press on its delete button back to that
 * board.
 */
namespace Tavlox.Learning;

/// <summary>One intervention on the makers' board, as a row of what it says and when.</summary>
public sealed class EventInterventionItem : Component
{
    public InterventionSettings settings = null!;
    public Label ID = null!, text = null!, type = null!, value = null!, hasHand = null!, pos = null!, target = null!, once = null!, addToTips = null!;
    public Button deleteBtn = null!;

    public static SceneObject Build(InterventionSettings board)
    {
        // The row exists before its layout, so that the delete button can bind to it and the cells
        // can fill its label fields.
        var row = new EventInterventionItem { settings = board };
        return Theme.Well("InterventionRow",
                Ui.Row(Theme.SmallGap,
                    Cell(out row.ID, 22).Bold(),
                    Ui.Column(2,
                            Ui.Text("").SingleLine().As(out row.text),
                            Ui.Row(Theme.SmallGap, Cell(out row.type), Cell(out row.value), Cell(out row.pos), Cell(out row.target)),
                            Ui.Row(Theme.SmallGap, Cell(out row.hasHand), Cell(out row.once), Cell(out row.addToTips)))
                        .Grow(),
                    Theme.IconButton("delete", row.OnRemoveEvent, 36).Danger().Named("DeleteIntervention").As(out row.deleteBtn)))
            .With(row);
    }

    /// <summary>
    /// A width of zero, the default, leaves the cell unsized; only the ID asks for a fixed 22.
    /// </summary>
    static SceneObject Cell(out Label label, float width = 0)
    {
        var cell = Ui.Text("", Theme.CaptionSize).SingleLine().As(out label);
        return width > 0 ? cell.Width(width) : cell;
    }

    /// <summary>
    /// The row does not remove itself: it passes itself to the board, which must therefore be set.
    /// </summary>
    public void OnRemoveEvent() => settings.OnRemoveEvent(this);
}
