namespace Tavlox.Engine;

/// <summary>A control that is on or off: a switch, a check box, or one of a group of tabs.</summary>
public class Toggle : Control
{
    public Action<bool>? Action;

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
            if (value)
                Group?.TurnOffAllBut(this);
            Action?.Invoke(value);
            Changed?.Invoke(value);
        }
    }

    ToggleGroup? Group => SceneObject?.Parent?.Get<ToggleGroup>();

    /// <summary>Sets it without telling anyone.</summary>
    public void SetSilently(bool on)
    {
        isOn = on;
        OnMark?.Active = on;
        OffMark?.Active = !on;
    }

    public void RemoveAllListeners() => Changed = null;

    public override void Submit() => IsOn = !isOn || Group is { AllowsNone: false };
}
