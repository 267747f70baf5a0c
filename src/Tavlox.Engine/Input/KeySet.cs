namespace Tavlox.Engine;

/// <summary>The keys of one device over time. A tap shorter than a frame is still held for one.</summary>
public sealed class KeySet
{
    const int Size = (int)Key.PadRightTrigger + 1;

    readonly bool[] reported = new bool[Size];
    readonly bool[] tapped = new bool[Size];
    readonly bool[] held = new bool[Size];
    readonly bool[] heldBefore = new bool[Size];
    bool anyTapped;

    /// <summary>The first key that went down in this frame.</summary>
    public Key FirstDown { get; private set; }

    /// <summary>The host reports a key here; the game sees it from the next frame on.</summary>
    public void Set(Key key, bool down)
    {
        if (!IsValid(key))
            return;
        if (down && !reported[(int)key])
            tapped[(int)key] = anyTapped = true;
        reported[(int)key] = down;
    }

    public void ReleaseAll() => Array.Clear(reported);

    public bool Held(Key key) => IsValid(key) && held[(int)key];

    public bool Down(Key key) => Held(key) && !HeldBefore(key);

    public bool Up(Key key) => !Held(key) && HeldBefore(key);

    internal bool HeldBefore(Key key) => IsValid(key) && heldBefore[(int)key];

    // Runs every frame for every device, and nearly always nothing has changed: whole-array copies and comparisons
    // keep that cheap.
    internal void BeginFrame()
    {
        held.CopyTo(heldBefore, 0);
        reported.CopyTo(held, 0);
        if (anyTapped)
        {
            for (var i = 0; i < Size; i++)
                held[i] |= tapped[i];
            Array.Clear(tapped);
            anyTapped = false;
        }

        FirstDown = LowestNewlyHeld();
    }

    Key LowestNewlyHeld()
    {
        if (held.AsSpan().SequenceEqual(heldBefore))
            return Key.None;

        for (var i = 1; i < Size; i++)
        {
            if (held[i] && !heldBefore[i])
                return (Key)i;
        }

        return Key.None;
    }

    static bool IsValid(Key key) => key > Key.None && (int)key < Size;
}
