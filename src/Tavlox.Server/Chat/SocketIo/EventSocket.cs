using System.Text.Json;

namespace Tavlox.Server.Chat;

/// <summary>A client's place in the default namespace: the events it can be sent, once it has been let in.</summary>
sealed class EventSocket(EngineSession session, string id)
{
    public string Id => id;
    public EngineSession Session => session;
    public bool HasJoined { get; set; }

    /// <summary>What the room knows of whoever holds this socket.</summary>
    public object? Member { get; set; }

    public void Emit(string name, object argument) => Send(Frame(name, argument));

    public void Send(EngineFrame frame) => session.Send(frame);

    public void Close() => session.Close();

    /// <summary>An event as one frame, to be sent to many sockets.</summary>
    public static EngineFrame Frame(string name, object argument) => EngineFrame.Of(
        EnginePacket.Message, SocketPacket.Encode(SocketPacketType.Event, JsonSerializer.Serialize<object[]>([name, argument])));
}
