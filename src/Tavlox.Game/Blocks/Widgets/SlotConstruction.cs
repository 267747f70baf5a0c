using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>The free area in which an object's chains lie. Positions run right and down from its top-left corner.</summary>
public sealed class SlotConstruction : UiComponent
{
    const float ChainGap = 44, Reach = 100_000;

    /// <summary>Leaves room for the outline of a block at the origin, and for an event's hat.</summary>
    public static readonly Vector2 Margin = new(18, 34);

    public bool IsEmpty => SceneObject.Children.Count == 0;

    public IEnumerable<Block> Chains => SceneObject.Children.Select(child => child.Require<Block>());

    /// <summary>The room that the chains take, from the origin.</summary>
    public Vector2 Extent => Chains.Aggregate(Vector2.Zero, (extent, chain) =>
        Vector2.Max(extent, new Vector2(chain.Transform.LocalPosition.X, -chain.Transform.LocalPosition.Y) + chain.ChainSize));

    public static SlotConstruction Create(string name, SceneObject viewport)
    {
        var root = BlockPieces.Piece(name).At(Anchor.TopLeft, Margin.X, -Margin.Y).Add<SlotConstruction>();
        root.SceneObject.SetParent(viewport, false);
        return root;
    }

    /// <summary>Puts a chain at a position, or at the nearest one that can be scrolled to.</summary>
    public void drop(Block block, Vector2 position)
    {
        block.PlaceUnder(SceneObject, new Vector2(Math.Clamp(position.X, 0, Reach), Math.Clamp(position.Y, -Reach, 0)));
        block.RebuildLayout();
    }

    /// <summary>
    /// Adds a chain at its stored position. Programs written by hand have all theirs at the origin: those are stacked.
    /// </summary>
    public void Restore(Block block)
    {
        Vector2 position = block.Transform.LocalPosition;
        var isTaken = Chains.Any(chain => (Vector2)chain.Transform.LocalPosition == position);
        drop(block, isTaken ? new Vector2(position.X, -Extent.Y - ChainGap) : position);
    }

    /// <summary>Appends the records of its chains. Loose values are not part of a program.</summary>
    public void ReadBlockInstance(List<BlockInstance> program, bool isLocked)
    {
        foreach (var chain in Chains.Where(chain => chain.isStandAlone))
            chain.WriteChain(program, isLocked);
    }
}
