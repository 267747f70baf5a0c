using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Tavlox.Engine;

/// <summary>
/// Asks the processor to bring memory that is about to be read into its cache, without waiting for it. A hint only: an
/// object that the collector moves meanwhile is merely fetched in vain.
/// </summary>
static class Ahead
{
    const int Line = 64;

    /// <summary>The first two lines of an object, where its fields lie.</summary>
    public static unsafe void Fetch(object? thing)
    {
        if (!Sse.IsSupported || thing is null)
            return;
        var at = (byte*)Unsafe.As<object, nint>(ref thing);
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + Line);
    }

    /// <summary>The lines that hold <paramref name="count"/> elements from <paramref name="first"/> on.</summary>
    public static unsafe void Fetch<T>(ref T first, int count)
    {
        if (!Sse.IsSupported)
            return;
        var at = (byte*)Unsafe.AsPointer(ref first);
        for (var offset = 0; offset < count * Unsafe.SizeOf<T>(); offset += Line)
            Sse.Prefetch0(at + offset);
    }
}
