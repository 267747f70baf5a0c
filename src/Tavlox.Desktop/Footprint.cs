using Tavlox.App;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Gives memory that the game is done with back to the system.</summary>
static class Footprint
{
    public static void TuneNativeHeap() => Heaps.TuneNative();

    /// <summary>The old scene is all garbage then, and the curtain hides the pause.</summary>
    public static void ShrinkBetweenScenes() => Scene.Loaded += name =>
    {
        if (name != BootScene.Name)
            Shrink();
    };

    public static void Shrink() => Heaps.Shrink();
}
