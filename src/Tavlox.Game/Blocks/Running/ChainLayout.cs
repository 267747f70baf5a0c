using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>Works out where the body of each frame of a chain ends, so that skipping one costs nothing in play.</summary>
static class ChainLayout
{
    /// <summary>
    /// For each record, the index of the last statement of its body, or of its own last argument when the body is
    /// empty. Whatever size a stored frame claims, the end lies between the frame and the end of the chain.
    /// </summary>
    public static int[] BodyEnds(List<BlockInstance> chain)
    {
        List<int> statements = [];
        for (var i = 0; i < chain.Count; i++)
        {
            if (chain[i].isNestable)
                statements.Add(i);
        }

        var ends = new int[chain.Count];
        var passed = 0;
        for (var i = 0; i < chain.Count; i++)
        {
            if (chain[i].isNestable)
                passed++;

            var size = Math.Max(chain[i].NbChildCadre, 0);
            var remaining = statements.Count - passed;
            if (remaining == 0 || size > remaining)
                ends[i] = chain.Count - 1;
            else
                ends[i] = size == 0 ? statements[passed] - 1 : statements[passed + size - 1];
        }

        return ends;
    }
}
