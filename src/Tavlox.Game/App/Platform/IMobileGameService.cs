namespace Tavlox.App;

/// <summary>A phone's game service, which knows who is playing.</summary>
public interface IMobileGameService
{
    sealed record Player(string Id, string Name);

    bool IsAvailable { get; }

    /// <summary>Completes with the player, or with none when the service does not connect.</summary>
    void Connect(Action<Player?> connected);

    /// <summary>A service that keeps no achievements ignores it.</summary>
    void UnlockAchievement(string id) { }
}
