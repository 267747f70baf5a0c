using Tavlox.Level;

namespace Tavlox.Editor;

/// <summary>A tool taken from the palette. It holds a preview, which goes when the tool is put down.</summary>
abstract class BuildTool : EditorTool
{
    protected LevelObjectInstance Preview { get; private set; } = null!;

    protected override void OnTaken()
    {
        Preview = Current;
        LevelEditor.AllowPan(false);
        Hud.InterfaceHideOrShow(hide: true, all: false);
    }

    protected override void OnPutDown()
    {
        LevelEditor.ResetRendererColor();
        Preview.Delete();
        LevelEditor.LevelObjectInstance = null;
        LevelEditor.AllowPan(true);
        Squares.EndColorCubeDisplayMode();
        Hud.InterfaceHideOrShow(hide: false, all: false);
    }
}
