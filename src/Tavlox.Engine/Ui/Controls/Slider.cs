namespace Tavlox.Engine;

/// <summary>A value between two bounds, set by dragging a handle along a track or by left and right.</summary>
public sealed class Slider : Control, IDragListener
{
    const float KeyStepShare = 0.1f;

    public Action<float>? Action;

    /// <summary>The handle travels the width of the track, and the fill follows it.</summary>
    public UiRect Track = null!, Fill = null!, Handle = null!;

    [Copied] float current;

    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => current;
        set
        {
            var old = current;
            SetSilently(value);
            if (current == old)
                return;

            Action?.Invoke(current);
            Changed?.Invoke(current);
        }
    }

    /// <summary>Sets it without telling anyone.</summary>
    public void SetSilently(float value)
    {
        current = Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        var share = Max > Min ? (current - Min) / (Max - Min) : 0;
        Fill.AnchorMax = new Vector2(share, 1);
        Handle.SetAnchors(new Vector2(share, 0.5f), new Vector2(share, 0.5f));
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable && pointer.Button == PointerButton.Left && Track.Width > 0)
            Value = Maths.Lerp(Min, Max, (Track.FromScreen(pointer.Position).X - Track.Rect.X) / Track.Width);
    }

    protected internal override bool Nudge(Vector2 direction)
    {
        Value += direction.X * (WholeNumbers ? 1 : (Max - Min) * KeyStepShare);
        return direction.X != 0;
    }
}
