namespace Tavlox.Level;

/// <summary>The four layers that hold a level's objects.</summary>
public static class ObjectLayer
{
    public const int Back = 0, Ghost = 1, Main = 2, Front = 3;

    static readonly string[] PickLayerNames = ["Plan0", "Plan1", "Plan2", "Plan3"];

    /// <summary>The physics layer on which the editor finds what stands on an object layer.</summary>
    public static int PickLayer(int layer) => Layers.Named(PickLayerNames[layer]);
}
