namespace Tavlox.Engine;

/// <summary>Finds colliders by area. Changes are only noted, and worked in just before the next search.</summary>
sealed class ColliderIndex
{
    public const int NoNode = -1;

    readonly ColliderGrid grid = new();
    readonly HashSet<Collider> all = [];
    readonly List<Collider> stale = [];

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

    /// <summary>The colliders whose boxes reach into an area, oldest first, so that what follows from them is repeatable.</summary>
    public void Find(in Extent area, LayerMask mask, List<Collider> results)
    {
        Flush();
        grid.Find(area, mask, results);
    }

    void Refile(Collider collider)
    {
        collider.Refresh();
        if (!collider.NeedsTouchSearch)
        {
            collider.NeedsTouchSearch = true;
            Changed.Add(collider);
        }

        if (collider.Shape.IsEmpty)
            Unfile(collider);
        else if (collider.IsIndexed)
            grid.Refile(collider.IndexNode, collider.Shape.Extent);
        else
            collider.IndexNode = grid.File(collider, collider.Shape.Extent);
    }

    void Unfile(Collider collider)
    {
        if (collider.IsIndexed)
            grid.Unfile(collider.IndexNode);
        collider.IndexNode = NoNode;
    }
}
