namespace Tavlox.Runtime;

/// <summary>Sorts a piece of scenery relative to its parent's sprite.</summary>
public sealed class BackgroundLayer : Component
{
    public int nbLayerToAdd;

    protected override void OnStart()
    {
        if (TryGet(out SpriteRenderer? own) && SceneObject.Parent?.Get<SpriteRenderer>() is { } parent)
            own.SortingOrder = parent.SortingOrder + nbLayerToAdd;
    }
}
