using System.Text.Json;

namespace Tavlox.Server.Chat;

sealed partial class ChatRoom
{
    const string General = "general";
    const string DirectMessage = "direct_message";
    const string UserJoined = "user_joined";
    const string UserLeft = "user_left";
    const string AskClientsInfo = "ask_clients_info";
    const string GetClientsInfo = "get_clients_info";

    public void Received(EventSocket socket, string name, JsonElement? argument)
    {
        var member = (ChatMember)socket.Member!;
        if (!member.IsPresent)
            return;

        switch (name)
        {
            case UserJoined when member.Presence.TryTake():
                relay.Publish(Note(ChatNoteKind.Joined, member));
                break;
            case AskClientsInfo when member.Presence.TryTake():
                socket.Emit(GetClientsInfo, Roster());
                break;
            case General when Said(member, argument) is { } content:
                relay.Publish(Note(ChatNoteKind.General, member, content: content));
                break;
            case DirectMessage when Text(argument, "to") is { } to && Said(member, argument) is { } content:
                relay.Publish(Note(ChatNoteKind.Direct, member, to, content));
                break;
            case UserLeft:
                Left(socket);
                break;
        }
    }

    /// <summary>The content of a message that may go out: a text, within bounds, and within the sender's allowance.</summary>
    string? Said(ChatMember member, JsonElement? argument)
    {
        if (Text(argument, "content") is not { Length: > 0 and <= MaxContentLength } content)
            return null;
        if (member.Allowance.TryTake())
            return content;

        // The content is the players' own: it is never logged.
        log.LogInformation("A chat message of {Player} was dropped: too many at once", member.PlayerId);
        return null;
    }

    void Deliver(ChatNote note)
    {
        switch (note.Kind)
        {
            case ChatNoteKind.General:
                Broadcast(EventSocket.Frame(General, Said(note)));
                break;
            // The game shows a whisper only as the server sends it, so its sender hears it back too, told whom it went to.
            case ChatNoteKind.Direct:
                var frame = EventSocket.Frame(DirectMessage, Whispered(note));
                foreach (var member in Present().Where(member => member.PlayerId == note.To || member.PlayerId == note.UserId))
                    member.Socket.Send(frame);
                break;
            case ChatNoteKind.Joined or ChatNoteKind.Left:
                Remember(note);
                Broadcast(EventSocket.Frame(note.Kind == ChatNoteKind.Joined ? UserJoined : UserLeft, Who(note)));
                break;
        }
    }

    void Broadcast(EngineFrame frame)
    {
        foreach (var member in Present())
            member.Socket.Send(frame);
    }

    // Read in the gate, so that a socket being let in is either in it, welcomed already, or not yet told of its welcome.
    ChatMember[] Present()
    {
        lock (gate)
            return present;
    }

    void Remember(ChatNote note)
    {
        if (note.Origin == origin)
            return;

        lock (gate)
        {
            if (note.Kind == ChatNoteKind.Joined)
                elsewhere[note.UserId] = note.Username;
            else
                elsewhere.Remove(note.UserId);
        }
    }

    /// <summary>Every signed-in player in the chat, here or on another server, each once.</summary>
    object[] Roster()
    {
        lock (gate)
        {
            var here = present.DistinctBy(member => member.PlayerId).Select(member => (member.PlayerId, member.Name));
            var there = elsewhere.Where(player => !accounts.ContainsKey(player.Key)).Select(player => (player.Key, player.Value));
            return [.. here.Concat(there).Select(player => new { username = player.Item2, userId = player.Item1 })];
        }
    }

    static object Who(ChatNote note) => new { username = note.Username, userId = note.UserId };

    static object Said(ChatNote note) => new { username = note.Username, userId = note.UserId, content = note.Content };

    static object Whispered(ChatNote note) =>
        new { username = note.Username, userId = note.UserId, to = note.To, content = note.Content };

    static string? Text(JsonElement? argument, string name) =>
        argument is { ValueKind: JsonValueKind.Object } fields
        && fields.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
