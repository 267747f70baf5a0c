using Tavlox.Editor;

namespace Tavlox.Learning;

// Where the arrow stands. Beside a control it points at the control's own rectangle from just off its edge, on the side
// the flow asked for unless words would lie under it; it stands aside while anything is drawn over the control or over
// the arrow's place, so that it never hides a dialog that opened above what it points at.
public sealed partial class TutoSceneUtil
{
    // Between the arrow's tip, at the nearest point of its bob, and the control's edge; in units of the overlay.
    const float EdgeGap = 6;

    // How often the sides are weighed again, as words may come and go beside the control; in seconds.
    const float SideCheckSeconds = 0.25f;

    Vector2 towards = new(1, 0);
    float askedAngle, sideCheckedAt = float.NegativeInfinity;

    void AimFrom(Vector2 distance, float orientation)
    {
        (aimedFrom, askedAngle, sideCheckedAt) = (distance, orientation, float.NegativeInfinity);
        towards = AskedPointing();
        arrow.Transform.LocalAngle = orientation;
        arrow.Active = targetBtn.SceneObject.Active = true;
    }

    void Place()
    {
        if (!aimed.Exists)
            return;

        var target = aimed!;
        var rect = arrow.UiRect!;
        Rect sweep;
        if (target.UiRect is { } shape)
        {
            ChooseSide(target, shape.ScreenRect);
            rect.MoveToScreenPoint(BesideAt(shape.ScreenRect, towards));
            sweep = Sweep(shape.ScreenRect, towards);
        }
        else
        {
            rect.MoveToScreenPoint(ScreenPointOf(target) + WorldStep(target, aimedFrom));
            sweep = rect.ScreenRect.Grown(BobDistance * PixelsPerUnit);
        }
        rect.AnchoredPosition += arrow.Transform.Right * (BobDistance * bob);
        var cover = targetBtn.SceneObject.UiRect!;
        cover.Size = target.UiRect is { } size ? size.ScreenRect.Size / PixelsPerUnit : new Vector2(CoverSize, CoverSize);
        // The cover is raised in the overlay's own units, as a control of it.
        cover.MoveToScreenPoint(ScreenPointOf(target) + new Vector2(0, coverOffsetY) * PixelsPerUnit);
        StandAsideWhenCovered(target);
        if (arrow.Active)
            KeepBadgeClear(sweep);
    }

    // The level's publish badge hangs below Publish, where the arrow stands to point at it: the badge steps aside so that
    // its words stay readable.
    static void KeepBadgeClear(Rect sweep)
    {
        if (GuiEditManager.Instance is { Exists: true, Badge: { Exists: true } badge } && badge.SceneObject.ActiveInTree)
            badge.KeepClearOf(sweep);
    }

    /// <summary>The way the flow asked the arrow to point: away from the side it asked it to stand on.</summary>
    Vector2 AskedPointing()
    {
        if (aimedFrom.LengthSquared > 0)
            return -aimedFrom.Normalized;

        var radians = askedAngle * MathF.PI / 180;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    // The side asked for first, then its opposite, then the two across: the first that leaves words readable and stays
    // on the screen.
    void ChooseSide(SceneObject target, Rect control)
    {
        if (Time.UnscaledNow < sideCheckedAt + SideCheckSeconds)
            return;

        sideCheckedAt = Time.UnscaledNow;
        var asked = AskedPointing();
        var words = WordsAround(target);
        Vector2[] sides = [asked, -asked, new(-asked.Y, asked.X), new(asked.Y, -asked.X)];
        var chosen = sides.FirstOrDefault(side => Fits(Sweep(control, side), words), asked);
        towards = chosen;
        arrow.Transform.LocalAngle = MathF.Atan2(chosen.Y, chosen.X) * 180 / MathF.PI;
    }

    /// <summary>The centre of the arrow at rest beside the control, pointing along <paramref name="way"/>.</summary>
    Vector2 BesideAt(Rect control, Vector2 way)
    {
        var reach = MathF.Abs(way.X) * control.Width / 2 + MathF.Abs(way.Y) * control.Height / 2;
        return control.Center - way * (reach + (EdgeGap + BobDistance + ArrowSize / 2) * PixelsPerUnit);
    }

    // All that the arrow covers over one bob.
    Rect Sweep(Rect control, Vector2 way)
    {
        var size = new Vector2(ArrowSize, ArrowSize) * PixelsPerUnit;
        var far = Rect.Around(BesideAt(control, way), size);
        var near = Rect.Around(BesideAt(control, way) + way * BobDistance * PixelsPerUnit, size);
        return Rect.FromMinMax(Vector2.Min(far.Min, near.Min), Vector2.Max(far.Max, near.Max));
    }

    static bool Fits(Rect arrowSweep, List<Rect> words) =>
        arrowSweep.Left >= 0 && arrowSweep.Bottom >= 0 && arrowSweep.Right <= Screen.Size.X && arrowSweep.Top <= Screen.Size.Y
        && !words.Any(arrowSweep.Overlaps);

    // The words shown on the screen that holds the control, its own among them, and the guide's own dialog.
    List<Rect> WordsAround(SceneObject target)
    {
        var words = new List<Rect>();
        foreach (var panel in new[] { panelDialog, panelDialogTop }.Where(panel => panel.Active))
            words.Add(panel.UiRect!.ScreenRect);
        if (OutermostCanvas(target) is not { } screen)
            return words;

        words.AddRange(screen.GetAllInChildren<Label>()
            .Where(label => label.Text.Length > 0 && label.SceneObject.ActiveInTree && label.SceneObject.UiRect is not null)
            .Select(label => label.SceneObject.UiRect!.ScreenRect));
        return words;
    }

    static SceneObject? OutermostCanvas(SceneObject node)
    {
        SceneObject? outermost = null;
        for (SceneObject? at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is not null)
                outermost = at;
        }
        return outermost;
    }

    // While something is drawn over the control or over the arrow's place, or the control is hidden, the arrow and its
    // cover stand aside: the cover would otherwise take presses meant for what lies above the control.
    void StandAsideWhenCovered(SceneObject target)
    {
        var clear = target.ActiveInTree && (target.UiRect is not { } shape || !CoveredAbove(target, shape.ScreenRect.Center,
            arrow.UiRect!.ScreenRect.Center));
        if (arrow.Active == clear)
            return;

        arrow.Active = targetBtn.SceneObject.Active = clear;
        if (clear && aimedButton is not null && UiFocus.UsesKeys)
            UiFocus.Selected = targetBtn.SceneObject;
    }

    bool CoveredAbove(SceneObject target, params Vector2[] points)
    {
        var overlay = SceneObject.GetOrAdd<CanvasGroup>();
        var blocked = overlay.BlocksPointer;
        overlay.BlocksPointer = false;
        try
        {
            return points.Any(point => Canvas.HitAt(point) is { } hit && !IsWithin(hit, target) && !IsWithin(target, hit)
                && DrawnAbove(hit, target));
        }
        finally
        {
            overlay.BlocksPointer = blocked;
        }
    }

    static bool IsWithin(SceneObject node, SceneObject outer)
    {
        for (SceneObject? at = node; at is not null; at = at.Parent)
        {
            if (at == outer)
                return true;
        }
        return false;
    }

    // A canvas that sorts itself draws above one of lower rank, and above one of the same rank made before it; within one
    // canvas, what comes later in the tree is drawn later.
    static bool DrawnAbove(SceneObject node, SceneObject other)
    {
        var (mine, theirs) = (SortingCanvas(node), SortingCanvas(other));
        if (mine is null || theirs is null)
            return mine is not null;
        if (mine != theirs)
            return Rank(mine) > Rank(theirs)
                || (Rank(mine) == Rank(theirs) && IndexOf(mine) > IndexOf(theirs));

        return LaterInTree(node, other);
    }

    static Canvas? SortingCanvas(SceneObject node)
    {
        for (SceneObject? at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { } canvas && (canvas.IsRoot || canvas.OverrideSorting))
                return canvas;
        }
        return null;
    }

    static long Rank(Canvas canvas) => ((long)SortingLayers.IndexOf(canvas.SortingLayer) << 32) + canvas.SortingOrder;

    static int IndexOf(Canvas canvas)
    {
        for (var i = 0; i < Canvas.Live.Count; i++)
        {
            if (Canvas.Live[i] == canvas)
                return i;
        }
        return -1;
    }

    static bool LaterInTree(SceneObject node, SceneObject other)
    {
        var (mine, theirs) = (PathOf(node), PathOf(other));
        for (var depth = 0; depth < Math.Min(mine.Count, theirs.Count); depth++)
        {
            if (mine[depth] != theirs[depth])
                return mine[depth].SiblingIndex > theirs[depth].SiblingIndex;
        }
        return mine.Count > theirs.Count;
    }

    static List<SceneObject> PathOf(SceneObject node)
    {
        var path = new List<SceneObject>();
        for (SceneObject? at = node; at is not null; at = at.Parent)
            path.Insert(0, at);
        return path;
    }

    // How many pixels of the screen one unit of the overlay covers.
    float PixelsPerUnit => panelArrow.UiRect is { Width: > 0 } layer ? layer.ScreenRect.Width / layer.Width : 1;

    static Vector2 ScreenPointOf(SceneObject target) =>
        target.UiRect is { } rect ? rect.ScreenRect.Center : Flat(Camera.Main?.WorldToScreen(target.Transform.Position));

    // Near a thing of the level, the arrow stands off in units of the world, as the camera shows it.
    static Vector2 WorldStep(SceneObject target, Vector2 distance)
    {
        if (Camera.Main is not { } camera)
            return distance * Sprite.ArtPixelsPerUnit;

        var from = target.Transform.Position;
        return Flat(camera.WorldToScreen(from + new Vector3(distance.X, distance.Y))) - Flat(camera.WorldToScreen(from));
    }

    static Vector2 Flat(Vector3? point) => point is { } p ? new Vector2(p.X, p.Y) : Vector2.Zero;
}
