using Tavlox.Blocks;
using Tavlox.Level;

namespace Tavlox.Testing;

// Programming an object with the mouse.
public sealed partial class Journey
{
    static readonly Vector2 Grip = new(6, -13);

    /// <summary>The blocks of the open object's own zone, each before those that it holds.</summary>
    public static List<Block> CodeBlocks => CodePanel.Instance!.OpenZone!.GetAllInChildren<Block>();

    public static Block CodeBlock(BlockName kind) => CodeBlocks.First(block => block.fName == kind);

    /// <summary>A pixel near the block's top-left corner, clear of its fields and slots.</summary>
    public static Vector2 GripOf(Block block) => block.UiRect.ToScreen(Grip);

    /// <summary>The pixel at which a block held by its grip lands in the slot.</summary>
    public static Vector2 PointOf(Slot slot) => slot.UiRect.ToScreen(Grip);

    /// <summary>A pixel of the code sheet, measured right and down from its top-left corner.</summary>
    public static Vector2 PointInCode(float right, float down) =>
        CodePanel.Instance!.Viewport.UiRect.ScreenRect is var sheet ? new Vector2(sheet.Left + right, sheet.Top - down) : default;

    public Journey OpenCode(int column, int row) => UseTool(column, row, "InspectOpen").Wait(0.3f);

    /// <summary>
    /// Opens a category, scrolls to the first model of the kind that bears the caption, and drags it to the pixel.
    /// </summary>
    public Journey DragBlock(string category, BlockName kind, Vector2 to, string? caption = null)
    {
        Click(category);
        var entry = ContentFonction.instance!.GetAllInChildren<PaletteEntry>().Find(entry =>
                        entry.Model.fName == kind && (caption is null || entry.Model.GetInChildren<Label>()!.Text == caption))
                    ?? throw Failure($"The category \"{category}\" offers no {kind} {caption}.");
        PointOnceShown(entry.UiRect, $"the {kind} block");
        return Step().Drag(GripOf(entry.Model), to);
    }

    public Journey DragBlock(string category, BlockName kind, Slot into, string? caption = null) =>
        DragBlock(category, kind, PointOf(into), caption);

    /// <summary>Replaces the number or text of a block's field.</summary>
    public Journey TypeInto(Block block, string text) =>
        ClickAt(block.GetInChildren<InputField>()!.UiRect.ScreenRect.Center).Type(text).Press(Key.Enter);

    public Journey Choose(Block block, string option) =>
        ClickAt(block.Choice!.UiRect.ScreenRect.Center).Step().Click(option);
}
