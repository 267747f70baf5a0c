namespace Tavlox.Menus;

/// <summary>Gives its canvas the main camera whenever it has none.</summary>
public sealed class GiveCameraCanvas : Component
{
    protected override void OnUpdate()
    {
        if (TryGet(out Canvas? canvas) && !canvas.Camera.Exists)
            canvas.Camera = Camera.Main;
    }
}
