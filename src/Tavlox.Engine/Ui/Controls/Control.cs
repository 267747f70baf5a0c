namespace Tavlox.Engine;

/// <summary>Something that the player can point at, select and use.</summary>
public abstract class Control : UiComponent, IHoverListener, IPressListener, ISelectListener
{
    // Keeps a point clamped into a list's window off its clipped edge.
    const float WindowInsetPixels = 2;

    static readonly List<Control> EnabledControls = [];

    public Control? Up, Down, Left, Right;
    bool hovered, pressed;

    /// <summary>All controls that are enabled and shown.</summary>
    public static IReadOnlyList<Control> Live => EnabledControls;

    public bool Interactable { get; set; } = true;
    public NavigationMode Navigation { get; set; }

    /// <summary>Picked before the others when a key is pushed with nothing selected.</summary>
    public bool IsDefault { get; set; }

    /// <summary>Interactable itself, and in no group that is not.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = SceneObject; node is not null; node = node.Parent)
            {
                if (node.UiRect?.group is { Interactable: false })
                    return false;
            }
            return Interactable;
        }
    }

    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : pressed && hovered ? ControlState.Pressed
        : hovered && UiPointer.Dragged is null ? ControlState.Hovered
        : ControlState.Normal;

    /// <summary>A click on its middle would land on it.</summary>
    public bool IsInView => UiRect.IsUncovered;

    /// <summary>Usable, and not under a popup or the like; it may have to be scrolled to.</summary>
    public bool IsReachable => this.Exists && Enabled && SceneObject.ActiveInTree && IsInteractable
        && (IsInView || (GetInParents<ScrollView>() is { } list && ShowsOnceScrolledTo(list.UiRect)));

    internal virtual bool ShowsFocus => Navigation != NavigationMode.None;

    public void Select() => UiFocus.Selected = SceneObject;

    /// <summary>Scrolls the list that holds it, if any, until it shows.</summary>
    public void Reveal() => GetInParents<ScrollView>()?.Reveal(UiRect);

    /// <summary>Does what the Submit button does to it.</summary>
    public virtual void Submit() { }

    public virtual void OnPointerEnter(PointerEvent pointer) => hovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => hovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => pressed |= pointer.Button == PointerButton.Left;

    public virtual void OnPointerUp(PointerEvent pointer) => pressed = false;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left && IsInteractable)
            Submit();
    }

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    internal Control? Link(Vector2 direction) => direction.X < 0 ? Left : direction.X > 0 ? Right : direction.Y > 0 ? Up : Down;

    /// <summary>Offers it a push before the selection moves; true if it took it.</summary>
    protected internal virtual bool Nudge(Vector2 direction) => false;

    protected override void OnEnable() => EnabledControls.Add(this);

    protected override void OnDisable()
    {
        EnabledControls.Remove(this);
        (hovered, pressed) = (false, false);
        if (UiFocus.Selected == SceneObject)
            UiFocus.Selected = null;
    }

    [OnBoot]
    internal static void Reset() => EnabledControls.Clear();

    /// <summary>
    /// Scrolled to, it comes into the list's window at the point nearest to where it lies now. A panel over the list
    /// there would hide it all the same, as the chat's hides the left of a browser.
    /// </summary>
    bool ShowsOnceScrolledTo(UiRect list)
    {
        var window = list.ScreenRect;
        var inset = Vector2.Min(new Vector2(WindowInsetPixels, WindowInsetPixels), window.Size / 2);
        return list.IsUncoveredAt(Vector2.Min(Vector2.Max(UiRect.ScreenRect.Center, window.Min + inset), window.Max - inset));
    }
}
