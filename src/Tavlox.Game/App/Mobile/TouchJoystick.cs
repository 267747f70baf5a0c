/*
 * Turns one finger's offset from the ring's centre into held movement keys. Each frame OnUpdate
 * hands the touches to Follow, which claims a finger, moves the ring under it and passes the
 * clamped offset to Push. The claim lasts between frames in the finger field until LetGo clears
 * it.
 */
namespace Tavlox.App;

/// <summary>A stick that jumps under the finger that lands in its corner of the screen.</summary>
public sealed class TouchJoystick : UiComponent
{
    const float Reach = 64;
    /// <summary>
    /// The dead zone's edge, 22.4: an offset of (30, 10) holds right alone, (30, 30) holds right
    /// and up.
    /// </summary>
    const float PushedReach = 0.35f * Reach;

    [Copied] UiRect ring = null!, knob = null!;

    VirtualKey left = new(new("KHorizontal", Negative: true)), right = new(new("KHorizontal"));
    VirtualKey down = new(new("KVertical", Negative: true)), up = new(new("KVertical"));
    int? finger;

    public static SceneObject Build()
    {
        var stick = new TouchJoystick();
        return Ui.Node("Joystick",
            Ui.Box(Theme.Night, Theme.Round, Theme.OutlineWidth,
                Ui.Box(Theme.Cream, Theme.Round, Theme.OutlineWidth).Size(Reach).At(Anchor.Centre).As(out stick.knob))
            .Size(Reach * 2.5f).At(Anchor.Centre).As(out stick.ring))
        .Size(480, 400).At(Anchor.BottomLeft).With(stick);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
            Follow(Input.Touches[i]);
    }

    /// <summary>
    /// Without this the pushed keys would stay held while nothing follows the touches.
    /// </summary>
    protected override void OnDisable() => LetGo();

    void Follow(Touch touch)
    {
        if (finger == null && touch.Phase == TouchPhase.Began && UiRect.ContainsScreenPoint(touch.Position))
        {
            finger = touch.Id;
            ring.MoveToScreenPoint(touch.Position);
        }

        // This also drops any touch while no finger is claimed, since an id never equals null.
        if (touch.Id != finger)
            return;
        if (touch.Phase == TouchPhase.Ended)
            LetGo();
        else
            Push(ring.FromScreen(touch.Position).ClampedTo(Reach));
    }

    void LetGo()
    {
        finger = null;
        // A zero offset centres the knob and passes no threshold, so all four keys are released.
        Push(default);
    }

    void Push(Vector2 offset)
    {
        knob.AnchoredPosition = offset;
        left.Hold(offset.X < -PushedReach);
        right.Hold(offset.X > PushedReach);
        down.Hold(offset.Y < -PushedReach);
        up.Hold(offset.Y > PushedReach);
    }
}
