using System.Runtime.InteropServices;
using Tavlox.App;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>Gives memory that the game is done with back to the system.</summary>
static class Footprint
{
    const int OwnMappingThreshold = -3, MostArenas = -8;
    const int PictureBytes = 128 << 10;
    const int FramesBeforeShrinking = 3;

    static readonly bool HasGnuAllocator =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out _);

    /// <summary>Left alone, the GNU allocator keeps a heap for each thread, and holds on to every freed picture.</summary>
    public static void TuneNativeHeap()
    {
        if (!HasGnuAllocator)
            return;

        mallopt(OwnMappingThreshold, PictureBytes);
        mallopt(MostArenas, 1);
    }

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

    static void AfterFrames(int frames, Action then) =>
        Http.NextFrame(frames > 1 ? () => AfterFrames(frames - 1, then) : then);

    /// <summary>Collects everything that is garbage, and hands the free pages of both heaps back to the system.</summary>
    public static void Shrink()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (HasGnuAllocator)
            malloc_trim(0);
    }

    [DllImport("libc")]
    static extern int mallopt(int setting, int value);

    [DllImport("libc")]
    static extern int malloc_trim(nuint spareBytes);
}
