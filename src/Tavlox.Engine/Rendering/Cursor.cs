namespace Tavlox.Engine;

/// <summary>What the game wants of the mouse pointer; the window obeys.</summary>
public static class Cursor
{
    public static bool Visible { get; set; } = true;

    /// <summary>Whether the pointer is kept inside the window.</summary>
    public static bool Locked { get; set; }

    /// <summary>Null for the system's own arrow.</summary>
    public static Sprite? Picture { get; private set; }

    /// <summary>The pixel that points, from the picture's top left.</summary>
    public static Vector2 HotSpot { get; private set; }

    public static void Set(Sprite? picture, Vector2 hotSpot = default) => (Picture, HotSpot) = (picture, hotSpot);

    [OnBoot]
    internal static void Reset() => (Visible, Locked, Picture, HotSpot) = (true, false, null, default);
}
