using Tavlox.App;
using Tavlox.Server.Progress;

namespace Tavlox.Testing;

/// <summary>
/// The whole game under test: a fresh engine, data folder and real server, stepped frame by frame on a manual clock.
/// An error in the game's log fails the test, unless <see cref="AllowErrors"/> has named it.
/// </summary>
public sealed partial class Journey : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavlox-");
    readonly List<LogEntry> log = [];
    readonly List<string> allowedErrors = [];
    GameLoop loop = null!;
    int checkedEntries;
    bool onlyExceptionsFail;

    Journey(FirstStepsGroups? firstSteps = null)
    {
        this.firstSteps = firstSteps ?? new() { Group = NoRoadGroup };
        server = StartServer("http://127.0.0.1:0");
        ServerAddress = server.Address;
    }

    /// <summary>The date and time of both the game and the server.</summary>
    public ManualClock Calendar { get; } = new();

    public TestNetwork Network { get; private set; } = new();
    public string DataPath => Path.Combine(folder.FullName, "game");
    public IReadOnlyList<LogEntry> LogEntries => log;

    /// <summary>A first launch, before its first frame.</summary>
    public static Journey Launch(string? link = null) => new Journey().Boot(link);

    /// <summary>Quits and launches again, with the same data and server, and stops before the first frame.</summary>
    public Journey Relaunch(string? link = null, Action? whileClosed = null)
    {
        loop.Dispose();
        FailOnErrors();
        whileClosed?.Invoke();
        return Boot(link);
    }

    /// <summary>Quits, restarts the server too, launches again and waits for the menus.</summary>
    public Journey Restart() => Settle().RestartServer().Relaunch().WaitForMenus();

    /// <summary>Lets errors that contain the text pass; without a text, all of them.</summary>
    public Journey AllowErrors(string containing = "")
    {
        allowedErrors.Add(containing);
        return this;
    }

    /// <summary>Lets the errors that the game reports on purpose pass. A logged exception still fails the test.</summary>
    public Journey AllowReportedErrors()
    {
        onlyExceptionsFail = true;
        return this;
    }

    public bool Logged(string text) => log.Exists(entry => entry.Message.Contains(text));

    /// <summary>Drops the journey's own record of log entries and requests, which would count as the game's memory.</summary>
    public void ForgetHistory()
    {
        FailOnErrors();
        log.Clear();
        checkedEntries = 0;
        Network.ForgetSent();

        // These expire by the wall clock, which a journey outruns.
        server.Backend.RecentAnswers.Clear();
    }

    public void Dispose()
    {
        loop.Dispose();
        server.Dispose();
        folder.Delete(recursive: true);
        FailOnErrors();
    }

    Journey Boot(string? link)
    {
        loop = new GameLoop(typeof(Startup).Assembly);
        Log.Written += log.Add;
        Clock.Source = Calendar;
        Http.Transport = Network = new TestNetwork();
        Rng.Seed(1);
        DataFolder.Open(DataPath);
        Startup.Begin(ServerAddress, link);
        return this;
    }

    void FailOnErrors()
    {
        while (checkedEntries < log.Count)
        {
            if (log[checkedEntries++] is not { Severity: LogSeverity.Error } entry
                || (onlyExceptionsFail && entry.Exception == null)
                || allowedErrors.Exists(entry.Message.Contains))
                continue;

            checkedEntries = log.Count;
            throw new JourneyFailure($"The game logged an error: {entry.Message}");
        }
    }
}
