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

    /// <summary>The lines that hold the first <paramref name="bytes"/> of an object, counted from its type.</summary>
    public static unsafe void Fetch(object? thing, int bytes = 2 * Line)
    {
        if (Sse.IsSupported && thing is not null)
            FetchLines((byte*)Unsafe.As<object, nint>(ref thing), bytes);
    }

    /// <summary>The lines that hold <paramref name="count"/> elements from <paramref name="first"/> on.</summary>
    public static unsafe void Fetch<T>(ref T first, int count)
    {
        if (Sse.IsSupported && count > 0)
            FetchLines((byte*)Unsafe.AsPointer(ref first), count * Unsafe.SizeOf<T>());
    }

    static unsafe void FetchLines(byte* at, int bytes)
    {
        for (var offset = 0; offset < bytes; offset += Line)
            Sse.Prefetch0(at + offset);
        Sse.Prefetch0(at + bytes - 1);
    }
}
