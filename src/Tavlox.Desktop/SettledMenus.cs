using Tavlox.App;
using Tavlox.Engine;
using Tavlox.Menus;

namespace Tavlox.Desktop;

/// <summary>
/// Shrinks the game once the menus have come to rest. Reading and painting them, and the player's data that fills them,
/// leave garbage behind the collection that follows their scene's load, and a player may sit on the menus for long.
/// </summary>
sealed class SettledMenus : Component
{
    // Long enough for the answers that fill the main menu to have come and been shown.
    const float QuietSeconds = 1;

    float quietFor;
    bool shrunk = true;

    public static void Watch()
    {
        var watcher = Scene.Keep(new SceneObject(nameof(SettledMenus))).Add<SettledMenus>();
        Scene.Loaded += name => watcher.Arm(name);
    }

    void Arm(string scene) => (shrunk, quietFor) = (scene != MenuScene.Name, 0);

    // The collection stalls a few frames: not while the player uses any device, or waits for an answer.
    static bool IsBusy => Http.PendingCount > 0 || Loader.IsVisible() || Input.PlayerActed;

    protected override void OnUpdate()
    {
        if (shrunk)
            return;

        quietFor = IsBusy ? 0 : quietFor + Time.UnscaledDelta;
        if (quietFor < QuietSeconds)
            return;

        shrunk = true;
        Footprint.Shrink();
    }
}
