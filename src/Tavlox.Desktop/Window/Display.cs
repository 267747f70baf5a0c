namespace Tavlox.Desktop;

/// <summary>Whether there is anything to open a window on. Only on Linux can there be nothing.</summary>
static class Display
{
    static readonly (string Variable, string Driver)[] Servers = [("DISPLAY", "x11"), ("WAYLAND_DISPLAY", "wayland")];

    /// <summary>Asks first, because the window library would go on unseen, drawing into memory.</summary>
    public static bool TryConnect()
    {
        if (!OperatingSystem.IsLinux() || IsSet("SDL_VIDEODRIVER"))
            return true;
        if (!Servers.Any(server => IsSet(server.Variable) && Sdl.StartVideo(server.Driver) == 0))
            return false;

        Sdl.StopVideo();
        return true;
    }

    static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 };
}
