using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Diagnostics;
using Tavlox.Api;
using Tavlox.App;
using Tavlox.Engine;
using Tavlox.Menus;
using Tavlox.Server;
using Tavlox.Server.Storage;

namespace Tavlox.Desktop;

/// <summary>One run of the game: its server starts as the window opens, and the game boots after the first frame.</summary>
sealed class Launcher(LaunchOptions options) : IDisposable
{
    static readonly TimeSpan PatienceForLastSaves = TimeSpan.FromSeconds(5);

    Task<GameServer>? embedded;
    string? failure;

    /// <summary>Plays until the window closes, and returns the exit status.</summary>
    public static int Play(LaunchOptions options)
    {
        using var launcher = new Launcher(options);
        launcher.Run();
        if (launcher.failure == null)
            return 0;

        Console.Error.WriteLine($"Tavlox cannot start: {launcher.failure.ReplaceLineEndings(" ")}");
        return 1;
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The server that is still starting as the window closes is waited for, to be stopped.")]
    public void Dispose()
    {
        if (embedded != null && Task.WaitAny(embedded) == 0 && embedded.IsCompletedSuccessfully)
            embedded.Result.Dispose();
    }

    void Run()
    {
        Footprint.TuneNativeHeap();
        if (!Display.TryConnect())
            failure = "there is no display to open its window on.";
        else if (TryMakeDataFolder())
        {
            StartBehindTheWindow();
            ShowWindow();
        }
    }

    // The server needs about as long to start as the window needs to show, and neither waits for the other.
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Reads the server's start once it has run to completion.")]
    void StartBehindTheWindow()
    {
        if (options.Server == null)
        {
            embedded = GameServer.ListenAsync(new ServerOptions(Path.Combine(options.DataFolder, "server"))
            {
                KeepsBackups = true,
                HandsResetLinksToTheGame = true,
            });
            embedded.ContinueWith(listening => ApiConnection.Greet(listening.Result.Address),
                TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        Task.Run(() =>
        {
            GameLoop.Prepare(typeof(Startup).Assembly);
            Graphics.WarmUp();
        });
    }

    bool TryMakeDataFolder()
    {
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            failure = $"its data folder cannot be used ({error.Message})";
            return false;
        }
    }

    void ShowWindow()
    {
        PlayWindow? window = null;
        try
        {
            window = new PlayWindow(Boot, MenuSettingsVideo.FullscreenRefused);
            window.Run();
            window.Dispose();
            Http.Drain(PatienceForLastSaves);
        }
        catch (Exception error) when (window is not { Opened: true })
        {
            failure = $"no window with OpenGL could be opened on this display ({error.GetBaseException().Message})";
        }
    }

    // Runs after the first frame, so that the window answers the launch at once.
    GameLoop Boot()
    {
        var loop = new GameLoop(typeof(Startup).Assembly);
        Log.Written += Report;
        Footprint.ShrinkBetweenScenes();
        SettledMenus.Watch();
        DataFolder.Open(options.DataFolder);
        Localisation.FollowSystem(SystemLocale());
        // The menus' pictures are painted once, not at every launch. The boot screen's are painted afresh: its bar counts
        // the whole of the frame in which the server's first answer arrives, and that answer arrives while they paint.
        PictureStore.Open(DataFolder.PathOf("pictures"), when: () => MenuScene.IsActive);
        Splash.Show(until: () => embedded?.IsCompleted ?? true, then: Begin);
        return loop;
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Begins once the server has started, so nothing waits.")]
    void Begin()
    {
        if (embedded?.Exception is { } error)
        {
            GiveUp(error);
            return;
        }

        embedded?.Result.Opened.ContinueWith(opening => GiveUp(opening.Exception!), TaskContinuationOptions.OnlyOnFaulted);
        if (embedded != null)
            RescueNotice.TellOnTheMenus(embedded.Result);
        WebLinks.Opener = OpenInSystem;
        Startup.Begin(options.Server ?? embedded!.Result.Address, options.Link);
    }

    void GiveUp(Exception serverError)
    {
        failure = IsDiskFull(serverError.GetBaseException())
            ? $"the disk has no room left for its saved games in {options.DataFolder}"
            : $"its built-in server failed ({serverError.GetBaseException().Message})";
        GameLoop.Quit();
    }

    static bool IsDiskFull(Exception error) =>
        error is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 13 } || error is IOException { HResult: 28 };

    static void OpenInSystem(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"Nothing here opens {address.Scheme} addresses: {failure.Message}");
        }
    }

    // The game runs without the system's cultures, so the language is read where the system keeps it.
    static string? SystemLocale() => new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(locale => !string.IsNullOrEmpty(locale));

    static void Report(LogEntry entry)
    {
        if (entry.Severity != LogSeverity.Info)
            Console.Error.WriteLine($"{entry.Severity}: {entry.Message}");
    }
}
