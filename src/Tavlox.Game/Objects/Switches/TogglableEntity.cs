namespace Tavlox.Objects;

/// <summary>The on or off state of a door, button or rune.</summary>
public sealed class TogglableEntity : Component
{
    public bool activated;

    public delegate void ToggleEventHandler(bool activated, bool wasAlreadyInThisState);

    /// <summary>Raised at every request, also one that changes nothing.</summary>
    public event ToggleEventHandler? OnToggle;

    public bool IsActivated() => activated;

    public void Activate() => Switch(true);

    public void Deactivate() => Switch(false);

    public void Toggle() => Switch(!activated);

    public void Reset() => Deactivate();

    void Switch(bool on)
    {
        var already = activated == on;
        activated = on;
        OnToggle?.Invoke(on, already);
    }
}
