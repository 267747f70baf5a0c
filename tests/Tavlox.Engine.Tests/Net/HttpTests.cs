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
    public void An_answer_read_on_arrival_is_read_off_the_games_thread_and_what_the_reading_threw_comes_with_it()
    {
        using var loop = new GameLoop();
        Http.Transport = new Answering();
        var game = Environment.CurrentManagedThreadId;
        var readers = new List<int>();
        HttpAnswer? read = null, failed = null;
        Http.Send(Request(answer => { lock (readers) readers.Add(Environment.CurrentManagedThreadId); return answer.Text.Length; }),
            result => read = result.Answer);
        Http.Send(Request(_ => throw new FormatException("damaged")), result => failed = result.Answer);

        Http.Drain(TimeSpan.FromSeconds(10));

        Assert.DoesNotContain(game, readers);
        Assert.True(read!.IsRead);
        Assert.Equal(2, read.Reading);
        Assert.Equal("damaged", Assert.Throws<FormatException>(() => failed!.Reading).Message);
    }

    static HttpRequest Request(Func<HttpAnswer, object?> read) =>
        new(HttpMethod.Get, new Uri("http://localhost/")) { ReadOnArrival = read };

    sealed class Answering : IHttpTransport
    {
        public bool IsOnline => true;

        public Task<HttpResult> SendAsync(HttpRequest request) => Task.FromResult(new HttpResult(new HttpAnswer(200, "ok")));
    }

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
        silent.Start();
        var request = new HttpRequest(
            HttpMethod.Get, new Uri($"http://{silent.LocalEndpoint}/"))
        { Timeout = TimeSpan.FromMilliseconds(50) };

        var result = await new NetworkTransport().SendAsync(request);

        Assert.Null(result.Answer);
        Assert.NotNull(result.Failure);
    }
}
