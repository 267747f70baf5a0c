namespace Tavlox.Social;

/// <summary>A list's scrollbar that a gamepad can stand on: up and down scroll the list, left goes back into it.</summary>
public sealed class ListScrollbar : Control
{
    const float StepPixels = 90;

    public ScrollView view = null!;

    protected override bool Nudge(Vector2 direction)
    {
        if (direction.Y == 0)
            return false;

        view.GlideTo(view.Offset - new Vector2(0, MathF.Sign(direction.Y) * StepPixels));
        return true;
    }
}
