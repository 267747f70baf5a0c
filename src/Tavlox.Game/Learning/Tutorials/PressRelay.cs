namespace Tavlox.Learning;

/// <summary>Hears a press on a control that the adventure tutorial points at, without a copy of it over the dark.</summary>
sealed class PressRelay : Component, IPressListener
{
    Action? pressed;

    /// <summary>Runs <paramref name="action"/> at the next press on the control; the action returned stops listening.</summary>
    public static Action Attach(SceneObject control, Action action)
    {
        if (control.Get<Button>() is { } button)
        {
            button.Clicked += action;
            return () => button.Clicked -= action;
        }

        var relay = control.Add<PressRelay>();
        relay.pressed = action;
        return () =>
        {
            if (relay.Exists)
                relay.DestroyNow();
        };
    }

    public void OnPointerClick(PointerEvent pointer) => pressed?.Invoke();
}
