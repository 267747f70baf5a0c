namespace Tavlox.Engine;

/// <summary>Keeps something derived from a transform's place in the world.</summary>
public interface ITransformWatcher
{
    /// <summary>
    /// The transform or an ancestor has changed. It is not called again until the world placement has been read,
    /// and must only take note: the tree is in mid-change.
    /// </summary>
    void OnMoved();
}
