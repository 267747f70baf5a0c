namespace Tavlox.Engine;

public static partial class UiFocus
{
    // A control straight ahead beats a nearer one off to the side, and one in the same row beats any that is not.
    const float SidewaysPenalty = 3, OtherRowPenalty = 10_000;

    /// <summary>The selected control, if the player could use it now.</summary>
    public static Control? Current => selected?.Get<Control>() is { IsReachable: true } control ? control : null;

    static bool MayPick => PicksControls || IsModal;

    /// <summary>Moves the selection as a push in that direction does.</summary>
    public static void Move(Vector2 direction)
    {
        // The key that left a field is still down in the next frame, when the bindings hear it again.
        if (Input.IsTyping)
            (heldDirection, untilRepeat) = (direction, FirstRepeatSeconds);
        if (selectedByPointer && !MayPick)
            return;

        if (Current is not { } from)
        {
            if (MayPick)
                Pick();
            return;
        }

        UsesKeys = true;
        selectedByPointer = false;
        if (!from.Nudge(direction))
            Go(Neighbour(from, direction));
    }

    /// <summary>Selects the next control in reading order, as Tab does.</summary>
    public static void SelectNext(bool backwards)
    {
        if (!MayPick && !UsesKeys)
            return;

        var order = InReadingOrder().Where(control => control.IsReachable).ToList();
        if (backwards)
            order.Reverse();
        var at = order.FindIndex(control => control.SceneObject == selected);
        if (order.Count > 0)
            Go(at >= 0 ? order[(at + 1) % order.Count] : order.Find(IsInClickedCanvas) ?? order[0]);
        selected?.Get<InputField>()?.BeginEdit();
    }

    // A click on a panel's empty part chose that panel: the menu beside or beneath it waits for a click of its own.
    static void Pick() => Go(InReadingOrder()
        .OrderByDescending(control =>
            (IsInClickedCanvas(control), control.SceneObject == Preferred, control.IsDefault))
        .FirstOrDefault(control => control.IsReachable));

    static bool IsInClickedCanvas(Control control) => clickedCanvas is not null && control.SceneObject.IsWithin(clickedCanvas);

    static void Go(Control? target)
    {
        if (target is null)
            return;

        UsesKeys = true;
        Selected = target.SceneObject;
        target.Reveal();
    }

    static IEnumerable<Control> InReadingOrder() => Control.Live
        .Where(control => control.Navigation != NavigationMode.None)
        .OrderByDescending(control => MathF.Round(control.UiRect.ScreenRect.Center.Y / (Theme.Gap * Canvas.ScreenScale)))
        .ThenBy(control => control.UiRect.ScreenRect.X);

    internal static Control? Neighbour(Control from, Vector2 direction)
    {
        if (from.Link(direction) is { IsReachable: true } linked)
            return linked;
        if (from.Navigation == NavigationMode.Explicit)
            return null;

        // Scrolled-off members of the same list come before whatever lies around the list.
        var (origin, list) = (from.UiRect.ScreenRect, from.GetInParents<ScrollView>());
        return Control.Live
            .Where(other => other != from && other.Navigation != NavigationMode.None)
            .Select(other =>
                (other, cost: Cost(origin, other.UiRect.ScreenRect, direction), home: other.GetInParents<ScrollView>()))
            .Where(step => float.IsFinite(step.cost) && (step.home == list || step.other.IsInView))
            .OrderBy(step => list is not null && step.home != list)
            .ThenBy(step => step.cost)
            .Select(step => step.other)
            .FirstOrDefault(other => other.IsReachable);
    }

    static float Cost(Rect from, Rect to, Vector2 direction)
    {
        var offset = to.Center - from.Center;
        var (ahead, aside) = direction.X != 0 ? (offset.X * direction.X, offset.Y) : (offset.Y * direction.Y, offset.X);
        var reach = (from.Size + to.Size) / 2;
        var (reachAhead, reachAside) = direction.X != 0 ? (reach.X, reach.Y) : (reach.Y, reach.X);
        var gapAside = Math.Max(0, Math.Abs(aside) - reachAside);
        var isAhead = gapAside > 0 ? ahead >= reachAhead * 0.9f : ahead > reachAhead / 2;
        var detour = gapAside * SidewaysPenalty + (gapAside > 0 && direction.X != 0 ? OtherRowPenalty : 0);
        return isAhead ? ahead - reachAhead + detour + Math.Abs(aside) / 20 : float.PositiveInfinity;
    }
}
