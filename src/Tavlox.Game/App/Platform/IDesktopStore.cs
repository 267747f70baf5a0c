namespace Tavlox.App;

/// <summary>The client of a desktop store, which can vouch for the player.</summary>
public interface IDesktopStore
{
    sealed record Account(byte[] Ticket, string Name, string Language);

    bool IsAvailable { get; }
    bool IsRunning { get; }

    bool Start(int appId);

    /// <summary>None while the client is not running.</summary>
    Account? SignedInAccount();

    /// <summary>Delivers the store's callbacks; called every frame.</summary>
    void Update();

    void Stop();
}
