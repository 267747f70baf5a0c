using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>Gives a control a <see cref="MouseOverInfo"/>.</summary>
public static class Tooltips
{
    const float Distance = 14;
    const int AboveHud = 700;

    /// <param name="control">What the tooltip explains.</param>
    /// <param name="term">Its text.</param>
    /// <param name="side">The point of the control that it hangs from: one of its upper or lower three.</param>
    /// <param name="distance">From that point.</param>
    public static SceneObject Tooltip(this SceneObject control, string term, Vector2? side = null, float distance = Distance)
    {
        var anchor = side ?? Anchor.BottomLeft;
        var info = Ui.Row(0, Ui.Term(term, 14).Bold().SingleLine()).Padded(10, 6).Surface(Theme.Cream, 9, 2.5f).Blocking(false)
            .At(anchor, 0, anchor.Y > 0 ? distance : -distance).Pivot(new Vector2(anchor.X, 1 - anchor.Y))
            .Grouped(0).Sorted(SortingLayerNames.UI, AboveHud).Named("Info").Inactive();
        return control.Containing(info).With(new MouseOverInfo { Info = info });
    }
}
