using Tavlox.Core;
using Tavlox.Menus;

namespace Tavlox.Editor;

/// <summary>The player frames the level for its thumbnail, with the rest of the interface out of the way.</summary>
sealed class ScreenshotTool : State
{
    public override void Initialize()
    {
        var hud = GuiEditManager.Instance;
        hud.InterfaceHideOrShow(hide: true, all: true);
        LevelEditor.SetCameraFree(true);
        LevelEditor.CameraEditInternal?.EdgeEnabled = false;
        ControllerSystem.Instance.SetScreenshot(hud.btnTakeScreenshot);
    }

    public override void Exit()
    {
        GuiEditManager.Instance.InterfaceHideOrShow(hide: false, all: false);
        LevelEditor.CameraEditInternal?.EdgeEnabled = true;
        ControllerSystem.Current?.QuitScreenshot();
    }
}
