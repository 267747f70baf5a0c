/*
 * Lays out one text in art pixels and scales it down to units at the object. The culling area and
 * the drawing share one layout, set again from the current properties at each use. Properties that
 * alter the box go through Keep, which drops the area kept between frames.
 */
namespace Tavlox.Engine;

/// <summary>Draws a text in the world. Its sizes are in the art's pixels, 48 to a unit.</summary>
public sealed class TextRenderer : Renderer
{
    const float Unit = Sprite.ArtPixelsPerUnit;

    readonly TextLayout layout = new();

    public string Text
    {
        get;
        set => Keep(ref field, value);
    } = "";

    public Font Font
    {
        get;
        set => Keep(ref field, value);
    } = Font.Bold;

    public float Size
    {
        get;
        set => Keep(ref field, value);
    } = 20;

    /// <summary>Which point of the text lies at the object.</summary>
    public TextAlign Align
    {
        get;
        set => Keep(ref field, value);
    } = TextAlign.Center;

    /// <summary>
    /// Set without Keep, since a colour does not alter the box.
    /// </summary>
    public Color Color { get; set; } = Color.White;

    public float OutlineWidth
    {
        get;
        set => Keep(ref field, value);
    }

    public Color OutlineColor { get; set; } = Color.Hex(0x2A1B3D);

    public float WrapWidth
    {
        get;
        set => Keep(ref field, value);
    } = float.PositiveInfinity;

    TextLayout Layout => layout.Set(Text, new TextStyle(Font, Size) { Align = Align, Wrap = true }, WrapWidth);

    internal override bool KeepsArea => true;

    /// <summary>
    /// Layout is read first because it brings the field up to date before Size is taken from it.
    /// Stepping down by the height turns the top left corner into the bottom left one.
    /// </summary>
    protected override Rect? LocalArea =>
        new Rect((Layout.TopLeftIn(default) - Vector2.Up * layout.Size.Y) / Unit, layout.Size / Unit).Grown(OutlineWidth / Unit);

    protected override void Draw(DrawList list)
    {
        list.Matrix = System.Numerics.Matrix3x2.CreateScale(1 / Unit) * list.Matrix;
        list.Text(Layout, default, Color, OutlineWidth, OutlineColor);
    }
}
