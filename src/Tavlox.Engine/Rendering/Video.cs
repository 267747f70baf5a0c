namespace Tavlox.Engine;

/// <summary>What the game wants of its window; the window obeys. The frame rate is <see cref="Time.TargetFrameRate"/>.</summary>
public static class Video
{
    public static bool Fullscreen { get; set; }
    public static bool VSync { get; set; } = true;

    /// <summary>The size of the window when it does not fill the screen.</summary>
    public static Vector2Int WindowSize { get; set; } = new(Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>The sizes that the display offers, smallest first.</summary>
    public static IReadOnlyList<Vector2Int> Resolutions { get; set; } = [];

    [OnBoot]
    internal static void Reset()
    {
        (Fullscreen, VSync, WindowSize) = (false, true, new Vector2Int(Screen.DesignWidth, Screen.DesignHeight));
        Resolutions = [WindowSize];
    }
}
