namespace Tavlox.Engine;

/// <summary>A window on content larger than itself, moved by the wheel, by dragging and by the selection.</summary>
public sealed class ScrollView : UiComponent, IDragListener, IWheelListener, IMeasured
{
    const float DefaultWheelStep = 70, RevealMargin = 14, GlideRate = 16;

    /// <summary>A child whose top-left corner rests on the view's when nothing is scrolled.</summary>
    public UiRect Content = null!;

    Vector2? glideTarget;

    public event Action? Scrolled;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>How far a notch of the wheel moves the content, in pixels.</summary>
    public float WheelStep { get; set; } = DefaultWheelStep;

    /// <summary>How far the content has moved left and up.</summary>
    public Vector2 Offset
    {
        get => new(-Content.AnchoredPosition.X, Content.AnchoredPosition.Y);
        set
        {
            glideTarget = null;
            MoveTo(value);
        }
    }

    /// <summary>The largest offset.</summary>
    public Vector2 Range => new(
        Horizontal ? Math.Max(0, Content.Width * Content.Transform.LocalScale.X - UiRect.Width) : 0,
        Vertical ? Math.Max(0, Content.Height * Content.Transform.LocalScale.Y - UiRect.Height) : 0);

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? 1 - Offset.Y / Range.Y : 1;
        set
        {
            UiRect.RebuildLayout();
            Offset = new Vector2(Offset.X, (1 - value) * Range.Y);
        }
    }

    float IMeasured.PreferredWidth => Horizontal ? 0 : Content.Get<LayoutGroup>()?.PreferredWidth ?? 0;

    float IMeasured.HeightFor(float width) => Content.HeightFor(Horizontal ? Content.PreferredWidth : width);

    public void GlideTo(Vector2 offset) => glideTarget = Clamp(offset);

    /// <summary>Glides just far enough to show a descendant whole.</summary>
    public void Reveal(UiRect item) => GlideTo(OffsetShowing(item));

    public Vector2 OffsetShowing(UiRect item)
    {
        var (view, box) = (UiRect.Rect, item.RectIn(UiRect).Grown(RevealMargin));
        var (pastMin, pastMax) = (box.Min - view.Min, box.Max - view.Max);
        return Offset + new Vector2(Overhang(pastMin.X, pastMax.X), -Overhang(pastMin.Y, pastMax.Y));
    }

    public void OnWheel(float notches)
    {
        var axis = Vertical && !(Horizontal && Input.Shift) ? Vector2.Up : Vector2.Right;
        GlideTo((glideTarget ?? Offset) - axis * notches * WheelStep);
    }

    public bool AcceptsDrag(PointerEvent pointer) => Range != Vector2.Zero;

    public void OnDrag(PointerEvent pointer)
    {
        var moved = UiRect.FromScreen(pointer.Position) - UiRect.FromScreen(pointer.Position - pointer.Delta);
        Offset += new Vector2(-moved.X, moved.Y);
    }

    protected override void OnLateUpdate()
    {
        if (glideTarget is not { } target)
        {
            MoveTo(Offset);
            return;
        }

        target = Clamp(target);
        if (Vector2.Distance(Offset, target) < 1)
            Offset = target;
        else
            MoveTo(Vector2.Lerp(Offset, target, 1 - MathF.Exp(-GlideRate * Time.UnscaledDelta)));
    }

    static float Overhang(float pastLow, float pastHigh) => pastLow < 0 ? pastLow : Math.Max(0, pastHigh);

    Vector2 Clamp(Vector2 offset) => new(Maths.Clamp(offset.X, 0, Range.X), Maths.Clamp(offset.Y, 0, Range.Y));

    void MoveTo(Vector2 offset)
    {
        offset = Clamp(offset);
        if (Vector2.Distance(offset, Offset) < 0.01f)
            return;

        Content.AnchoredPosition = new Vector2(-offset.X, offset.Y);
        Scrolled?.Invoke();
    }
}
