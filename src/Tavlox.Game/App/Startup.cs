using Tavlox.Api;
using Tavlox.Menus;

namespace Tavlox.App;

/// <summary>The game's front door. A host starts an engine, opens a data folder, calls <see cref="Begin"/> and steps.</summary>
public static class Startup
{
    const int SixtyFramesASecond = 1;

    static string? shareLink;

    public static string Version { get; } = typeof(Startup).Assembly.GetName().Version!.ToString(3);

    /// <param name="server">The game server's base address.</param>
    /// <param name="link">A share link whose level is to be opened.</param>
    public static void Begin(Uri server, string? link)
    {
        Hosts.Use(server);
        shareLink = link;
        if (!Prefs.Has(MenuSettingsVideo.FrameRateKey))
            Prefs.SetInt(MenuSettingsVideo.FrameRateKey, SixtyFramesASecond);
        MenuSettingsVideo.ApplyStored();
        DefaultBindings.Load();

        Scene.Define(BootScene.Name, BootScene.Build);
        Scene.Define(MenuScene.Name, MenuScene.Build);
        Scene.Define(GameScene.Name, GameScene.Build);
        Scene.Define(LoadingSceneManager.LoadingScreenSceneName, LoadingSceneManager.Build);
        Scene.Load(BootScene.Name);
    }

    /// <summary>The link that the game was launched with. It is handed out once, so a log-out does not open it again.</summary>
    internal static string? TakeShareLink() => Interlocked.Exchange(ref shareLink, null);
}
