namespace Tavlox.Engine;

/// <summary>What the world positions of a root canvas's rectangles mean.</summary>
public enum CanvasSpace
{
    /// <summary>It covers the screen and rides in front of a camera, so sprites and particles can be placed in it.</summary>
    Camera,

    /// <summary>It covers the screen, and world positions are pixels.</summary>
    Screen,

    /// <summary>It stands in the world like any object.</summary>
    World,
}
