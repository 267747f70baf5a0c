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
