using System.Text.Json;

namespace Tavlox.Server.Chat;

/// <summary>What sockets of the default namespace are let into, and where their events go.</summary>
interface IEventRoom
{
    /// <summary>Null lets the socket in; otherwise the reason it is refused, which its client is told.</summary>
    Task<string?> AdmitAsync(EventSocket socket, JsonElement? auth);

    /// <summary>
    /// Lets an admitted socket in and tells its client so, at one moment for everything said in the room: the client's
    /// welcome comes ahead of whatever it is sent, and all that is said once it could have read it reaches it.
    /// </summary>
    void Enter(EventSocket socket, Action tellClient);

    void Received(EventSocket socket, string name, JsonElement? argument);

    /// <summary>Once for each socket that was admitted, whatever ended it.</summary>
    void Left(EventSocket socket);
}
