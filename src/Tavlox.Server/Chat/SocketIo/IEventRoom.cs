using System.Text.Json;

namespace Tavlox.Server.Chat;

/// <summary>What sockets of the default namespace are let into, and where their events go.</summary>
interface IEventRoom
{
    /// <summary>Null lets the socket in; otherwise the reason it is refused, which its client is told.</summary>
    Task<string?> AdmitAsync(EventSocket socket, JsonElement? auth);

    /// <summary>After the client has been told that it is in.</summary>
    void Entered(EventSocket socket);

    void Received(EventSocket socket, string name, JsonElement? argument);

    /// <summary>Once for each socket that was admitted, whatever ended it.</summary>
    void Left(EventSocket socket);
}
