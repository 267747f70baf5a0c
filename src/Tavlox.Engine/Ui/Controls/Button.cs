namespace Tavlox.Engine;

/// <summary>A control that does something when clicked.</summary>
public class Button : Control
{
    /// <summary>What the screen's layout bound to it. It runs first, is rebound in a clone and outlasts the listeners.</summary>
    public Action? Action;

    /// <summary>Listeners added in play; a clone starts without them.</summary>
    public event Action? Clicked;

    /// <summary>Clicks it from code, whether or not it is interactable.</summary>
    public void Click()
    {
        var listeners = Clicked;
        Action?.Invoke();
        listeners?.Invoke();
    }

    public override void Submit() => Click();
}
