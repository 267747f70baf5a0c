namespace Tavlox.Objects;

/// <summary>Draws a text in the world just above its parent's sprite.</summary>
public sealed class TextMeshManager : Component
{
    protected override void OnStart()
    {
        if (TryGet(out TextRenderer? text) && SceneObject.Parent?.Get<SpriteRenderer>() is { } sprite)
            (text.SortingLayer, text.SortingOrder) = (sprite.SortingLayer, sprite.SortingOrder + 1);
    }
}
