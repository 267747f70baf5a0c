namespace Tavlox.Engine;

/// <summary>Boxes around runs of consecutive edges, so that a query visits only a few edges of a long outline.</summary>
sealed class EdgeTree
{
    const int EdgesPerLeaf = 4;

    // A complete binary tree: node n has the children 2n and 2n + 1, and the leaves start at firstLeaf.
    Extent[] nodes = [];
    int firstLeaf;
    int edgeCount;

    // Leaves found once for an area that many queries are about to fall inside: the nearby one and the column above it.
    readonly LeafWindow near = new(), above = new();

    public void Build(Shape shape)
    {
        edgeCount = shape.EdgeCount;
        firstLeaf = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(edgeCount / EdgesPerLeaf + 1));
        if (nodes.Length < 2 * firstLeaf)
            nodes = new Extent[2 * firstLeaf];

        Array.Fill(nodes, Extent.Empty, firstLeaf, firstLeaf);
        for (var edge = 0; edge < edgeCount; edge++)
        {
            var (from, to) = shape.Edge(edge);
            ref var leaf = ref nodes[firstLeaf + edge / EdgesPerLeaf];
            leaf = leaf.Including(from).Including(to);
        }
        for (var node = firstLeaf - 1; node > 0; node--)
            nodes[node] = nodes[2 * node].Union(nodes[2 * node + 1]);

        near.Clear();
        above.Clear();
    }

    /// <summary>Prepares for many queries inside an area, or inside the column that rises from it to the top.</summary>
    public void Focus(in Extent area, float top)
    {
        above.Set(new Extent(area.Min, new Vector2(area.Max.X, Math.Max(top, area.Max.Y))));
        FindLeaves(above.Window, above.Leaves, 1);

        // The area lies inside the column, so its leaves are among the column's.
        near.Set(area);
        foreach (var leaf in above.Leaves)
        {
            if (nodes[leaf].Overlaps(area))
                near.Leaves.Add(leaf);
        }
    }

    /// <summary>Adds the edges of every leaf whose box overlaps the area, in the order of the outline, as runs.</summary>
    public void Collect(in Extent area, List<EdgeRun> runs)
    {
        if (near.Covers(area))
            CollectAmong(near.Leaves, area, runs);
        else if (above.Covers(area))
            CollectAmong(above.Leaves, area, runs);
        else
            Descend(area, runs, 1);
    }

    // A leaf that overlaps an area overlaps any window around it, so the window's leaves hold every one wanted.
    void CollectAmong(List<int> leaves, in Extent area, List<EdgeRun> runs)
    {
        foreach (var leaf in leaves)
        {
            if (nodes[leaf].Overlaps(area))
                AddEdgesOf(leaf, runs);
        }
    }

    void Descend(in Extent area, List<EdgeRun> runs, int node)
    {
        if (!nodes[node].Overlaps(area))
            return;

        if (node < firstLeaf)
        {
            Descend(area, runs, 2 * node);
            Descend(area, runs, 2 * node + 1);
        }
        else
            AddEdgesOf(node, runs);
    }

    void FindLeaves(in Extent area, List<int> leaves, int node)
    {
        if (!nodes[node].Overlaps(area))
            return;

        if (node < firstLeaf)
        {
            FindLeaves(area, leaves, 2 * node);
            FindLeaves(area, leaves, 2 * node + 1);
        }
        else
            leaves.Add(node);
    }

    // Leaves come in the order of the outline, so neighbouring ones join into one run.
    void AddEdgesOf(int leaf, List<EdgeRun> runs)
    {
        var first = (leaf - firstLeaf) * EdgesPerLeaf;
        var end = Math.Min(first + EdgesPerLeaf, edgeCount);
        if (runs.Count > 0 && runs[^1].End == first)
            runs[^1] = runs[^1] with { End = end };
        else
            runs.Add(new EdgeRun(first, end));
    }

    sealed class LeafWindow
    {
        public Extent Window { get; private set; } = Extent.Empty;
        public List<int> Leaves { get; } = [];

        public bool Covers(in Extent area) => Window.Covers(area);

        public void Set(in Extent window)
        {
            Window = window;
            Leaves.Clear();
        }

        public void Clear() => Set(Extent.Empty);
    }
}
