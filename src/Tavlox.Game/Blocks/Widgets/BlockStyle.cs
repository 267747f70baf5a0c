/*
 * Holds the measures and colours that blocks share, and draws the outlines of values. ColourOf
 * chooses a block's body colour from its kind and signature, and Lit derives the brighter face
 * from that colour. A slot takes its fill from SlotColour and its outline from DrawValue, which
 * goes by the type of value, so a slot has the shape of the block that fits it. Nothing here
 * changes while the game runs.
 */
using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>
/// The colours and measures of blocks. Lengths are pixels of the design, and agree with "art/blocks/shapes.svg".
/// </summary>
public static class BlockStyle
{
    public const float FontSize = 14;
    /// <summary>
    /// A choice is made 2 lower than ValueHeight, and DrawValue rounds a number by half its height,
    /// so a change to ValueHeight reaches both.
    /// </summary>
    public const float StatementHeight = 40, EventHeight = 44, ValueHeight = 26, FootHeight = 22, EmptyBodyHeight = 28;
    public const float SpineWidth = 16, TabDepth = 7, HatHeight = 19, MinStatementWidth = 72, MinFrameWidth = 104;
    public const float Gap = 7, OutlineWidth = 2;

    /// <summary>
    /// Lit recognises Action by its value, so a block given an equal colour would also get
    /// ActionFace.
    /// </summary>
    public static readonly Color Action = Color.Bytes(47, 45, 155), Forbidden = Color.Bytes(123, 123, 123);
    public static readonly Color Number = new(0.1647f, 0.47f, 0.87f), Condition = new(0.933f, 0.588f, 0.149f);
    public static readonly Color Branch = Color.Hex(0x6741C4), Function = Color.Hex(0x12877D), Sound = Color.Hex(0xF59BCB);
    public static readonly Color ActionFace = Color.Hex(0x2F68D8);
    public static readonly Color DropTarget = Color.Green.WithAlpha(0.4f);

    static readonly Color NumberSlot = new(0.2f, 0.584f, 1), ConditionSlot = new(0.8627f, 0.4314f, 0.137f);
    static readonly Color UnitSlot = new(0.784f, 0.784f, 0.784f), SoundSlot = Color.Hex(0xC96FA2);

    /// <summary>
    /// The arms are tried from the top: a named kind wins over its type, and the type over what it
    /// yields. An arm for a particular event must therefore stand above the one for tEvent, or the
    /// block turns Berry. What matches nothing gets Action.
    /// </summary>
    public static Color ColourOf(BlockName kind, BlockSignature signature) => (kind, signature.Type, signature.Yields) switch
    {
        (BlockName.IntValue, _, _) => Theme.Sun,
        (BlockName.VariableInt, _, _) => Theme.Sky,
        (BlockName.CustomFonction, _, _) => Function,
        (BlockName.If or BlockName.ElseIf or BlockName.Else, _, _) => Branch,
        (_, BlockType.tControle, _) => Theme.Violet,
        (_, BlockType.tEvent, _) => Theme.Berry,
        (_, _, BlockReturnType.rtInt) => Number,
        (_, _, BlockReturnType.rtBool) => Condition,
        (_, _, BlockReturnType.rtIdObj) => Theme.Leaf,
        (_, _, BlockReturnType.rtSound) => Sound,
        _ => Action,
    };

    /// <summary>The face of an action, on which the light falls; its own colour shows along its lower edge.</summary>
    public static Color Lit(Color body) => body == Action ? ActionFace : Color.Lerp(body, Color.White, 0.14f);

    /// <summary>
    /// Units have no arm of their own and take the last one, as does any type not named here.
    /// </summary>
    public static Color SlotColour(BlockReturnType accepts) => accepts switch
    {
        BlockReturnType.rtInt => NumberSlot,
        BlockReturnType.rtBool => ConditionSlot,
        BlockReturnType.rtSound => SoundSlot,
        _ => UnitSlot,
    };

    public static Sprite Shape(string name) => Sprite.Named("blocks/shapes:" + name);

    /// <summary>Draws a value or its slot: round for a number, pointed for a condition, square for anything else.</summary>
    public static void DrawValue(DrawList list, Rect rect, BlockReturnType kind, Color fill, Color outline)
    {
        if (kind == BlockReturnType.rtBool)
        {
            const float tip = 12, inset = OutlineWidth / 2;
            // Moving the edges in by half the outline keeps the stroke inside the rectangle, and Y
            // grows upwards. A rectangle of 60 by 26 at the origin has its points at (1, 13) and
            // (59, 13), and its flat edges run from X 13 to 47. Below a width of 26 the slanted
            // sides would cross.
            var (left, right, top, bottom) = (rect.Left + inset, rect.Right - inset, rect.Top - inset, rect.Bottom + inset);
            ReadOnlySpan<Vector2> hexagon =
            [
                new(left, rect.Center.Y), new(left + tip, bottom), new(right - tip, bottom),
                new(right, rect.Center.Y), new(right - tip, top), new(left + tip, top),
            ];
            list.Polygon(hexagon, fill);
            list.Stroke(hexagon, OutlineWidth, outline, closed: true);
            return;
        }

        // Half the height makes the ends of a number full half circles. At a height of 26 the
        // outline has radius 13, and the fill, 1 smaller on each side, has radius 12, so the
        // corners stay parallel and the fill's edge lies under the outline.
        var radius = kind == BlockReturnType.rtInt ? rect.Height / 2 : 6;
        list.RoundedRect(rect.Grown(-1), radius - 1, fill);
        list.RoundedOutline(rect, radius, OutlineWidth, outline);
    }
}
