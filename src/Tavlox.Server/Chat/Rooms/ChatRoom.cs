using System.Text.Json;

namespace Tavlox.Server.Chat;

/// <summary>
/// The global channel and the whispers. Each socket stands for the account of the token it joined with: what it says goes
/// out under that account's id and name, whatever the client wrote in its place.
/// </summary>
sealed partial class ChatRoom : IEventRoom
{
    /// <summary>As many chat warnings bar a player from the chat.</summary>
    public const int BanThreshold = 100;

    public const int MaxContentLength = 500;
    public const int MaxSocketsPerAccount = 4;

    readonly Backend backend;
    readonly IChatRelay relay;
    readonly ILogger log;
    readonly string origin = Guid.NewGuid().ToString("N");
    readonly Lock gate = new();
    readonly Dictionary<string, List<ChatMember>> accounts = [];

    // Players whom another server has announced, by id.
    readonly Dictionary<string, string> elsewhere = [];
    ChatMember[] present = [];

    public ChatRoom(Backend backend, IChatRelay relay, ILogger log)
    {
        this.backend = backend;
        this.relay = relay;
        this.log = log;
        relay.Listen(Deliver);
    }

    public int Count => present.Length;

    public async Task<string?> AdmitAsync(EventSocket socket, JsonElement? auth)
    {
        if (auth is not { ValueKind: JsonValueKind.Object } fields
            || !fields.TryGetProperty("token", out var token) || token.ValueKind != JsonValueKind.String)
            return "Sign in to chat.";

        await backend.Opened;
        var player = FindPlayer(token.GetString()!);
        if (player is null)
            return "Sign in to chat.";
        if (player.ChatWarnings >= BanThreshold)
            return "You may not chat any more.";

        lock (gate)
        {
            var sockets = accounts.TryGetValue(player.Id, out var list) ? list : accounts[player.Id] = [];
            if (sockets.Count >= MaxSocketsPerAccount)
                return "Too many chats at once.";

            var member = new ChatMember(socket, player.Id, player.Name, backend.Options.Clock);
            sockets.Add(member);
            socket.Member = member;
        }
        return null;
    }

    // A client may answer its welcome at once, and on another socket of its own: whatever that sets off reads the room
    // after this, and so reaches this socket too, behind its welcome.
    public void Enter(EventSocket socket, Action tellClient)
    {
        lock (gate)
        {
            present = [.. present, (ChatMember)socket.Member!];
            tellClient();
        }
    }

    public void Left(EventSocket socket)
    {
        var member = (ChatMember)socket.Member!;
        bool wasLast;
        lock (gate)
        {
            if (!member.IsPresent)
                return;

            member.IsPresent = false;
            present = [.. present.Where(other => other != member)];
            var sockets = accounts[member.PlayerId];
            sockets.Remove(member);
            wasLast = sockets.Count == 0;
            if (wasLast)
                accounts.Remove(member.PlayerId);
        }
        if (wasLast)
            relay.Publish(Note(ChatNoteKind.Left, member));
    }

    /// <summary>The players who have a socket here.</summary>
    public string[] PlayerIds()
    {
        lock (gate)
            return [.. accounts.Keys];
    }

    /// <summary>Closes every socket of the player here; as each closes, the player leaves.</summary>
    public void Expel(string playerId)
    {
        ChatMember[] sockets;
        lock (gate)
            sockets = accounts.TryGetValue(playerId, out var list) ? [.. list] : [];
        foreach (var member in sockets)
            member.Socket.Close();
    }

    Player? FindPlayer(string token)
    {
        using var lease = backend.Database.Read();
        return Sessions.OwnerOf(backend, lease.Db, token, backend.Now) is { } id ? lease.Db.Players.AsNoTracking().FirstOrDefault(p => p.Id == id) : null;
    }

    ChatNote Note(ChatNoteKind kind, ChatMember from, string to = "", string content = "") =>
        new(kind, origin, from.PlayerId, from.Name, to, content);
}
