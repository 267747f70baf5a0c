using System.Runtime.InteropServices;
using Tavlox.Engine;

namespace Tavlox.Desktop;

/// <summary>The few calls of the native window library that MonoGame does not pass on.</summary>
static class Sdl
{
    const string Library = "SDL2";
    const int RgbaBytesFormat = 0x16762004;
    const int VendorQuery = 0x1F00;
    // SDL_SysWMinfo: a version, the subsystem, then for X the display and the window; its union is 64 bytes long.
    const int WindowInfoBytes = 8 + 64, MajorVersion = 2, SubsystemOffset = 4, X11Subsystem = 2, X11DisplayOffset = 8, X11WindowOffset = 16;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, path) => name != Library ? 0
        : NativeLibrary.Load(OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0", assembly, path));

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in SdlEvent happened);

    delegate nint StringQuery(int name);

    delegate void Command();

    static Command? flushGraphics;

    public static string ReadClipboard()
    {
        nint text = SDL_GetClipboardText();
        string copy = Marshal.PtrToStringUTF8(text) ?? "";
        SDL_free(text);
        return copy;
    }

    public static void WriteClipboard(string text) => SDL_SetClipboardText(text);

    public static string GraphicsVendor()
    {
        var query = Marshal.GetDelegateForFunctionPointer<StringQuery>(SDL_GL_GetProcAddress("glGetString"));
        return Marshal.PtrToStringUTF8(query(VendorQuery)) ?? "";
    }

    /// <summary>Hands the graphics driver the commands given so far, so that it can carry them out while the caller goes on.</summary>
    public static void FlushGraphics() =>
        (flushGraphics ??= Marshal.GetDelegateForFunctionPointer<Command>(SDL_GL_GetProcAddress("glFlush")))();

    /// <summary>A function of the graphics driver that MonoGame does not pass on.</summary>
    public static nint GraphicsFunction(string name) => SDL_GL_GetProcAddress(name);

    public static void SetIcon(nint window, Texture icon)
    {
        nint surface = SDL_CreateRGBSurfaceWithFormatFrom(
            icon.Pixels, icon.Width, icon.Height, Texture.BytesPerPixel * 8, icon.Width * Texture.BytesPerPixel, RgbaBytesFormat);
        SDL_SetWindowIcon(window, surface);
        SDL_FreeSurface(surface);
        GC.KeepAlive(icon);
    }

    /// <summary>The pixels that the window really has to draw on, which may differ from what was last asked of it.</summary>
    public static Vector2Int DrawableSize(nint window)
    {
        SDL_GL_GetDrawableSize(window, out int width, out int height);
        return new Vector2Int(width, height);
    }

    /// <summary>The X display and window under the window, when the library runs on X.</summary>
    public static (nint Display, nint Window)? X11Handles(nint window)
    {
        if (Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) != "x11")
            return null;

        var info = new byte[WindowInfoBytes];
        info[0] = MajorVersion;
        if (SDL_GetWindowWMInfo(window, info) == 0 || BitConverter.ToInt32(info, SubsystemOffset) != X11Subsystem)
            return null;
        return ((nint)BitConverter.ToInt64(info, X11DisplayOffset), (nint)BitConverter.ToInt64(info, X11WindowOffset));
    }

    [DllImport(Library, EntryPoint = "SDL_VideoInit")]
    public static extern int StartVideo([MarshalAs(UnmanagedType.LPUTF8Str)] string driver);

    [DllImport(Library, EntryPoint = "SDL_VideoQuit")]
    public static extern void StopVideo();

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMouseGrab")]
    public static extern void SetWindowMouseGrab(nint window, int grabbed);

    [DllImport(Library)]
    static extern nint SDL_GetCurrentVideoDriver();

    [DllImport(Library)]
    static extern int SDL_GetWindowWMInfo(nint window, [In, Out] byte[] info);

    [DllImport(Library)]
    static extern void SDL_GL_GetDrawableSize(nint window, out int width, out int height);

    [DllImport(Library)]
    static extern nint SDL_GetClipboardText();

    [DllImport(Library)]
    static extern int SDL_SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(Library)]
    static extern void SDL_free(nint memory);

    [DllImport(Library)]
    static extern nint SDL_GL_GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    static extern nint SDL_CreateRGBSurfaceWithFormatFrom(byte[] pixels, int width, int height, int bits, int pitch, int format);

    [DllImport(Library)]
    static extern void SDL_SetWindowIcon(nint window, nint surface);

    [DllImport(Library)]
    static extern void SDL_FreeSurface(nint surface);
}
