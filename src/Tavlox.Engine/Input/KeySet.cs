namespace Tavlox.Engine;

/// <summary>The keys of one device over time. A tap shorter than a frame is still held for one.</summary>
public sealed class KeySet
{
    const int Size = (int)Key.PadRightTrigger + 1;

    readonly bool[] reported = new bool[Size];
    readonly bool[] tapped = new bool[Size];
    readonly bool[] held = new bool[Size];
    readonly bool[] heldBefore = new bool[Size];

    /// <summary>The first key that went down in this frame.</summary>
    public Key FirstDown { get; private set; }

    /// <summary>The host reports a key here; the game sees it from the next frame on.</summary>
    public void Set(Key key, bool down)
    {
        if (!IsValid(key))
            return;
        tapped[(int)key] |= down && !reported[(int)key];
        reported[(int)key] = down;
    }

    public void ReleaseAll() => Array.Clear(reported);

    public bool Held(Key key) => IsValid(key) && held[(int)key];

    public bool Down(Key key) => Held(key) && !HeldBefore(key);

    public bool Up(Key key) => !Held(key) && HeldBefore(key);

    internal bool HeldBefore(Key key) => IsValid(key) && heldBefore[(int)key];

    internal void BeginFrame()
    {
        FirstDown = Key.None;
        for (var i = Size - 1; i > 0; i--)
        {
            heldBefore[i] = held[i];
            held[i] = reported[i] || tapped[i];
            tapped[i] = false;
            if (held[i] && !heldBefore[i])
                FirstDown = (Key)i;
        }
    }

    static bool IsValid(Key key) => key > Key.None && (int)key < Size;
}
