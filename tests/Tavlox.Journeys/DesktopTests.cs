/*
 * Checks the desktop launcher without opening a window. The command line is run with a callback in
 * place of the game, and the full-screen logic is given sizes and times as plain numbers.
 */
using Tavlox.Desktop;

namespace Tavlox.Journeys;

public sealed class DesktopTests
{
    /// <summary>
    /// The cases are an unknown option, an option without its value, a plain http server on another
    /// host, a server that is no address, and a stray word. The next test shows that http on the
    /// loopback address is accepted.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--data")]
    [InlineData("--server", "http://example.org")]
    [InlineData("--server", "nonsense")]
    [InlineData("not-a-link")]
    public void A_wrong_argument_gets_the_usage_and_starts_nothing(params string[] args)
    {
        var output = new StringWriter();

        // The callback returns 0 and its result is passed on, so a non-zero code means the game
        // was not what answered.
        Assert.NotEqual(0, CommandLine.Run(args, _ => 0, output));
        Assert.Contains("Usage", output.ToString());
    }

    [Fact]
    public void The_arguments_reach_the_game()
    {
        const string link = "tavlox://play?gameId=1001";
        var expected = new LaunchOptions("here", new Uri("http://127.0.0.1:5000"), link);

        // The callback gives 7 only when the options equal the expected ones, so the 7 proves both
        // their content and that the exit code comes back.
        Assert.Equal(7,
            CommandLine.Run([link, "--data", "here", "--server", "http://127.0.0.1:5000"], given => given == expected ? 7 : 0));
    }

    /// <summary>
    /// Height counts as well as width: 1920 by 1050 is 30 short and is refused. Patience is over at
    /// exactly PatienceSeconds, not just after it.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.1, "Granted")]
    [InlineData(1280, 720, 0.1, "Waiting")]
    [InlineData(1920, 1050, FullscreenTrial.PatienceSeconds, "Refused")]
    [InlineData(1280, 720, FullscreenTrial.PatienceSeconds + 1, "Refused")]
    public void A_full_screen_stands_only_once_the_window_covers_the_display(int width, int height, double after, string verdict)
    {
        var trial = new FullscreenTrial(new Vector2Int(1920, 1080), startedAt: 10);

        Assert.Equal(verdict, trial.Judge(new Vector2Int(width, height), 10 + after).ToString());
    }

    /// <summary>
    /// On a 1920 by 1080 display a window of that size leaves no room for its frame, so the answer
    /// is 1600 by 900, the largest smaller size offered.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1600, 900)]
    [InlineData(1920, 1080, 1600, 900)]
    [InlineData(2560, 1440, 1600, 900)]
    public void A_refused_full_screen_falls_back_on_a_window_that_fits_with_its_frame(int wantedX, int wantedY, int x, int y)
    {
        Vector2Int[] offered = [new(1280, 720), new(1600, 900), new(1920, 1080)];

        Assert.Equal(new Vector2Int(x, y),
            FullscreenTrial.WindowThatFits(new Vector2Int(wantedX, wantedY), new Vector2Int(1920, 1080), offered));
    }
}
