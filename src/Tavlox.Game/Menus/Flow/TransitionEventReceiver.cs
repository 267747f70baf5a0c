namespace Tavlox.Menus;

/// <summary>Passes the end of a transition's clip on to its owner.</summary>
public sealed class TransitionEventReceiver : Component
{
    public Transitions transitions = null!;

    public void OnTransitionFinished() => transitions.OnTransitionFinished();
}
