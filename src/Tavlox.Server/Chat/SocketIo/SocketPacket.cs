/*
 * Turns the text of one event-layer message into a checked packet, and builds such text for
 * sending. Parse reads the fields from left to right with one cursor, then IsWellFormed checks
 * that the data suits the type. Event relies on that check, so read it only on a parsed packet of
 * type Event.
 */
using System.Text.Json;

namespace Tavlox.Server.Chat;

/// <summary>
/// A packet of the event layer, protocol version 5: a type digit, then a namespace ending in a comma unless it is the
/// default one, then an acknowledgement id, then JSON. Binary attachments are not understood.
/// </summary>
readonly record struct SocketPacket(SocketPacketType Type, string Namespace, long? AckId, JsonElement? Data)
{
    /// <summary>
    /// Nine digits always fit a long, so the parse below cannot overflow.
    /// </summary>
    const int MaxAckDigits = 9;
    /// <summary>
    /// Deeper nesting raises JsonException, which ParseJson turns into MalformedPacket.
    /// </summary>
    static readonly JsonDocumentOptions Bounded = new() { MaxDepth = 16 };

    public const string DefaultNamespace = "/";

    /// <summary>The name of an event, and its first argument if it has one.</summary>
    public (string Name, JsonElement? Argument) Event =>
        (Data!.Value[0].GetString()!, Data.Value.GetArrayLength() > 1 ? Data.Value[1] : null);

    public static SocketPacket Parse(string text)
    {
        MalformedPacket.If(text.Length == 0 || text[0] is < '0' or > '6', "No such packet type.");
        var type = (SocketPacketType)(text[0] - '0');
        MalformedPacket.If(type is SocketPacketType.BinaryEvent or SocketPacketType.BinaryAck, "Binary packets are not understood.");

        // For example, 2/chat,17["hi",5] gives type Event, namespace /chat, id 17 and a
        // two-element array.
        var at = 1;
        var space = DefaultNamespace;
        if (at < text.Length && text[at] == '/')
        {
            var comma = text.IndexOf(',', at);
            // Without a comma the namespace takes all the rest, leaving no id or data.
            space = comma < 0 ? text[at..] : text[at..comma];
            at = comma < 0 ? text.Length : comma + 1;
        }

        var digits = at;
        while (at < text.Length && char.IsAsciiDigit(text[at]))
            at++;
        MalformedPacket.If(at - digits > MaxAckDigits, "The acknowledgement id is too long.");
        long? ackId = at > digits ? long.Parse(text.AsSpan(digits, at - digits)) : null;

        var packet = new SocketPacket(type, space, ackId, at < text.Length ? ParseJson(text[at..]) : null);
        MalformedPacket.If(!packet.IsWellFormed, "The packet does not carry what its type needs.");
        return packet;
    }

    /// <summary>
    /// Writes no namespace or id itself: a caller puts them ahead of the JSON, so Ack with 17[]
    /// becomes 317[].
    /// </summary>
    public static string Encode(SocketPacketType type, string json = "") => (char)('0' + (int)type) + json;

    /// <summary>
    /// ConnectError passes the digit check in Parse but is rejected here.
    /// </summary>
    bool IsWellFormed => Type switch
    {
        SocketPacketType.Connect => Data is null or { ValueKind: JsonValueKind.Object },
        SocketPacketType.Disconnect => Data is null,
        SocketPacketType.Event => Data is { ValueKind: JsonValueKind.Array } events
            && events.GetArrayLength() > 0 && events[0].ValueKind == JsonValueKind.String,
        SocketPacketType.Ack => Data is { ValueKind: JsonValueKind.Array } && AckId is not null,
        _ => false,
    };

    static JsonElement ParseJson(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Bounded);
            // The clone outlives the document, which is disposed on return.
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw new MalformedPacket("The data is not JSON.");
        }
    }
}
