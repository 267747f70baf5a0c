/*
 * Paints a block from back to front: shadow, body, lighter face, gloss and event icon. DrawBody
 * picks the shape by the block's type and serves both shadow and body, so their outlines match. Y
 * grows upwards and a rectangle's Y is its bottom edge, which the offsets here rely on. Block must
 * be set and laid out before drawing, as its type and HeadHeight decide the shapes.
 */
using Tavlox.Level;
using static Tavlox.Blocks.BlockStyle;

namespace Tavlox.Blocks;

/// <summary>Draws the body of a block: a puzzle piece, a C-shaped frame, an event's hat or a value.</summary>
public sealed class BlockApparence : Graphic
{
    // The pictures reach this far beyond the block, to hold its outline.
    const float Bleed = 2;
    const float ShadowDrop = 6, ShadowAlpha = 0.25f, FrameOutline = 2.5f, CommentedAlpha = 0.5f;

    static readonly Sprite Statement = Shape("statement"), Face = Shape("face"), Event = Shape("event");
    static readonly Sprite FrameHead = Shape("frame-head"), FrameFoot = Shape("frame-foot");

    public Block Block = null!;

    public BlockApparence() => BlocksPointer = true;

    /// <summary>Set while the block is carried.</summary>
    public bool HasShadow { get; set; }

    protected override Color? Surface => Color;

    public void semiTranspartent() => Alpha = CommentedAlpha;

    public void resetTransparent() => Alpha = 1;

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        // Drawn first so that the body covers it. It fades along with the block: at an alpha of
        // 0.5 the shadow has 0.125.
        if (HasShadow)
            DrawBody(list, rect with { Y = rect.Y - ShadowDrop }, Theme.Ink.WithAlpha(ShadowAlpha * alpha));
        DrawBody(list, rect, Faded(Color, alpha));
        if (Block.type == BlockType.tFonction)
            list.NineSlice(Face, PictureArea(rect), Faded(Lit(Color), alpha));

        if (Block.isStandAlone)
            DrawGloss(list, rect, alpha);
        if (Block.type == BlockType.tEvent)
            list.Sprite(Theme.IconSprite("event"), Rect.Around(new(HatHeight, 3), new(21, 21)), Faded(Theme.Sun, alpha));
    }

    /// <summary>What the picture of a statement covers, with its tab and its outline.</summary>
    public static Rect PictureArea(Rect rect) =>
        (rect with { Y = rect.Y - TabDepth, Height = rect.Height + TabDepth }).Grown(Bleed);

    void DrawBody(DrawList list, Rect rect, Color colour)
    {
        // Only statements, frames and events have the tab and outline that this area allows for; a
        // value is drawn in the plain rectangle. The event's picture grows upwards by its hat,
        // since Y stays put.
        var picture = PictureArea(rect);
        if (Block.type == BlockType.tControle)
            DrawFrame(list, picture, colour);
        else if (Block.type == BlockType.tEvent)
            list.NineSlice(Event, picture with { Height = picture.Height + HatHeight }, colour);
        else if (Block.type == BlockType.tFonction)
            list.NineSlice(Statement, picture, colour);
        else
            DrawValue(list, rect, Block.rtype, colour, Theme.Ink.WithAlpha(colour.A));
    }

    void DrawFrame(DrawList list, Rect picture, Color colour)
    {
        // What a piece's picture reaches below its own edge: the tab and the outline.
        const float overhang = TabDepth + Bleed;
        var headHeight = Bleed + Block.HeadHeight + overhang;
        var head = picture with { Y = picture.Top - headHeight, Height = headHeight };
        // Starts at the picture's bottom and has the overhang twice, once below the foot and once
        // above it. Its width stays at the least frame width, however wide the head grows.
        var foot = picture with { Width = MinFrameWidth + 2 * Bleed, Height = FootHeight + 2 * overhang };
        list.NineSlice(FrameHead, head, colour);
        list.NineSlice(FrameFoot, foot, colour);

        // The spine overlaps both ends a little, so that no seam shows at any zoom.
        var spine = new Rect(picture.X + Bleed, foot.Top - 1, SpineWidth, head.Bottom - foot.Top + 2);
        list.Fill(spine, colour);
        // Only the sides are outlined, because the ends run into head and foot.
        foreach (var x in (ReadOnlySpan<float>)[spine.Left, spine.Right])
            list.Line(new Vector2(x, spine.Bottom), new Vector2(x, spine.Top), FrameOutline, Theme.Ink * colour);
    }

    void DrawGloss(DrawList list, Rect rect, float alpha)
    {
        // The strip starts 46 from the left and stops 18 short of the right edge on an event, 9 on
        // others: at a width of 146 that leaves 82 or 91.
        const float pastNotch = 46;
        var width = rect.Width - pastNotch - (Block.type == BlockType.tEvent ? 18 : 9);
        list.RoundedRect(new Rect(rect.Left + pastNotch, rect.Top - 5, width, 2), 1, Color.White.WithAlpha(0.3f * alpha));
    }
}
