using Tavlox.App;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Gives memory that the game is done with back to the system.</summary>
static class Footprint
{
    const int FramesBeforeShrinking = 3;

    public static void TuneNativeHeap() => Heaps.TuneNative();

    /// <summary>
    /// The old scene is all garbage once a new one is loaded, and the opening curtain hides the pause. The collection waits
    /// until the new scene's first frame has been presented, which is only after the next frame has been stepped, so that
    /// it does not hold back the frame that a player waits for.
    /// </summary>
    public static void ShrinkBetweenScenes() => Scene.Loaded += name =>
    {
        if (name != BootScene.Name)
            AfterFrames(FramesBeforeShrinking, Shrink);
    };

    public static void Shrink() => Heaps.Shrink();

    static void AfterFrames(int frames, Action then) =>
        Http.NextFrame(frames > 1 ? () => AfterFrames(frames - 1, then) : then);
}
