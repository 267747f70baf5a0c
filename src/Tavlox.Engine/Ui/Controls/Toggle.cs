namespace Tavlox.Engine;

/// <summary>A control that is on or off: a switch, a check box, or one of a group of tabs.</summary>
public class Toggle : Control
{
    /// <summary>What the screen's layout bound to each change, and to its being turned on.</summary>
    public Action<bool>? Action;
    public Action? Chosen;

    /// <summary>Shown only while it is on, and only while it is off.</summary>
    public SceneObject? OnMark, OffMark;

    [Copied] bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;

            SetSilently(value);
            Action?.Invoke(value);
            if (value)
                Chosen?.Invoke();
            Changed?.Invoke(value);
        }
    }

    ToggleGroup? Group => SceneObject?.Parent?.Get<ToggleGroup>();

    /// <summary>Sets it without telling its own listeners.</summary>
    public void SetSilently(bool on)
    {
        isOn = on;
        if (on)
            Group?.TurnOffAllBut(this);
        OnMark?.Active = on;
        OffMark?.Active = !on;
    }

    public override void Submit() => IsOn = !isOn || Group is { AllowsNone: false };
}
