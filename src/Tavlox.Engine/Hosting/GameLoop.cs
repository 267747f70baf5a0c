using System.Reflection;

namespace Tavlox.Engine;

/// <summary>A running engine. There is one at a time; a window, a test or a benchmark calls <see cref="Step"/>.</summary>
public sealed class GameLoop : IDisposable
{
    // One failing stage is logged and the rest of the frame still runs.
    static readonly Action[] frame =
    [
        Input.BeginFrame,
        Audio.BeginFrame,
        Http.DeliverAnswers,
        Scene.AdvanceLoading,
        Lifecycle.RunStarts,
        UiFocus.BeginFrame,
        UiPointer.Update,
        WorldPointer.Update,
        UiFocus.Update,
        RunFixedSteps,
        () => Lifecycle.Run(Hook.Update),
        () => Routines.Resume(WaitKind.Frame),
        Animator.AdvanceAll,
        Tween.AdvanceAll,
        () => Lifecycle.Run(Hook.LateUpdate),
        // Or a list that is rebuilt would be laid out and drawn with both its old rows and its new ones.
        Destruction.Flush,
        Lifecycle.RunStarts,
        Canvas.LayOutAll,
        Graphics.DrawIfShown,
        () => Routines.Resume(WaitKind.EndOfFrame),
        Destruction.Flush,
    ];

    /// <summary>Starts a fresh engine for the game that lives in the given assemblies.</summary>
    public GameLoop(params Assembly[] game)
    {
        // A host that failed before disposing of its last loop left that game's objects alive, and still listed where the
        // fresh engine forgets them: they are ended first, while their game's state is still there for them.
        Scene.Shutdown();
        BootScan.Of(typeof(GameLoop).Assembly).Boot();
        foreach (var assembly in game)
            BootScan.Of(assembly).Boot();
    }

    /// <summary>
    /// Does the slow part of starting an engine for these assemblies ahead of time, on any thread: searching them for boot
    /// methods and templates, and listing the content folder.
    /// </summary>
    public static void Prepare(params Assembly[] game)
    {
        foreach (var assembly in game.Prepend(typeof(GameLoop).Assembly))
            BootScan.Of(assembly);
        Content.ListBuiltIn();
    }

    /// <summary>The host closes when it sees this.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Runs one frame of the length that the game aims for.</summary>
    public void Step() => Step(1f / Time.TargetFrameRate);

    public void Step(float seconds)
    {
        Time.BeginFrame(seconds);
        foreach (var stage in frame)
            Log.Guard(stage);
    }

    public void Dispose() => Scene.Shutdown();

    static void RunFixedSteps()
    {
        while (Time.TakeFixedStep())
        {
            Lifecycle.Run(Hook.FixedUpdate);
            Physics.Step(Time.FixedDelta);
            Routines.Resume(WaitKind.FixedStep);
        }
    }

    [OnBoot]
    internal static void Reset() => QuitRequested = false;
}
