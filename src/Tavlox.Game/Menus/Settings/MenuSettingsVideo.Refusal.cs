namespace Tavlox.Menus;

public sealed partial class MenuSettingsVideo
{
    /// <summary>
    /// The window asked for the full screen and did not get it: the game is in a window of that size. The choice is stored
    /// as that window, so that the next start opens one the player can use, and the player is told.
    /// </summary>
    public static void FullscreenRefused(Vector2Int windowSize)
    {
        (Video.Fullscreen, Video.WindowSize) = (false, windowSize);
        Prefs.SetInt(DisplayModeKey, Windowed);
        if (Video.Resolutions.ToList().IndexOf(windowSize) is >= 0 and var offered)
            Prefs.SetInt(ResolutionKey, offered);
        Prefs.Save();
        Log.Warning($"The display kept the window at {windowSize.X} × {windowSize.Y} rather than give it the full screen.");

        foreach (var page in Scene.FindAll<MenuSettingsVideo>())
            page.LoadSettings();
        FullscreenRefusedNotice.Post();
    }
}
