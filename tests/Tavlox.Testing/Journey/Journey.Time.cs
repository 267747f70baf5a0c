using System.Runtime.CompilerServices;
using Tavlox.App;
using Tavlox.Desktop;
using Tavlox.Menus;

namespace Tavlox.Testing;

// Stepping, waiting and looking. Every duration is game time, never the wall clock's.
public sealed partial class Journey
{
    const float PatienceSeconds = 20;

    // Software OpenGL is slow, and nobody watches every frame.
    const int FramesPerWindowPaint = 15;

    /// <summary>Set TAVLOX_WINDOW to 1 to run every journey in the real window.</summary>
    public static bool InWindow { get; } = Environment.GetEnvironmentVariable("TAVLOX_WINDOW") == "1";

    /// <summary>What a test that only a real window can run needs.</summary>
    public static Need Window { get; } = new("Window", InWindow,
        "install Xvfb, then run them with TAVLOX_WINDOW=1 xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet test"
        + " tests/Tavlox.Journeys -c Release --filter Needs=Window");

    public static string RepositoryFolder { get; } = FindRepository();

    static float FrameSeconds => 1f / Time.TargetFrameRate;

    public Journey Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Network.Advance();
            Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            loop.Step();
            if (InWindow && Time.Frame % FramesPerWindowPaint == 0)
                DrivenWindow.Show();
            FailOnErrors();
        }

        return this;
    }

    /// <summary>Steps one frame that covers that many seconds, as the player's window does after a slow frame.</summary>
    public Journey StepFor(float seconds)
    {
        Network.Advance();
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        loop.Step(seconds);
        FailOnErrors();
        return this;
    }

    public Journey Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public Journey WaitUntil(
        Func<bool> condition,
        float seconds = PatienceSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw Failure($"Waited {seconds} s in vain for {what}.");
            Step();
        }

        return this;
    }

    /// <summary>Waits until the server has answered everything, the flow is idle and no transition hides the screen.</summary>
    public Journey Settle() => Step().WaitUntil(
        () => Http.PendingCount == 0 && Main.IsIdle && Transitions.Current is not { IsOnScreen: true },
        what: "the game to settle");

    /// <summary>Saves what the player sees as artifacts/screens/NAME.png.</summary>
    public Journey Screenshot(string name)
    {
        var picture = InWindow ? DrivenWindow.Capture() : ScreenCapture.Take();
        picture.SavePng(Path.Combine(Directory.CreateDirectory(ScreensFolder()).FullName, name + ".png"));
        FailOnErrors();
        return this;
    }

    static string ScreensFolder() => Path.Combine(RepositoryFolder, "artifacts", "screens");

    static string FindRepository()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Parent != null && root.GetFiles("*.slnx").Length == 0)
            root = root.Parent;
        return root.Parent != null ? root.FullName : AppContext.BaseDirectory;
    }

    JourneyFailure Failure(string message)
    {
        var warnings = log.Where(entry => entry.Severity == LogSeverity.Warning).TakeLast(5).Select(entry => entry.Message);
        Screenshot("failure");
        return new JourneyFailure($"""
            {message}
            Scene: {Scene.ActiveName} (see artifacts/screens/failure.png)
            Controls: {string.Join(", ", UiQuery.ControlNames())}
            Texts: {string.Join(" | ", UiQuery.Texts())}
            Warnings: {string.Join(" | ", warnings)}
            """);
    }
}
