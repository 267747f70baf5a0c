/*
 * Takes stock of every object under the scene's roots. Scan, repeated from OnStart, groups the
 * objects by layer and notes their number, while TrackActivity sorts them by whether they have
 * been seen active. Both walk the whole scene anew at each call, and their results stay in public
 * members to be read.
 */
namespace Tavlox.App;

/// <summary>Surveys the loaded scene: which objects lie on which physics layer, and which have never been active.</summary>
public sealed partial class LayerScraper : Component
{
    public sealed record LayerDetails(int layer, List<SceneObject> objectInLayer)
    {
        public string INFO => $"{layer} => {objectInLayer.Count}";
    }

    readonly bool autoUpdate = true;
    public bool trackObjectActivity;

    /// <summary>Seconds between two scans.</summary>
    readonly float autoFrequency = 5;

    /// <summary>How many objects each scan found.</summary>
    public readonly List<int> curve = [];

    public readonly HashSet<SceneObject> activatedOnce = [], neverActivated = [];

    public List<LayerDetails> layerDetailList { get; private set; } = [];

    public string ActivityInfo =>
        $"{activatedOnce.Count} ACTIVATED ONCE (~{PercentActivated}%), {neverActivated.Count} NEVER ACTIVATED YET";

    /// <summary>
    /// The floor of 1 avoids a division by zero before anything is tracked. The result is rounded
    /// down: 2 of 3 objects give 200 / 3, or 66.
    /// </summary>
    int PercentActivated => activatedOnce.Count * 100 / Math.Max(1, activatedOnce.Count + neverActivated.Count);

    static List<SceneObject> AllObjects => [.. Scene.AllRoots.SelectMany(root => root.SelfAndDescendants())];

    public void ClearList() => layerDetailList.Clear();

    public void Scan()
    {
        var objects = AllObjects;
        curve.Add(objects.Count);
        // Replaces the list instead of refilling it, and a layer without objects gets no entry.
        layerDetailList = [.. objects.GroupBy(found => found.Layer).Select(layer => new LayerDetails(layer.Key, [.. layer]))];
    }

    public void TrackActivity()
    {
        foreach (var found in AllObjects)
            (found.ActiveInTree ? activatedOnce : neverActivated).Add(found);
        // An object seen active earlier but inactive now has just been added to the wrong set;
        // this takes it out again, so the two never overlap.
        neverActivated.ExceptWith(activatedOnce);
    }

    protected override void OnStart()
    {
        if (autoUpdate || trackObjectActivity)
            Every(autoFrequency, autoUpdate ? Scan : TrackActivity, firstAfter: 0);
    }
}
