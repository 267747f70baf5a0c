namespace Tavlox.Learning;

// The guide's dialog never lies over a button that the player may want, such as those of a dialog that opened under it:
// from the foot of the screen it rises above them, from the head it comes down below them.
public sealed partial class TutoSceneUtil
{
    // Between the dialog and the buttons it clears, in units of the overlay.
    const float ButtonClearance = 12;

    void KeepDialogClear()
    {
        var panel = panelDialogTop.Active ? panelDialogTop : panelDialog.Active ? panelDialog : null;
        if (panel?.UiRect is not { } rect)
            return;

        var top = panel == panelDialogTop;
        var rest = top ? new Vector2(TopShift, -TopMargin)
            : new Vector2(0, LevelManager.State == LevelManager.LevelState.Edit ? EditorMargin : Margin);
        if (rect.AnchoredPosition != rest)
            rect.AnchoredPosition = rest;
        var shape = rect.ScreenRect;
        var under = ButtonsUnder(shape);
        if (under.Count == 0)
            return;

        var clearance = ButtonClearance * PixelsPerUnit;
        var shift = top ? under.Min(button => button.Bottom) - clearance - shape.Top : under.Max(button => button.Top) + clearance - shape.Bottom;
        rect.AnchoredPosition = rest + new Vector2(0, shift / PixelsPerUnit);
    }

    List<Rect> ButtonsUnder(Rect dialog) =>
    [
        .. Control.Live.OfType<Button>()
            .Where(button => button.IsReachable && !IsWithin(button.SceneObject, SceneObject) && button.SceneObject.UiRect is not null)
            .Select(button => button.SceneObject.UiRect!.ScreenRect)
            .Where(dialog.Overlaps),
    ];
}
