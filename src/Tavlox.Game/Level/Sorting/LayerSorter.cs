namespace Tavlox.Level;

/// <summary>Hands out the sorting orders of one layer, so that what is sorted last is drawn on top.</summary>
public sealed class LayerSorter(string layer)
{
    // A level's load sorts thousands of objects, one after another on the game's thread.
    static readonly List<Renderer> found = [];

    public readonly string layer = layer;
    public int nextOrderInLayer;

    /// <summary>
    /// Gives the object's renderers, hidden ones too, the next orders of this layer, keeping their order among themselves.
    /// </summary>
    /// <param name="times">
    /// Sortings in a row that this one stands for: each again would only lift the object past the orders it had, so it
    /// takes the orders of the last.
    /// </param>
    public void Add(LevelObjectInstance placed, int times = 1)
    {
        if (!placed.obj.Exists)
            return;

        found.Clear();
        placed.obj.CollectInChildren(found, includeInactive: true);
        SortByOrder(found);
        nextOrderInLayer += (times - 1) * found.Count;
        foreach (var renderer in found)
        {
            renderer.SortingLayer = layer;
            renderer.SortingOrder = nextOrderInLayer++;
        }
        found.Clear();
    }

    public void ReSort(IEnumerable<LevelObjectInstance> objects)
    {
        foreach (var placed in objects)
            Add(placed);
    }

    // Stable, so that renderers of one order keep the order of the tree; an object has a few, mostly in order already.
    static void SortByOrder(List<Renderer> renderers)
    {
        for (var i = 1; i < renderers.Count; i++)
        {
            var (renderer, at) = (renderers[i], i);
            for (; at > 0 && renderers[at - 1].SortingOrder > renderer.SortingOrder; at--)
                renderers[at] = renderers[at - 1];
            renderers[at] = renderer;
        }
    }
}
