using System.Runtime.InteropServices;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>
/// What the X server itself says of the window. The window library takes a full screen as granted the moment it asks for
/// one, but on X only a window manager grants it, and without one the window keeps its size.
/// </summary>
static class X11Window
{
    const string Library = "libX11.so.6";
    // XWindowAttributes starts with x, y, width and height; the rest of it is never read.
    const int AttributeInts = 64, WidthIndex = 2, HeightIndex = 3;

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>The window's size as the X server has it, or null off X.</summary>
    public static Vector2Int? SizeOf(nint window)
    {
        if (unavailable || Sdl.X11Handles(window) is not var (display, xWindow))
            return null;

        var attributes = new int[AttributeInts];
        try
        {
            if (XGetWindowAttributes(display, xWindow, attributes) == 0)
                return null;
        }
        catch (DllNotFoundException)
        {
            unavailable = true;
            return null;
        }
        return new Vector2Int(attributes[WidthIndex], attributes[HeightIndex]);
    }

    [DllImport(Library)]
    static extern int XGetWindowAttributes(nint display, nint window, [Out] int[] attributes);
}
