using Tavlox.App;

namespace Tavlox.Menus;

/// <summary>Tells the player that the full screen was refused, as soon as a screen is up to carry the word.</summary>
public sealed class FullscreenRefusedNotice : Component
{
    const float ReadingSeconds = 4;

    public static void Post()
    {
        if (Scene.FindAll<FullscreenRefusedNotice>().Count == 0)
            Scene.Keep(new SceneObject(nameof(FullscreenRefusedNotice))).Add<FullscreenRefusedNotice>();
    }

    // Not on the boot screen, which has no toasts, nor under a curtain, which would hide it.
    static bool CanTell => !BootScene.IsActive && Main.IsIdle && Transitions.Current is not { IsOnScreen: true };

    protected override void OnUpdate()
    {
        if (!CanTell)
            return;

        ToastManager.Instance.ShowToast(Localisation.Translate("Video/FullscreenRefused"), ReadingSeconds, error: true);
        SceneObject.Destroy();
    }
}
