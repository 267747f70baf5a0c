using Tavlox.Level;
using static Tavlox.Blocks.BlockStyle;

namespace Tavlox.Blocks;

// Blocks place their own parts: every piece hangs by its top-left corner from that of its parent.
public sealed partial class Block
{
    static readonly Vector2 EmptySlot = new(40, ValueHeight - 2);

    /// <summary>The height of its first line.</summary>
    public float HeadHeight { get; private set; }

    /// <summary>The room that it takes with all that follows it, as of its last layout as the first of a chain.</summary>
    public Vector2 ChainSize { get; private set; }

    /// <summary>Lays out the whole chain that it is part of.</summary>
    public void RebuildLayout() => Root.ArrangeChain();

    Vector2 ArrangeChain()
    {
        var size = Vector2.Zero;
        for (var block = this; block is not null; block = block.Next?.item)
        {
            var own = block.Arrange();
            size = new Vector2(Math.Max(size.X, own.X), size.Y + own.Y);
        }

        return ChainSize = size;
    }

    /// <returns>The room that it takes with its body.</returns>
    Vector2 Arrange()
    {
        var head = ArrangeHead();
        var size = head;
        if (Child is not null)
        {
            var isFrame = type == BlockType.tControle;
            var indent = isFrame ? SpineWidth : 0;
            var body = Child.item?.ArrangeChain() ?? new Vector2(0, isFrame ? EmptyBodyHeight : 0);
            Put(Child.UiRect, indent, head.Y, new Vector2(MinFrameWidth, isFrame ? EmptyBodyHeight : StatementHeight));
            size = new Vector2(Math.Max(head.X, indent + body.X), head.Y + body.Y + (isFrame ? FootHeight : 0));
        }

        if (Next is not null)
            Put(Next.UiRect, 0, size.Y, new Vector2(MinFrameWidth, StatementHeight));
        UiRect.Size = type == BlockType.tControle ? new Vector2(head.X, size.Y) : head;
        return size;
    }

    Vector2 ArrangeHead()
    {
        foreach (var slot in Arguments)
            slot.UiRect.Size = slot.item?.Arrange() ?? EmptySlot;

        var tallest = 0f;
        foreach (var part in Row)
            tallest = Math.Max(tallest, part.Height);

        var (margin, least) = Measures();
        HeadHeight = Math.Max(least.Y, tallest + 2 * margin.Y);
        var x = margin.X;
        foreach (var part in Row)
        {
            Put(part, x, (HeadHeight - part.Height) / 2, part.Size);
            x += part.Width + Gap;
        }

        return new Vector2(Math.Max(least.X, x - Gap + margin.X), HeadHeight);
    }

    (Vector2 Margin, Vector2 LeastSize) Measures() => type switch
    {
        BlockType.tEvent => (new(13, 8), new(MinFrameWidth, EventHeight)),
        BlockType.tControle => (new(12, 7), new(MinFrameWidth, StatementHeight)),
        BlockType.tFonction => (new(12, 7), new(MinStatementWidth, StatementHeight)),
        _ when fName == BlockName.IntValue => (Vector2.Zero, new(0, ValueHeight)),
        _ when rtype == BlockReturnType.rtBool => (new(13, 3), new(0, ValueHeight)),
        _ when rtype == BlockReturnType.rtInt => (new(9, 3), new(0, ValueHeight)),
        _ => (new(6, 2), new(0, ValueHeight)),
    };

    static void Put(UiRect piece, float left, float below, Vector2 size) =>
        (piece.Size, piece.AnchoredPosition) = (size, new Vector2(left, -below));
}
