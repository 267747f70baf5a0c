/*
 * Sorts each chat request by transport, method and sid, and keeps the table of sessions that later
 * requests look up. A request without a sid opens a session and gets a handshake with its new id;
 * the client then polls, posts or upgrades to a WebSocket under that id. The EngineSession does
 * the packet work, and its entry leaves the table once its Finished task completes. Requests that
 * do not fit are answered with status 400 and a small JSON error.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tavlox.Server.Chat;

/// <summary>
/// The transport under the chat: sessions over HTTP long polling and WebSockets, with the upgrade from one to the other.
/// Protocol version 4.
/// </summary>
sealed class EngineServer(EngineOptions options, IEngineListener listener) : IDisposable
{
    const string Version = "4";

    /// <summary>
    /// Concurrent because requests and the clean-up after a session reach it from different
    /// threads.
    /// </summary>
    readonly ConcurrentDictionary<string, EngineSession> sessions = new();

    public int Count => sessions.Count;

    public Task HandleAsync(HttpContext http)
    {
        var query = http.Request.Query;
        http.Response.Headers.XContentTypeOptions = "nosniff";
        if (query["EIO"] != Version)
            return RefuseAsync(http, 5, "Unsupported protocol version");

        var sid = query["sid"].ToString();
        // The arms are tried in order. A polling GET without a sid opens a session, while a POST
        // without one goes on to ServePollingAsync and is refused there as unknown. A websocket
        // transport on a plain HTTP request gets code 3, and any other transport name code 0.
        return (query["transport"].ToString(), http.Request.Method) switch
        {
            ("websocket", _) when http.WebSockets.IsWebSocketRequest => ServeWebSocketAsync(http, sid),
            ("polling", "GET") when sid == "" => OpenPollingAsync(http),
            ("polling", "GET" or "POST") => ServePollingAsync(http, sid),
            ("polling" or "websocket", _) => RefuseAsync(http, 3, "Bad request"),
            _ => RefuseAsync(http, 0, "Transport unknown"),
        };
    }

    public void Dispose()
    {
        // Values is a snapshot, so sessions may leave the table while this loop closes them.
        foreach (var session in sessions.Values)
            session.Close();
    }

    EngineSession Open()
    {
        var session = new EngineSession(NewId(), options, listener);
        sessions[session.Id] = session;
        // Attached after the session is in the table: a session that finished at once would
        // otherwise be removed before it was added, and its entry would stay. The continuation
        // runs even if Finished has already completed.
        _ = session.Finished.ContinueWith(_ => sessions.TryRemove(session.Id, out EngineSession? _), TaskScheduler.Default);
        return session;
    }

    /// <summary>
    /// The packet type and the JSON form one string, with the times in whole milliseconds: 25
    /// seconds go out as 25000. A session that starts on a WebSocket is offered no upgrade.
    /// </summary>
    string Handshake(EngineSession session, bool upgradable) => EnginePacket.Open + JsonSerializer.Serialize(new
    {
        sid = session.Id,
        upgrades = upgradable ? new[] { "websocket" } : [],
        pingInterval = (int)options.PingInterval.TotalMilliseconds,
        pingTimeout = (int)options.PingTimeout.TotalMilliseconds,
        maxPayload = options.MaxPayload,
    });

    Task OpenPollingAsync(HttpContext http) => AnswerAsync(http, Handshake(Open(), upgradable: true));

    async Task ServePollingAsync(HttpContext http, string sid)
    {
        // A closed session can still be in the table until its continuation has run, hence the
        // second test.
        if (!sessions.TryGetValue(sid, out var session) || session.IsClosed)
        {
            await RefuseAsync(http, 1, "Session ID unknown");
            return;
        }
        if (session.HasUpgraded)
        {
            await RefuseAsync(http, 3, "Bad request");
            return;
        }

        if (http.Request.Method == "GET")
        {
            var batch = await session.PollAsync(http.RequestAborted);
            await (batch is null ? RefuseAsync(http, 3, "Bad request") : AnswerAsync(http, batch));
            return;
        }

        var body = await ReadBodyAsync(http.Request);
        if (body is null)
        {
            // Too large a body ends the whole session, not just this request.
            session.Close();
            http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }
        await (await session.PostAsync(body) ? AnswerAsync(http, "ok") : RefuseAsync(http, 3, "Bad request"));
    }

    async Task ServeWebSocketAsync(HttpContext http, string sid)
    {
        EngineSession? session = null;
        // Checked before the socket is accepted, while an HTTP error can still be sent. Past this
        // point a null session means that the request had no sid.
        if (sid != "" && (!sessions.TryGetValue(sid, out session) || session.IsClosed || session.HasUpgraded))
        {
            await RefuseAsync(http, 1, "Session ID unknown");
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var buffer = new byte[options.MaxPayload];
        if (session is null)
        {
            session = Open();
            // Handed over before RunAsync starts; a client that upgrades already had its handshake
            // in the first polling answer.
            session.Send(new EngineFrame(Handshake(session, upgradable: false)));
        }
        else if (!await session.UpgradeAsync(socket, buffer))
        {
            // Gives up this socket, which the using disposes; nothing here closes the session.
            return;
        }
        await session.RunAsync(socket, buffer);
    }

    /// <summary>Null when the body is larger than a payload may be.</summary>
    async Task<string?> ReadBodyAsync(HttpRequest request)
    {
        // A chunked request has no ContentLength, so this comparison is false and the loop below
        // finds the size.
        if (request.ContentLength > options.MaxPayload)
            return null;

        // The extra byte tells a full payload from one too large: at a limit of 16384, a body of
        // 16384 bytes passes, and one of 16385 fills the buffer and is refused without reading
        // further.
        var buffer = new byte[options.MaxPayload + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await request.Body.ReadAsync(buffer.AsMemory(length))) > 0)
            length += read;
        return length > options.MaxPayload ? null : Encoding.UTF8.GetString(buffer, 0, length);
    }

    static Task AnswerAsync(HttpContext http, string text)
    {
        http.Response.ContentType = "text/plain; charset=UTF-8";
        // Polls repeat the same address, so a cached answer would replay old packets.
        http.Response.Headers.CacheControl = "no-store";
        return http.Response.WriteAsync(text);
    }

    static Task RefuseAsync(HttpContext http, int code, string message)
    {
        http.Response.StatusCode = StatusCodes.Status400BadRequest;
        http.Response.ContentType = "application/json";
        return http.Response.WriteAsync(JsonSerializer.Serialize(new { code, message }));
    }

    /// <summary>
    /// 15 bytes make exactly 20 Base64 characters with no padding, and the two replacements let the
    /// id stand in a query string unescaped.
    /// </summary>
    static string NewId() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(15)).Replace('+', '-').Replace('/', '_');
}
