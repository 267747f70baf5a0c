namespace Tavlox.Server.Chat;

/// <summary>The players' chat at the server's address + "socket.io/": the transport, the event layer and the room.</summary>
sealed class ChatService : IDisposable
{
    public const string Path = "/socket.io";

    readonly EngineServer engine;
    readonly BanWatch bans;

    public ChatService(Backend backend, IChatRelay relay, ILogger log, EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Room = new ChatRoom(backend, relay, log);
        engine = new EngineServer(options, new SocketServer(Room, options));
        bans = new BanWatch(backend, Room, log);
    }

    public ChatRoom Room { get; }

    /// <summary>Transport sessions, whether or not their client has joined.</summary>
    public int Sessions => engine.Count;

    public Task HandleAsync(HttpContext http) => engine.HandleAsync(http);

    public void Dispose()
    {
        bans.Dispose();
        engine.Dispose();
    }
}
