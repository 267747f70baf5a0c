using Tavlox.Desktop;

namespace Tavlox.Journeys;

public sealed class DesktopTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--data")]
    [InlineData("--server", "http://example.org")]
    [InlineData("--server", "nonsense")]
    [InlineData("not-a-link")]
    public void A_wrong_argument_gets_the_usage_and_starts_nothing(params string[] args)
    {
        var output = new StringWriter();

        Assert.NotEqual(0, CommandLine.Run(args, _ => 0, output));
        Assert.Contains("Usage", output.ToString());
    }

    [Fact]
    public void The_arguments_reach_the_game()
    {
        const string link = "tavlox://play?gameId=1001";
        var expected = new LaunchOptions("here", new Uri("http://127.0.0.1:5000"), link);

        Assert.Equal(7,
            CommandLine.Run([link, "--data", "here", "--server", "http://127.0.0.1:5000"], given => given == expected ? 7 : 0));
    }
}
