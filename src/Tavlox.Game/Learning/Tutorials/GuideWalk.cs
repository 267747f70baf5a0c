namespace Tavlox.Learning;

/// <summary>
/// Walks the adventure tutorial's guide to its place beside a target: a control's place is in its own pixels, a placed
/// object's in tiles from it, where the guide also takes the size of the level's tiles.
/// </summary>
static class GuideWalk
{
    const float Margin = 16;

    // How far, in half guides, it looks around for a place that covers no control.
    const int SearchRings = 8;

    // A bar of controls takes at most this share of the screen's width and height.
    const float BarShare = 0.6f;

    /// <summary>
    /// Walks the guide beside <paramref name="target"/>; it also keeps off <paramref name="words"/>, the place of what it
    /// says while that shows.
    /// </summary>
    public static void To(SceneObject guide, SceneObject? target, Vector3 beside, Vector3 scale, float seconds,
        Func<Rect?>? words = null)
    {
        var rect = guide.UiRect!;
        guide.Transform.LocalScale = ScaleBeside(target, scale);
        var from = rect.ScreenRect.Center;
        // The place is asked again as it walks, so that a panel laid out after the step began is still met.
        Tween.Value(guide, 0, 1, seconds,
            t => rect.MoveToScreenPoint(Vector2.Lerp(from,
                Uncovering(OnScreen(ClearOf(Bar(target), PlaceBeside(target, beside), rect), rect), rect, words?.Invoke()), t)),
            "walk").Eased(Ease.OutExpo);
    }

    // The bar of controls that holds a control, its neighbours with it: the largest of its parents that is still a part
    // of the screen, and not all of it.
    static UiRect? Bar(SceneObject? target)
    {
        if (target?.UiRect is not { } bar)
            return null;

        while (bar.SceneObject.Parent?.UiRect is { } parent && IsPart(parent.ScreenRect.Size))
            bar = parent;
        return bar;
    }

    static bool IsPart(Vector2 size) => size.X <= Screen.Size.X * BarShare && size.Y <= Screen.Size.Y * BarShare;

    // Where the step sends it would cover the control to press or its neighbours: it stands just off the bar instead,
    // on the side towards the middle of the screen.
    static Vector2 ClearOf(UiRect? bar, Vector2 place, UiRect guide)
    {
        if (bar is null)
            return place;

        var (keep, size) = (bar.ScreenRect.Grown(Margin), guide.ScreenRect.Size);
        if (!Rect.Around(place, size).Overlaps(keep))
            return place;

        var below = keep.Center.Y > Screen.Size.Y / 2;
        return place with { Y = below ? keep.Y - size.Y / 2 : keep.Top + size.Y / 2 };
    }

    // Beside a placed object the scale is of tiles to the guide's pixel: at 0.02 its hundred pixels stand two tiles tall.
    static Vector3 ScaleBeside(SceneObject? target, Vector3 scale) => target is { UiRect: null }
        ? new Vector3(scale.X * PixelsPerTile / Canvas.ScreenScale, scale.Y * PixelsPerTile / Canvas.ScreenScale, 1)
        : scale;

    static float PixelsPerTile => Camera.Main is { } camera
        ? camera.WorldToScreen(new Vector3(1, 0, 0)).X - camera.WorldToScreen(Vector3.Zero).X
        : Canvas.ScreenScale * 48;

    static Vector2 PlaceBeside(SceneObject? target, Vector3 beside) => target switch
    {
        { UiRect: { } rect } => rect.ScreenRect.Center + new Vector2(beside.X, beside.Y) * Canvas.ScreenScale,
        { } placed when Camera.Main is { } camera => camera.WorldToScreen(placed.Transform.Position + beside).XY,
        _ => Screen.Size / 2,
    };

    // Where it would still stand on a control of the screen, lit or dimmed, or behind its own words, the guide takes the
    // nearest place around that covers none, ring by ring, so that it hides nothing a step may send the player to.
    static Vector2 Uncovering(Vector2 place, UiRect guide, Rect? words)
    {
        var size = guide.ScreenRect.Size;
        var taken = Controls(guide.SceneObject.Parent ?? guide.SceneObject);
        if (words is { } spoken)
            taken.Add(spoken);
        if (IsFree(place, size, taken))
            return place;

        var stride = Math.Max(size.X, size.Y) / 2;
        for (var ring = 1; ring <= SearchRings; ring++)
        {
            foreach (var way in Ways)
            {
                var candidate = OnScreen(place + way * stride * ring, guide);
                if (IsFree(candidate, size, taken))
                    return candidate;
            }
        }
        return place;
    }

    static readonly Vector2[] Ways = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0), new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    static List<Rect> Controls(SceneObject own) =>
    [
        .. Control.Live
            .Where(control => control.SceneObject.ActiveInTree && !control.SceneObject.IsWithin(own))
            .Select(control => control.UiRect?.ScreenRect)
            .OfType<Rect>()
            .Where(rect => rect.Width < Screen.Size.X / 2 && rect.Height < Screen.Size.Y / 2),
    ];

    static bool IsFree(Vector2 place, Vector2 size, List<Rect> taken)
    {
        var stands = Rect.Around(place, size);
        return !taken.Any(rect => rect.Overlaps(stands));
    }

    // However near the edge its target is, the guide stays whole on the screen.
    static Vector2 OnScreen(Vector2 place, UiRect guide)
    {
        var half = guide.ScreenRect.Size / 2 + new Vector2(Margin, Margin);
        return new Vector2(
            Maths.Clamp(place.X, half.X, Math.Max(half.X, Screen.Size.X - half.X)),
            Maths.Clamp(place.Y, half.Y, Math.Max(half.Y, Screen.Size.Y - half.Y)));
    }
}
