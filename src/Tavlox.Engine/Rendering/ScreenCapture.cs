namespace Tavlox.Engine;

/// <summary>Pictures of the scene, with or without a window.</summary>
public static class ScreenCapture
{
    /// <summary>Paints the scene as it stands, at the size of the screen; a filter can leave renderers out.</summary>
    public static Texture Take(Predicate<Renderer>? include = null) =>
        SoftwarePainter.Paint(Graphics.Draw(new DrawList(), include, fullQuality: true));
}
