namespace Tavlox.Level;

/// <summary>The draw order of one level's objects: a <see cref="LayerSorter"/> for each sorting layer.</summary>
public sealed class LayerSorterManager
{
    // A dragged object is drawn over the edit screen, whose canvases stay below this order.
    const int AboveHudOrder = 750;

    readonly Dictionary<string, LayerSorter> layerSorters = new()
    {
        [SortingLayerNames.UI] = new LayerSorter(SortingLayerNames.UI) { nextOrderInLayer = AboveHudOrder },
    };

    /// <summary>Puts the object on top of its own sorting layer.</summary>
    public void InsertSorted(LevelObjectInstance placed, int times = 1) => SorterOf(placed.GetSortingLayer()).Add(placed, times);

    /// <summary>Lifts the object above the level and the edit screen.</summary>
    public void InsertSortedInUI(LevelObjectInstance placed) => SorterOf(SortingLayerNames.UI).Add(placed);

    LayerSorter SorterOf(string layer) =>
        layerSorters.TryGetValue(layer, out var sorter) ? sorter : layerSorters[layer] = new LayerSorter(layer);
}
