/*
 * Opens and closes a panel with a tween, and remembers which of the two it did last. The public
 * calls all end in Go, which either docks the panel through Slide or moves it between
 * StartPosition and MovePosition. Slide also drags the edges of the ResizeTargets along in each
 * step of the tween.
 */
namespace Tavlox.Menus;

/// <summary>Slides a panel open and shut: from a side of its parent by its own size, or between two places.</summary>
public sealed class TweenMover : Component
{
    public enum DockingSide { Top, Left, Bottom, Right }

    /// <summary>A rectangle of which that side keeps touching the panel.</summary>
    public record struct ResizeTarget(DockingSide TargetSide, UiRect TargetRT);

    readonly float MoveTime = 0.3f;
    [Copied] readonly Ease EaseType = Ease.OutCubic;
    public Vector3 MovePosition, StartPosition;
    public bool StartsOpened, isDock, isOpen, isMoving;
    public DockingSide DockSide;

    /// <summary>How far a docked panel slides; zero stands for its own size.</summary>
    [Copied] Vector2 DockOffset;

    public ResizeTarget[] ResizeTargets = [];

    public void Move() => Go(open: true);

    public void MoveBack() => Go(open: false);

    public void SwitchOpenClose() => Go(!isOpen);

    public void OpenIfClosed()
    {
        if (!isOpen)
            Move();
    }

    public void CloseIfOpened()
    {
        if (isOpen)
            MoveBack();
    }

    /// <summary>
    /// A closed panel opens whichever button was clicked; an open one closes only for the same
    /// button, so another button can reuse it.
    /// </summary>
    public void CloseIfClickedAgain(bool isSameButton)
    {
        if (isSameButton || !isOpen)
            SwitchOpenClose();
    }

    public void switchAttributesVisibility(SceneObject target) => target.Active = !target.Active;

    /// <summary>
    /// StartsOpened moves nothing: the panel must already be placed to match it.
    /// </summary>
    protected override void OnStart() => (StartPosition, isOpen) = (Transform.LocalPosition, StartsOpened);

    void Go(bool open)
    {
        // Slide measures from the current position, so a second slide begun midway would leave the
        // panel off its place for good. Only docked slides set isMoving.
        if (isMoving)
            return;

        isOpen = open;
        if (isDock)
            Slide(Require<UiRect>(), open ? 1 : -1);
        else
            Tween.MoveLocal(SceneObject, open ? MovePosition : StartPosition, MoveTime).Eased(EaseType);
    }

    void Slide(UiRect panel, float sign)
    {
        // The size is taken at the first slide and then kept, so that closing undoes exactly what
        // opening did.
        if (DockOffset == Vector2.Zero)
            DockOffset = panel.Size;

        var inwards = DockSide switch
        {
            DockingSide.Top => Vector2.Down,
            DockingSide.Left => Vector2.Right,
            DockingSide.Bottom => Vector2.Up,
            _ => Vector2.Left,
        };
        // The direction blanks the other axis: a left panel of 300 by 200 opens by (300, 0) and
        // closes by (-300, 0).
        var (start, step) = (panel.AnchoredPosition, inwards * DockOffset * sign);
        isMoving = true;
        Tween.Value(this, 0, 1, MoveTime, time =>
        {
            panel.AnchoredPosition = start + step * Maths.SmoothStep(0, 1, time);
            foreach (var (side, target) in ResizeTargets)
                Abut(target, side, panel);
        }).Then(() => isMoving = false);
    }

    /// <summary>
    /// Moves only the target's edge that faces the panel. The offsets are copied as they are, so
    /// the two edges meet only if both are measured from the same reference.
    /// </summary>
    static void Abut(UiRect target, DockingSide side, UiRect panel)
    {
        var (min, max) = (target.OffsetMin, target.OffsetMax);
        (min, max) = side switch
        {
            DockingSide.Top => (min, max with { Y = panel.OffsetMin.Y }),
            DockingSide.Left => (min with { X = panel.OffsetMax.X }, max),
            DockingSide.Bottom => (min with { Y = panel.OffsetMax.Y }, max),
            _ => (min, max with { X = panel.OffsetMin.X }),
        };
        target.SetOffsets(min, max);
    }
}
