using System.Runtime;

namespace Tavlox.App;

/// <summary>
/// A level is built in one frame and its pictures are handed to the device in the next, and a collection in either
/// holds back the first frame that the player waits for. The collection that makes room for both falls at the click
/// instead, behind the closing curtain, and none falls until the level's first frame has been presented.
/// </summary>
static class UnpausedLoad
{
    // Reading the crowded level's answer, building it and handing its first frame over allocate about 70 MB, a few of them
    // in large arrays. Memory is only taken from the system as it is used.
    const long Budget = 160L << 20, LargeBudget = 64L << 20;

    // The level's first frame is presented once the next frame has been stepped; the collection between scenes follows.
    const int FramesAfterLoad = 3;

    public static void Begin()
    {
        if (IsOn)
            return;
        try
        {
            GC.TryStartNoGCRegion(Budget, LargeBudget);
        }
        catch (ArgumentOutOfRangeException)
        {
            // The runtime cannot promise that much here; the load collects as it goes.
        }
        Scene.Loaded -= EndAfterFirstFrame;
        Scene.Loaded += EndAfterFirstFrame;
    }

    /// <summary>Collections come back. A region that a large allocation or a forced collection ended is over already.</summary>
    public static void End()
    {
        Scene.Loaded -= EndAfterFirstFrame;
        if (!IsOn)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
        }
    }

    static bool IsOn => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    static void EndAfterFirstFrame(string scene)
    {
        Scene.Loaded -= EndAfterFirstFrame;
        AfterFrames(FramesAfterLoad, End);
    }

    static void AfterFrames(int frames, Action then) =>
        Http.NextFrame(frames > 1 ? () => AfterFrames(frames - 1, then) : then);
}
