/*
 * Plays long journeys through the game and breaks the server at named API calls, checking that the
 * player is told and that saved work survives. Outage arms a handler for one call and runs the act
 * that sends it. The handler uses Strike to break the server and keeps the action that restores
 * it, which runs once the error dialog shows. Level snapshots from AnsweredLevel, taken before a
 * fault, are compared with the level reopened afterwards.
 */
using Tavlox.Journeys.WholeLoop;

namespace Tavlox.Journeys.Faults;

/// <summary>The whole loop, with the server failing at each point where the player has something to lose.</summary>
public sealed class OutageTests : IDisposable
{
    /// <summary>A stopped server never sees the call, a stalled one acts too late, a killed one dies before it answers.</summary>
    public enum Fault { Stopped, Stalled, Killed }

    // Two calls, each sent twice, time out before the game gives up.
    const float LongestSilenceSeconds = 40;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every fault starts with its
    /// own game, which Dispose closes.
    /// </summary>
    readonly Journey game = Journey.Launch();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Fault.Stopped)]
    [InlineData(Fault.Stalled)]
    [InlineData(Fault.Killed)]
    public void The_player_is_told_loses_no_answered_save_and_carries_on(Fault fault)
    {
        var story = new Story(game);
        // Decides which path follows an outage: after a stopped "register" there is no account, so
        // the form is sent again, while the other faults leave one to log in to.
        var callTookEffect = fault != Fault.Stopped;

        story.FillInTheSignUpForm("Alice");
        Outage(fault, at: "register", () => game.Click("Submit"));
        (callTookEffect ? story.LogIn("Alice") : story.FillInTheSignUpForm("Alice").SubmitTheForm()).RelaunchTheGame();

        story.VisitTheIsland().StartALevel().PaintTheGroundUpToAPit();
        var answered = AnsweredLevel();
        Outage(fault, at: "createElementUsingInventory", () => story.PlaceABlob());
        story.LogIn("Alice").VisitTheIsland().ReopenTheLevel();
        // The blob's own call went unanswered, so it may be there or not; everything answered
        // before it must be unchanged.
        Assert.Equal(answered, Journey.DescribeLevel().Where(line => !line.Contains("HedgeBlob")));
        // With 5 lines answered, a stopped server must give 5 again, and a stalled or killed one
        // 6.
        Assert.Equal(answered.Count + (callTookEffect ? 1 : 0), Journey.DescribeLevel().Count);

        (callTookEffect ? story : story.PlaceABlob()).TeachTheBlobToCheerJumps().PaintTheGroundBeyondThePit();
        answered = AnsweredLevel();
        story.TestPlayToTheFinish().NameTheLevel();
        Outage(fault, at: "publishLevel", () => game.Click("Affirm"));
        story.LogIn("Alice").VisitTheIsland().ReopenTheLevel();
        Assert.Equal(answered, Journey.DescribeLevel());
        story.TestPlayToTheFinish().NameTheLevel().Publish().LeaveTheEditor().LogOut();

        story.SignUp("Bob").SearchForTheLevel();
        Outage(fault, at: "play", () => game.Click("Level/Play"));
        story.LogIn("Bob").RelaunchTheGame().SearchForTheLevel().StartPlaying();
        Outage(fault, at: "levelSucceed", () => story.RunToTheFinish());
        story.LogIn("Bob").SearchForTheLevel().StartPlaying().RunToTheFinish().Rate(stars: 1);
        Outage(fault, at: "giveAFunGradeToALevel", () => game.Click("Results/Continue"));
        story.LogIn("Bob").SearchForTheLevel().StartPlaying().RunToTheFinish().Rate(stars: 4).GoBackToTheBrowser();

        game.KillServer().RestartServer();
        story.RelaunchTheGame().LogOut().LogIn("Alice").VisitTheIsland();
        // The 1 star was cut off by the outage and may have been stored; the later 4 must replace
        // it, not average with it to 2.5, and outlive a server kill.
        Assert.Equal(4, Story.IslandBubble.grade.grade);
    }

    [Fact]
    public void After_a_short_outage_the_editor_shows_what_the_server_kept_and_goes_on_saving()
    {
        var story = new Story(game).SignUp("Alice").VisitTheIsland().StartALevel().PaintTheGroundUpToAPit();
        var answered = AnsweredLevel();

        game.StopServer().Pick("Dirt").ClickCell(12, 12).WaitFor("RollbackError").RestartServer().Settle().WaitForLevel().Wait(1);
        Assert.Equal(answered, Journey.DescribeLevel());

        story.PlaceABlob().TeachTheBlobToCheerJumps();
        answered = AnsweredLevel();
        // Relaunching makes the comparison rest on what the server kept, not on the editor's
        // memory.
        story.RelaunchTheGame().VisitTheIsland().ReopenTheLevel();
        Assert.Equal(answered, Journey.DescribeLevel());
    }

    [Fact]
    public void A_silent_server_is_not_taken_for_a_wrong_password()
    {
        var story = new Story(game).SignUp("Alice").LogOut().FillInTheLogInForm("Alice");

        Outage(Fault.Stopped, at: "loginEmail", () => game.Click("Submit"));

        Assert.False(game.Shows("connect_error_wrongMailOrPwd"));
        story.LogIn("Alice");
    }

    List<string> AnsweredLevel()
    {
        // Settling comes first, so that no edit still on its way enters the snapshot.
        game.Settle();
        return Journey.DescribeLevel();
    }

    /// <summary>The server fails at the call that the act brings about, and comes back once the player has been told.</summary>
    void Outage(Fault fault, string at, Action act)
    {
        Action? recover = null;
        // Only the first matching call strikes; a repeat finds recover already set and leaves the
        // server alone.
        game.Network.On(at, call => recover ??= Strike(fault, call));
        act();

        game.WaitUntil(() => game.Shows("ServerUnreachable/Title"), LongestSilenceSeconds).Wait(1);
        recover!();
        game.Network.Tamper = null;
        game.Click("OK").Wait(1).WaitUntil(() => Http.PendingCount == 0, LongestSilenceSeconds).Settle();
    }

    /// <summary>Returns what brings the server back.</summary>
    Action Strike(Fault fault, Exchange call)
    {
        if (fault == Fault.Stalled)
            return game.Network.Stall(from: call);

        // The kill waits in a callback until the call is served, whereas a stop happens at once,
        // before the call can take effect.
        if (fault == Fault.Killed)
            (call.Served, call.LosesAnswer) = (() => game.KillServer(), true);
        else
            game.StopServer();
        return () => game.RestartServer();
    }
}
