/*
 * Keeps the surface's current size, which starts at the design size and changes only through
 * Resize and the reset at boot.
 */
namespace Tavlox.Engine;

/// <summary>The drawing surface, in pixels from its bottom-left corner.</summary>
public static class Screen
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    public static event Action? Resized;

    public static int Width { get; private set; } = DesignWidth;
    public static int Height { get; private set; } = DesignHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The host reports the surface's size here.</summary>
    public static void Resize(int width, int height)
    {
        // Refusing zero keeps Aspect from dividing by it, and an unchanged size raises no event.
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        // Raised after the new size is set, so handlers read the new values.
        Log.Guard(Resized);
    }

    [OnBoot]
    internal static void Reset() => (Width, Height, Resized) = (DesignWidth, DesignHeight, null);
}
