namespace Tavlox.Economy;

/// <summary>The card game that spins pay for, at rest: it has no template, so no screen holds one.</summary>
public sealed class CardGameBehaviour : Component
{
    public bool isSingleSpin;

    Action? afterGame;

    public void SetSingleSpin() => isSingleSpin = true;

    public void SetAfterCardGameAction(Action action) => afterGame = action;

    public void OnClose()
    {
        SceneObject.Active = false;
        Interlocked.Exchange(ref afterGame, null)?.Invoke();
    }
}
