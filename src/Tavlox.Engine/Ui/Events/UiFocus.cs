namespace Tavlox.Engine;

/// <summary>The one selected object, and what keys and gamepads do with it.</summary>
public static partial class UiFocus
{
    const float PushThreshold = 0.6f, FirstRepeatSeconds = 0.4f, RepeatSeconds = 0.12f;

    static SceneObject? selected, clickedCanvas;
    static bool selectedByPointer, modalAtFrameStart;
    static Vector2 heldDirection;
    static float untilRepeat;

    /// <summary>Set by code or by keys; a control set here, not a click, is where the keys go on from.</summary>
    public static SceneObject? Selected
    {
        get => selected;
        set
        {
            if (value is not null)
                clickedCanvas = null;
            Select(value, byPointer: false);
        }
    }

    /// <summary>What a push with nothing selected picks, if it is in reach.</summary>
    public static SceneObject? Preferred { get; set; }

    /// <summary>Off, keys and gamepads do nothing to the interface.</summary>
    public static bool NavigationEnabled { get; set; } = true;

    /// <summary>
    /// A push with nothing selected picks a control. Turned off where the same keys steer something else; a control that
    /// code selects can be used and left all the same.
    /// </summary>
    public static bool PicksControls { get; set; } = true;

    /// <summary>The frame in which Submit last pressed a control, so that the same press is not taken twice.</summary>
    public static int SubmittedFrame { get; private set; } = -1;

    /// <summary>The player last used keys or a gamepad on the interface, not the pointer.</summary>
    public static bool UsesKeys { get; set; }

    /// <summary>A field is taking the keyboard's text.</summary>
    public static bool IsTyping => selected?.Get<InputField>() is { IsEditing: true };

    /// <summary>A field, an open list or a dialog has the keys in this frame: shortcuts, Back and Escape should rest.</summary>
    public static bool CapturesKeys => modalAtFrameStart || IsModal;

    internal static bool ShowsRing => (UsesKeys || IsTyping) && selected?.Get<Control>() is { ShowsFocus: true };

    static bool IsModal => IsTyping || Dropdown.Open is not null || Dialog.Top is not null;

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

    /// <summary>A click selects the control under it, or nothing; either way the keys go on in the panel clicked.</summary>
    internal static void SelectByPointer(SceneObject? hit)
    {
        UsesKeys = false;
        clickedCanvas = hit is null ? null : OutermostCanvas(hit);
        var target = UiEvents.Nearest<Control>(hit);
        Select(target?.Get<Control>() is { IsInteractable: true } ? target : null, byPointer: true);
    }

    internal static void BeginFrame()
    {
        if (selected is not null && !(selected.Exists && selected.ActiveInTree))
            Selected = null;
        (modalAtFrameStart, Input.IsTyping) = (IsModal, IsTyping);
    }

    internal static void Update()
    {
        var direction = ReadPush();
        if (!NavigationEnabled)
            return;

        // What Back, Escape or a gamepad's button brings to the front shows its selection to the player who pressed it.
        UsesKeys |= Input.ButtonDown("Cancel") || Input.ButtonDown("Escape") || Input.AnyKeyDown >= Key.PadSouth;

        if (selected?.Get<InputField>() is { } field && TakesKeys(field, direction))
            field.ReadKeys();
        else if (modalAtFrameStart && (Input.ButtonDown("Cancel") || Input.ButtonDown("Escape")))
            Dismiss();
        else if (direction != Vector2.Zero)
            Move(direction);
        else if (Input.ButtonDown("Submit"))
            Submit();
        else if (Input.Down(Key.Tab))
            SelectNext(backwards: Input.Shift);
    }

    [OnBoot]
    internal static void Reset()
    {
        (selected, clickedCanvas, heldDirection, modalAtFrameStart, SubmittedFrame) = (null, null, default, false, -1);
        (NavigationEnabled, PicksControls, UsesKeys, Preferred) = (true, true, false, null);
    }

    static void Select(SceneObject? target, bool byPointer)
    {
        selectedByPointer = byPointer;
        if (target == selected)
            return;

        var old = selected;
        selected = target;
        UiEvents.Send<ISelectListener>(old, static to => to.OnDeselect());
        if (selected == target)
            UiEvents.Send<ISelectListener>(target, static to => to.OnSelect());
    }

    /// <summary>Typing starts an edit of the selected field. Bindings then hear only gamepads, whose use ends it.</summary>
    static bool TakesKeys(InputField field, Vector2 direction)
    {
        if (Input.IsTyping && (direction != Vector2.Zero || Input.AnyKeyDown >= Key.PadSouth))
            field.EndEdit();
        else if (!string.IsNullOrWhiteSpace(Input.TypedText) && field.IsReachable)
            field.BeginEdit();

        Input.IsTyping |= field.IsEditing;
        return field.IsEditing;
    }

    static void Dismiss()
    {
        if (Dropdown.Open is { } list)
            list.Hide();
        else
            Dialog.Top?.Dismiss();
    }

    static void Submit()
    {
        if (!selectedByPointer && Current is { } control)
        {
            (UsesKeys, SubmittedFrame) = (true, Time.Frame);
            control.Submit();
        }
        else if (MayPick)
        {
            Pick();
        }
    }

    /// <summary>The direction pushed in this frame; a held one repeats.</summary>
    static Vector2 ReadPush()
    {
        var (x, y) = (Input.Axis("HorizontalX"), Input.Axis("VerticalY"));
        var direction = Math.Max(Math.Abs(x), Math.Abs(y)) < PushThreshold ? Vector2.Zero
            : Math.Abs(x) > Math.Abs(y) ? new Vector2(Math.Sign(x), 0) : new Vector2(0, Math.Sign(y));
        var isNew = direction != heldDirection;
        heldDirection = direction;
        untilRepeat -= Time.UnscaledDelta;
        if (!isNew && untilRepeat > 0)
            return Vector2.Zero;

        untilRepeat = isNew ? FirstRepeatSeconds : RepeatSeconds;
        return direction;
    }
}
