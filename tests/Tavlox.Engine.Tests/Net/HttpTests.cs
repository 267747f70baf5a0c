/*
 * Covers the engine's HTTP layer: callbacks put off to the next frame, real exchanges over the
 * loopback address, and the encoding of forms. The class does not derive from EngineTest, so the
 * one test that needs frames makes its own GameLoop, and an error logged there fails nothing. The
 * network tests open a local listener and await NetworkTransport directly.
 */
using System.Net;
using System.Net.Sockets;

namespace Tavlox.Engine.Tests;

public class HttpTests
{
    [Fact]
    public void A_request_completes_once_in_a_later_frame_even_after_a_completion_has_thrown()
    {
        using var loop = new GameLoop();
        var completed = new List<string>();
        Http.NextFrame(() => throw new InvalidOperationException());
        Http.NextFrame(() =>
        {
            completed.Add("first");
            // Queued while the queue is being run, this must wait for the next step. The third
            // step then shows that nothing runs twice.
            Http.NextFrame(() => completed.Add("second"));
        });
        Assert.Empty(completed);

        loop.Step();
        Assert.Equal(["first"], completed);

        loop.Step();
        loop.Step();
        Assert.Equal(["first", "second"], completed);
    }

    [Fact]
    public async Task An_answer_is_read_on_arrival_off_the_games_thread_and_what_the_reading_threw_comes_with_it()
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then tells.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Started but not awaited yet, since the server can finish only once the request below has
        // been sent.
        var serving = AnswerOnce(server, "ok");
        var readOn = -1;
        var request = new HttpRequest(HttpMethod.Get, new Uri($"http://{server.LocalEndpoint}/"))
        {
            ReadOnArrival = answer =>
            {
                readOn = Environment.CurrentManagedThreadId;
                return answer.Text.Length;
            },
        };

        var read = (await new NetworkTransport().SendAsync(request)).Answer!;
        await serving;
        var damaged = new HttpAnswer(200, "{");
        // ReadFor must hold back what the reader throws; it comes out when Reading is asked for.
        damaged.ReadFor(new HttpRequest(HttpMethod.Get, request.Address) { ReadOnArrival = _ => throw new FormatException("damaged") });

        Assert.True(read.IsRead);
        // The length of "ok" proves that the reader ran, without which the thread check below
        // would pass on the initial -1.
        Assert.Equal(2, read.Reading);
        Assert.NotEqual(Environment.CurrentManagedThreadId, readOn);
        Assert.Equal("damaged", Assert.Throws<FormatException>(() => damaged.Reading).Message);
    }

    static async Task AnswerOnce(TcpListener server, string body)
    {
        using var client = await server.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var received = new List<byte>();
        var buffer = new byte[1024];
        // A request may come in pieces, so all bytes so far are searched for the blank line that
        // ends the headers, even if it was split between two reads.
        while (!System.Text.Encoding.ASCII.GetString([.. received]).Contains("\r\n\r\n"))
            received.AddRange(buffer.AsSpan(0, await stream.ReadAsync(buffer)).ToArray());
        // Content-Length counts characters, which equals bytes as long as the body is ASCII.
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(
            $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"));
    }

    /// <summary>
    /// The limit is on a single value: 256 characters still fit the plain form, and one more turns
    /// the whole form into parts, though "a" stays short.
    /// </summary>
    [Theory]
    [InlineData(256, "application/x-www-form-urlencoded")]
    [InlineData(257, "multipart/form-data")]
    public void A_long_value_turns_the_form_into_parts(int length, string mediaType) =>
        Assert.Equal(
            mediaType, new Form { { "a", 1 }, { "b", new string('x', length) } }.ToContent().Headers.ContentType!.MediaType);

    [Fact]
    public async Task A_server_that_stays_silent_gives_no_answer()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The system completes the connection for a listener that never accepts, so only the
        // answer is missing and the timeout has to end the wait.
        silent.Start();
        var request = new HttpRequest(
            HttpMethod.Get, new Uri($"http://{silent.LocalEndpoint}/"))
        { Timeout = TimeSpan.FromMilliseconds(50) };

        var result = await new NetworkTransport().SendAsync(request);

        Assert.Null(result.Answer);
        Assert.NotNull(result.Failure);
    }
}
