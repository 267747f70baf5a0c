using System.Text.Json;

namespace Tavlox.Social;

/// <summary>
/// The chat's one connection to the server. Whatever it hears is handed over on the game's thread, at
/// <see cref="Deliver"/>; what is emitted before the connection opens, or while it is lost, is sent in order once it is.
/// </summary>
public interface IChatConnection : IDisposable
{
    /// <summary>After each opening: false the first time, true after a reconnection.</summary>
    event Action<bool>? Opened;

    event Action<string>? Failed;

    void On(string eventName, Action<JsonElement?> handler);

    void OffAll();

    /// <summary>Starts connecting, and keeps reconnecting until <see cref="Close"/>.</summary>
    void Open();

    void Emit(string eventName, object? argument = null);

    /// <summary>Sends what is still waiting, then closes.</summary>
    void Close();

    /// <summary>Runs, on the calling thread, the handlers of everything heard since the last call.</summary>
    void Deliver();
}
