namespace Tavlox.Engine;

/// <summary>Boxes around runs of consecutive edges, so that a query visits only a few edges of a long outline.</summary>
sealed class EdgeTree
{
    const int EdgesPerLeaf = 4;

    // A complete binary tree: node n has the children 2n and 2n + 1, and the leaves start at firstLeaf.
    Extent[] nodes = [];
    int firstLeaf;
    int edgeCount;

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
    }

    public void Collect(in Extent area, List<int> edges, int node = 1)
    {
        if (!nodes[node].Overlaps(area))
            return;

        if (node < firstLeaf)
        {
            Collect(area, edges, 2 * node);
            Collect(area, edges, 2 * node + 1);
            return;
        }

        var first = (node - firstLeaf) * EdgesPerLeaf;
        for (var edge = first; edge < Math.Min(first + EdgesPerLeaf, edgeCount); edge++)
            edges.Add(edge);
    }
}
