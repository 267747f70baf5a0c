using System.Runtime.InteropServices;

namespace Tavlox.Engine;

/// <summary>Gives memory that the game is done with back to the system.</summary>
public static class Heaps
{
    const int OwnMappingThreshold = -3, MostArenas = -8;
    const int PictureBytes = 128 << 10;

    static readonly bool HasGnuAllocator =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out _);

    /// <summary>Left alone, the GNU allocator keeps a heap for each thread, and holds on to every freed picture.</summary>
    public static void TuneNative()
    {
        if (!HasGnuAllocator)
            return;

        mallopt(OwnMappingThreshold, PictureBytes);
        mallopt(MostArenas, 1);
    }

    /// <summary>
    /// Collects everything that is garbage, and hands the free pages of both heaps back to the system. The native heap
    /// keeps what the device and the painter freed in its middle until it is trimmed. The array that pictures are lent to
    /// the device in goes too: it is as large as the largest picture lent since the scene began.
    /// </summary>
    public static void Shrink()
    {
        Texture.ForgetLent();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (HasGnuAllocator)
            malloc_trim(0);
    }

    [DllImport("libc")]
    static extern int mallopt(int setting, int value);

    [DllImport("libc")]
    static extern int malloc_trim(nuint spareBytes);
}
