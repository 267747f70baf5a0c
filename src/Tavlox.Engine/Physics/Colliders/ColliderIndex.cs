using nkast.Aether.Physics2D.Collision;

namespace Tavlox.Engine;

/// <summary>Finds colliders by area. Changes are only noted, and worked in just before the next search.</summary>
sealed class ColliderIndex
{
    public const int NoNode = -1;

    // Room to move in before a collider has to be filed anew.
    const float Slack = 0.3f;

    readonly DynamicTree<Collider> tree = new();
    readonly HashSet<Collider> all = [];
    readonly List<Collider> stale = [];
    readonly BroadPhaseQueryCallback visit;

    List<Collider> found = [];
    Extent searchArea;
    LayerMask searchMask;

    public ColliderIndex() => visit = Visit;

    /// <summary>The colliders that changed since the touches were last looked for.</summary>
    public List<Collider> Changed { get; } = [];

    public void Add(Collider collider)
    {
        all.Add(collider);
        Invalidate(collider);
    }

    public void Remove(Collider collider)
    {
        all.Remove(collider);
        Unfile(collider);
    }

    public void Invalidate(Collider collider)
    {
        if (collider.IsStale)
            return;

        collider.IsStale = true;
        stale.Add(collider);
    }

    public void InvalidateLayer(int layer)
    {
        foreach (var collider in all)
        {
            if (collider.Layer == layer)
                Invalidate(collider);
        }
    }

    public void Flush()
    {
        if (stale.Count == 0)
            return;

        foreach (var collider in stale)
        {
            collider.IsStale = false;
            if (collider.IsInWorld)
                Refile(collider);
        }
        stale.Clear();
    }

    public void Find(in Extent area, LayerMask mask, List<Collider> results)
    {
        Flush();
        results.Clear();
        (found, searchArea, searchMask) = (results, area, mask);
        var box = area.ToSolver();
        tree.Query(visit, ref box);
    }

    bool Visit(int node)
    {
        var collider = tree.GetUserData(node);
        if (searchMask.Contains(collider.Layer) && collider.Shape.Extent.Overlaps(searchArea))
            found.Add(collider);
        return true;
    }

    void Refile(Collider collider)
    {
        collider.Refresh();
        if (!collider.NeedsTouchSearch)
        {
            collider.NeedsTouchSearch = true;
            Changed.Add(collider);
        }

        var box = collider.Shape.Extent.ToSolver();
        if (collider.IsIndexed && !collider.Shape.IsEmpty && tree.GetFatAABB(collider.IndexNode).Contains(ref box))
            return;

        Unfile(collider);
        if (collider.Shape.IsEmpty)
            return;

        box = collider.Shape.Extent.Grown(Slack).ToSolver();
        collider.IndexNode = tree.AddProxy(ref box);
        tree.SetUserData(collider.IndexNode, collider);
    }

    void Unfile(Collider collider)
    {
        if (collider.IsIndexed)
            tree.RemoveProxy(collider.IndexNode);
        collider.IndexNode = NoNode;
    }
}
