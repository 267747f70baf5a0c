/*
 * Compares the pointer and the mouse buttons with the state kept from earlier frames, and sends
 * what changed to listeners found by climbing from the object hit. Each Update finds the hit once,
 * settles hover, then handles each button in turn, and the wheel last. Press remembers the target
 * for its button and, for the left one, where a drag could start; UpdateDrag turns enough movement
 * into a drag, and Release ends in a drop or a click.
 */
namespace Tavlox.Engine;

/// <summary>Turns the mouse into hover, press, click, drag, drop and wheel events.</summary>
public static class UiPointer
{
    const float DragThresholdPixels = 6;

    static readonly PointerButton[] Buttons = [PointerButton.Left, PointerButton.Right, PointerButton.Middle];
    /// <summary>
    /// What took each button's press, at the button's index, so that the release goes there
    /// wherever the pointer is by then.
    /// </summary>
    static readonly SceneObject?[] Pressed = new SceneObject?[Buttons.Length];
    static List<SceneObject> hovered = [], hoveredBefore = [];
    static Vector2 pressPosition;
    static SceneObject? dragSource;
    static IDragListener? drag;

    /// <summary>The topmost object of the interface under the pointer.</summary>
    public static SceneObject? Hit { get; private set; }

    public static bool IsOverUi => Hit is not null;

    public static SceneObject? Dragged => (drag as Component)?.SceneObject;

    public static bool IsOver(SceneObject target) => hovered.Contains(target);

    internal static void Update()
    {
        var position = Input.MousePosition;
        Hit = Canvas.HitAt(position);
        var pointer =
            new PointerEvent(position) { Delta = Input.MouseDelta, PressPosition = pressPosition, Hit = Hit, Dragged = Dragged };

        UpdateHover(pointer);
        for (var i = 0; i < Buttons.Length; i++)
        {
            // When a press and a release are reported in one frame, the press is handled first, so
            // the release finds its target.
            if (Input.Down(Key.MouseLeft + i))
                Press(i, pointer with { Button = Buttons[i], PressPosition = position });
            else if (Buttons[i] == PointerButton.Left)
                UpdateDrag(pointer);
            if (Input.Up(Key.MouseLeft + i))
                Release(i, pointer with { Button = Buttons[i], Dragged = Dragged });
        }

        if (Input.Wheel != 0)
            UiEvents.Send<IWheelListener>(UiEvents.Nearest<IWheelListener>(Hit), static to => to.OnWheel(Input.Wheel));
    }

    [OnBoot]
    internal static void Reset()
    {
        Array.Clear(Pressed);
        hovered.Clear();
        (Hit, dragSource, drag) = (null, null, null);
    }

    /// <summary>
    /// The list holds the object hit and its ancestors, so going from a button to the panel around
    /// it sends an exit to the button only: the panel is in both lists. Exits are sent before
    /// enters.
    /// </summary>
    static void UpdateHover(PointerEvent pointer)
    {
        (hovered, hoveredBefore) = (hoveredBefore, hovered);
        hovered.Clear();
        for (var node = Hit; node is not null; node = node.Parent)
            hovered.Add(node);

        foreach (var node in hoveredBefore)
        {
            if (!hovered.Contains(node))
                UiEvents.Send<IHoverListener, PointerEvent>(node, pointer, static (to, e) => to.OnPointerExit(e));
        }
        foreach (var node in hovered)
        {
            if (!hoveredBefore.Contains(node))
                UiEvents.Send<IHoverListener, PointerEvent>(node, pointer, static (to, e) => to.OnPointerEnter(e));
        }
    }

    static void Press(int button, PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
        {
            (dragSource, pressPosition) = (Hit, pointer.Position);
            // Done before OnPointerDown is sent, so a selection that a press listener makes is the
            // one that stays.
            UiFocus.SelectByPointer(Hit);
        }
        Pressed[button] = UiEvents.Nearest<IPressListener>(Hit);
        UiEvents.Send<IPressListener, PointerEvent>(Pressed[button], pointer, static (to, e) => to.OnPointerDown(e));
    }

    static void UpdateDrag(PointerEvent pointer)
    {
        // With a threshold of 6, a move of (3, 4) is 5 pixels and still a click, while (6, 8) is
        // 10 and starts a drag.
        if (dragSource is not null && Vector2.Distance(pointer.Position, pressPosition) > DragThresholdPixels)
            BeginDrag(pointer);
        if (drag is Component { Exists: true } && pointer.Delta != Vector2.Zero)
            UiEvents.Call(drag, pointer with { Dragged = Dragged }, static (to, e) => to.OnDrag(e));
    }

    static void BeginDrag(PointerEvent pointer)
    {
        for (var node = dragSource; node.Exists && drag is null; node = node!.Parent)
        {
            // A listener that refuses leaves the drag to the next one further up.
            if (UiEvents.First<IDragListener>(node!) is { } listener && listener.AcceptsDrag(pointer))
                drag = listener;
        }
        dragSource = null;
        if (drag is null)
            return;

        // A button that is dragged, or that a list is scrolled by, is no longer being clicked.
        if (Pressed[0] != Dragged)
        {
            // The press ends here; with its entry cleared, Release sends no second OnPointerUp.
            UiEvents.Send<IPressListener, PointerEvent>(Pressed[0], pointer, static (to, e) => to.OnPointerUp(e));
            Pressed[0] = null;
        }
        UiEvents.Call(drag, pointer with { Dragged = Dragged }, static (to, e) => to.OnBeginDrag(e));
    }

    static void Release(int button, PointerEvent pointer)
    {
        var pressed = Pressed[button];
        Pressed[button] = null;
        UiEvents.Send<IPressListener, PointerEvent>(pressed, pointer, static (to, e) => to.OnPointerUp(e));
        if (pointer.Button == PointerButton.Left)
            dragSource = null;

        if (pointer.Button == PointerButton.Left && drag is { } ended)
        {
            // Cleared before the calls, so a listener that reads UiPointer.Dragged during the drop
            // finds null; the event still carries the object, as it was made earlier.
            drag = null;
            var target = UiEvents.Nearest<IDropListener>(Hit);
            UiEvents.Send<IDropListener, PointerEvent>(target, pointer, static (to, e) => to.OnDrop(e));
            // The drop may have destroyed the dragged object, which then hears of no end.
            if (ended is Component { Exists: true })
                UiEvents.Call(ended, pointer, static (to, e) => to.OnEndDrag(e));
        }
        else if (pressed == UiEvents.Nearest<IPressListener>(Hit))
        {
            UiEvents.Send<IPressListener, PointerEvent>(pressed, pointer, static (to, e) => to.OnPointerClick(e));
        }
    }
}
