namespace Tavlox.Runtime;

/// <summary>On a chunk's first child, keeps the chunk in place when its layer is reset.</summary>
public sealed class ActivBackground : Component
{
    /// <summary>Set once the layer has let go of the chunk.</summary>
    public bool haveToBeDestroy;
}
