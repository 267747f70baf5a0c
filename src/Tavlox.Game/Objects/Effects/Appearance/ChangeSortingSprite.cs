namespace Tavlox.Objects;

/// <summary>Moves all of an object's sprites forwards or backwards together.</summary>
public sealed class ChangeSortingSprite : Component
{
    public int SortingLayerOffset;

    /// <summary>Empty to stay on the same layer.</summary>
    readonly string SortingLayerName = "";

    public void OnButtonPress()
    {
        foreach (var sprite in GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.SortingOrder += SortingLayerOffset;
            if (SortingLayerName.Length > 0)
                sprite.SortingLayer = SortingLayerName;
        }
    }
}
