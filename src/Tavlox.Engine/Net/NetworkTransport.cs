/*
 * Runs each request on the thread pool and gives back a result, with an answer or with a reason.
 * SendAsync sets the deadline and turns the expected failures into reasons; Exchange builds the
 * message, picks a client, reads the body and runs the request's own reading. ReadBody has two
 * forms, one for a length known beforehand and one that grows. The two clients are static, so
 * transports share their connections.
 */
using System.Net.Http.Headers;
using System.Net.NetworkInformation;

namespace Tavlox.Engine;

/// <summary>Carries requests over the real network, off the game's thread. Nothing is cached.</summary>
public sealed class NetworkTransport : IHttpTransport
{
    const int ConnectionsPerServer = 128;
    const int LargestAnswerBytes = 64 << 20;
    const int ChunkBytes = 16 << 10;

    static readonly HttpClient RemoteClient = NewClient(useProxy: true);

    // A proxy cannot reach this machine's own server, and would read its plain http, passwords included.
    static readonly HttpClient LocalClient = NewClient(useProxy: false);

    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// Exceptions other than those caught here leave the task faulted, which Http.Deliver also
    /// turns into a result without an answer.
    /// </summary>
    public Task<HttpResult> SendAsync(HttpRequest request) => Task.Run(async () =>
    {
        // One deadline spans connecting, headers and body, so its token goes into each wait below.
        using var deadline = new CancellationTokenSource(request.Timeout);
        try
        {
            return new HttpResult(await Exchange(request, deadline.Token));
        }
        catch (OperationCanceledException)
        {
            return HttpResult.NoAnswer("Connection Timed Out!");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or NotSupportedException)
        {
            return HttpResult.NoAnswer(failure.Message);
        }
    });

    static HttpClient NewClient(bool useProxy) => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = ConnectionsPerServer,
        ConnectTimeout = TimeSpan.FromSeconds(8),
        UseCookies = false,
        UseProxy = useProxy,
    })
    {
        // Left at its default, this would cut off requests whose own Timeout is longer.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    static async Task<HttpAnswer> Exchange(HttpRequest request, CancellationToken deadline)
    {
        using var message = new HttpRequestMessage(request.Method, request.Address) { Content = BodyOf(request) };
        if (request.IdempotencyKey is { } key)
            message.Headers.Add("Idempotency-Key", key.ToString());

        var client = request.Address.IsLoopback ? LocalClient : RemoteClient;
        // Returns once the headers are in, so that ReadBody can report progress and stop at the
        // size limit.
        using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline);
        var answer = new HttpAnswer((int)response.StatusCode, await ReadBody(request, response.Content, deadline))
        {
            StatusText = response.ReasonPhrase ?? "",
            Date = response.Headers.Date,
        };
        // Done before the task completes, so that Reading is ready for the completion; what the
        // reading throws is kept in the answer.
        answer.ReadFor(request);
        return answer;
    }

    /// <summary>
    /// An upload wins over a form, and an empty form sends no body.
    /// </summary>
    static HttpContent? BodyOf(HttpRequest request) => request switch
    {
        { Upload: var (bytes, type) } =>
            new ByteArrayContent(bytes) { Headers = { ContentType = new MediaTypeHeaderValue(type) } },
        { Form.Count: > 0 } => request.Form.ToContent(),
        _ => null,
    };

    static async Task<byte[]> ReadBody(HttpRequest request, HttpContent content, CancellationToken deadline)
    {
        await using var source = await content.ReadAsStreamAsync(deadline);
        // An absent, zero or larger length takes the growing path, where the limit is held against
        // the bytes that came.
        if (content.Headers.ContentLength is > 0 and <= LargestAnswerBytes and var length)
            return await ReadBody(request, source, new byte[length], deadline);

        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await source.ReadAsync(chunk, deadline) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (body.Length > LargestAnswerBytes)
                throw new IOException("The answer is too large.");
            if (content.Headers.ContentLength is > 0 and var expected)
                request.Progress = (float)body.Length / expected;
        }

        request.Progress = 1;
        return body.ToArray();
    }

    // A level's answer is megabytes long. Grown step by step, it left a trail of larger and larger copies, and large
    // arrays are what start the collector's full collections: two of them, in a first load of the crowded level.
    static async Task<byte[]> ReadBody(HttpRequest request, Stream source, byte[] body, CancellationToken deadline)
    {
        var read = 0;
        while (read < body.Length && await source.ReadAsync(NextChunk(body, read), deadline) is > 0 and var count)
        {
            read += count;
            request.Progress = (float)read / body.Length;
        }

        request.Progress = 1;
        // A stream that ends early gives just the bytes that came, without a tail of zeros.
        return read == body.Length ? body : body[..read];
    }

    /// <summary>
    /// With 32,768 of 40,000 bytes read, the next piece is 7,232 long: a full 16,384 would run past
    /// the array.
    /// </summary>
    static Memory<byte> NextChunk(byte[] body, int read) => body.AsMemory(read, Math.Min(ChunkBytes, body.Length - read));
}
