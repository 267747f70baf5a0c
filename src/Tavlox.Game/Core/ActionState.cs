namespace Tavlox.Core;

/// <summary>A state that hands its entry and exit to methods of its owner.</summary>
public sealed class ActionState(Action? enter = null, Action? exit = null) : State
{
    public override void Initialize() => enter?.Invoke();
    public override void Exit() => exit?.Invoke();
}
