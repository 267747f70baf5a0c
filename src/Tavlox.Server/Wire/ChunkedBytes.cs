using System.Buffers;

namespace Tavlox.Server.Wire;

/// <summary>
/// Bytes written in pieces small enough for the young generation, then copied out once. One array grown by doubling would
/// leave each smaller size behind as garbage on the large object heap, and a pool of them keeps the largest for good.
/// </summary>
sealed class ChunkedBytes : IBufferWriter<byte>
{
    const int FirstBytes = 4 << 10, MostBytes = 64 << 10;

    readonly List<(byte[] Bytes, int Used)> filled = [];
    byte[] current = new byte[FirstBytes];
    int used, length;

    public void Advance(int count) => (used, length) = (used + count, length + count);

    public Memory<byte> GetMemory(int sizeHint = 0) => Room(sizeHint).AsMemory(used);

    public Span<byte> GetSpan(int sizeHint = 0) => Room(sizeHint).AsSpan(used);

    public byte[] ToArray()
    {
        var whole = GC.AllocateUninitializedArray<byte>(length);
        var at = 0;
        foreach (var (bytes, count) in filled)
        {
            bytes.AsSpan(0, count).CopyTo(whole.AsSpan(at));
            at += count;
        }
        current.AsSpan(0, used).CopyTo(whole.AsSpan(at));
        return whole;
    }

    byte[] Room(int sizeHint)
    {
        if (current.Length - used >= Math.Max(sizeHint, 1))
            return current;

        filled.Add((current, used));
        current = new byte[Math.Max(sizeHint, Math.Min(current.Length * 2, MostBytes))];
        used = 0;
        return current;
    }
}
