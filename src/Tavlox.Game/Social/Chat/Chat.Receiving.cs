/*
 * Turns the server's chat messages into changes of connectedUsers and into the chat's events.
 * Listen registers each handler here for one event name, and they run when the connection delivers
 * its queue. Senders are looked up by id among the connected players, so a message from someone
 * not listed comes with invalidUser. Each change of the list also raises Changes.
 */
using System.Text.Json;

namespace Tavlox.Social;

public sealed partial class Chat
{
    void OnGeneral(JsonElement? message)
    {
        var content = Text(message, "content");
        if (event_GeneralMessage is { } raise)
            raise(getChatUserById(Text(message, "userId")), content ?? "");
    }

    void OnDirect(JsonElement? message)
    {
        var (from, content) = (Text(message, "userId"), Text(message, "content") ?? "");
        // The server sends the player's own whispers back, saying to whom they went.
        if (from is not null && from == self.userId)
        {
            event_WhisperSent?.Invoke(getChatUserById(Text(message, "to")), content);
            return;
        }

        var sender = getChatUserById(from);
        // invalidUser is marked as blocked, so a whisper from an unlisted sender is dropped here
        // as well.
        if (!sender.blocked)
            event_DirectMessage?.Invoke(sender, content);
    }

    void OnUserJoined(JsonElement? message)
    {
        var user = Arrived(message);
        Log.Info("User " + user.username + " joined the chat");
        connectedUsers.Add(user);
        Changes++;
        event_UserJoined?.Invoke(user);
    }

    void OnUserLeft(JsonElement? message)
    {
        var user = new ChatUser(Text(message, "username") ?? "", Text(message, "userId") ?? "", false);
        Log.Info("User " + user.username + " left the chat");
        // Removes every entry with this id, in case the player was added more than once.
        connectedUsers.RemoveAll(entry => entry.userId == user.userId);
        Changes++;
        event_UserLeft?.Invoke(user);
    }

    void OnClientsInfo(JsonElement? list)
    {
        if (list is not { ValueKind: JsonValueKind.Array } players)
            return;

        // Set by a reconnection and used up by one answer; other answers add to the list.
        if (replaceListOnAnswer)
            connectedUsers.Clear();
        replaceListOnAnswer = false;
        Changes++;

        foreach (var player in players.EnumerateArray())
        {
            var user = Arrived(player);
            connectedUsers.Add(user);
            Log.Info("retrieve user : " + user.username + "(" + user.userId + ")");
        }
    }

    /// <summary>A player as the server announces them; a player blocked earlier in this chat stays blocked.</summary>
    ChatUser Arrived(JsonElement? message)
    {
        var id = Text(message, "userId") ?? "";
        return new(Text(message, "username") ?? "", id, blockedIds.Contains(id));
    }

    /// <summary>A field that is not a string counts as absent.</summary>
    static string? Text(JsonElement? message, string name) =>
        message is { ValueKind: JsonValueKind.Object } fields
        && fields.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
