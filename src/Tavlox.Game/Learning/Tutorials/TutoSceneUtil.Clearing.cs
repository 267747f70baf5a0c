using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// The guide's dialog never lies over the buttons of what opened after it spoke, such as a dialog under it: from the foot
// of the screen it rises above them, from the head it comes down below them. What was on the screen as it spoke, it was
// placed for.
public sealed partial class TutoSceneUtil
{
    // Between the dialog and the buttons it clears, in units of the overlay.
    const float ButtonClearance = 12;

    // A dialog may have to pass several rows of buttons.
    const int ClearingTries = 4;

    void KeepDialogClear()
    {
        var panel = panelDialogTop.Active ? panelDialogTop : panelDialog.Active ? panelDialog : null;
        if (panel?.UiRect is not { } rect)
            return;

        var top = panel == panelDialogTop;
        var rest = top ? new Vector2(TopShift, -TopRestMargin())
            : new Vector2(0, LevelManager.State == LevelState.Edit ? EditorMargin : Margin);
        var place = ClearPlace(rect, rest, top) ?? rest;
        if (rect.AnchoredPosition == place)
            return;

        rect.AnchoredPosition = place;
        sideCheckedAt = float.NegativeInfinity;
    }

    // Moves the dialog away from its edge past the buttons it covers, row after row, as long as it stays on the screen.
    Vector2? ClearPlace(UiRect rect, Vector2 rest, bool top)
    {
        var shape = Rect.Around(rect.ScreenRect.Center + (rest - rect.AnchoredPosition) * PixelsPerUnit, rect.ScreenRect.Size);
        var clearance = ButtonClearance * PixelsPerUnit;
        var shift = 0f;
        for (var tried = 0; tried < ClearingTries; tried++)
        {
            var moved = shape with { Y = shape.Y + shift };
            if (moved.Bottom < 0 || moved.Top > Screen.Size.Y)
                return null;

            var under = ButtonsUnder(moved);
            if (under.Count == 0)
                return rest + new Vector2(0, shift / PixelsPerUnit);

            shift = top ? under.Min(button => button.Bottom) - clearance - shape.Top : under.Max(button => button.Top) + clearance - shape.Bottom;
        }
        return null;
    }

    // In the editor the level's publish badge hangs below the bar of Play and Publish, and it is read, as is the hint that
    // a control of the bar shows under the mouse: the dialog at the head of the screen comes down below them.
    float TopRestMargin()
    {
        if (LevelManager.State != LevelState.Edit || GuiEditManager.Instance is not { Exists: true } hud)
            return TopMargin;

        var read = ReadBelowTheBar(hud);
        return read.Count == 0 ? TopMargin
            : MathF.Max(TopMargin, (Screen.Size.Y - read.Min(shown => shown.Bottom)) / PixelsPerUnit + ButtonClearance);
    }

    // The badge, and the hints shown in the upper half of the screen above or below the dialog's width.
    List<Rect> ReadBelowTheBar(GuiEditManager hud)
    {
        var read = new List<Rect>();
        if (hud.SceneObject.GetInChildren<PublishBadge>()?.SceneObject is { ActiveInTree: true, UiRect: { } badge })
            read.Add(badge.ScreenRect);
        var width = panelDialogTop.UiRect!.ScreenRect;
        read.AddRange(hud.SceneObject.GetAllInChildren<MouseOverInfo>()
            .Where(hint => hint.Info is { ActiveInTree: true, UiRect: not null })
            .Select(hint => hint.Info.UiRect!.ScreenRect)
            .Where(shown => shown.Bottom > Screen.Size.Y / 2 && shown.Right > width.Left && shown.Left < width.Right));
        return read;
    }

    readonly HashSet<Button> shownWhenSpoken = [];

    void NoteButtonsShown()
    {
        shownWhenSpoken.Clear();
        shownWhenSpoken.UnionWith(Control.Live.OfType<Button>().Where(button => button.IsReachable));
    }

    List<Rect> ButtonsUnder(Rect dialog) =>
    [
        .. Control.Live.OfType<Button>()
            .Where(button => !shownWhenSpoken.Contains(button) && button.IsReachable && !IsWithin(button.SceneObject, SceneObject)
                && button.SceneObject.UiRect is not null)
            .Select(button => button.SceneObject.UiRect!.ScreenRect)
            .Where(dialog.Overlaps),
    ];
}
