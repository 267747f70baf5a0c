namespace Tavlox.Level;

/// <summary>Hands out the sorting orders of one layer, so that what is sorted last is drawn on top.</summary>
public sealed class LayerSorter(string layer)
{
    public readonly string layer = layer;
    public int nextOrderInLayer;

    /// <summary>
    /// Gives the object's renderers, hidden ones too, the next orders of this layer, keeping their order among themselves.
    /// </summary>
    public void Add(LevelObjectInstance placed)
    {
        foreach (var renderer in GetSortedRenderers(placed))
        {
            renderer.SortingLayer = layer;
            renderer.SortingOrder = nextOrderInLayer++;
        }
    }

    public void ReSort(IEnumerable<LevelObjectInstance> objects)
    {
        foreach (var placed in objects)
            Add(placed);
    }

    public static List<Renderer> GetSortedRenderers(LevelObjectInstance placed) => placed.obj.Exists
        ? [.. placed.obj.GetAllInChildren<Renderer>(includeInactive: true).OrderBy(renderer => renderer.SortingOrder)]
        : [];
}
