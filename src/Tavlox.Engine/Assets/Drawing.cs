using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tavlox.Engine;

/// <summary>The vector picture behind a sprite. Its size is known at once; its shapes are read when first painted.</summary>
sealed class Drawing
{
    readonly Sheet sheet;
    readonly XElement element;
    readonly string viewBox;
    SKSvg? svg;

    public Drawing(Sheet sheet, XElement element)
    {
        (this.sheet, this.element) = (sheet, element);
        viewBox = Attribute("viewBox") ?? $"0 0 {Attribute("width") ?? "0"} {Attribute("height") ?? "0"}";
        if (Numbers(viewBox) is not [var left, var top, var width, var height])
            throw new FormatException($"\"{viewBox}\" is not a view box.");

        const float unit = Sprite.ArtPixelsPerUnit;
        Size = new Vector2(width, height);
        Area = new Rect(left / unit, -(top + height) / unit, width / unit, height / unit);
        Border = Numbers(Attribute("data-slice") ?? "") switch
        {
            [var all] => new SliceBorder(all),
            [var l, var t, var r, var b] => new SliceBorder(l, t, r, b),
            _ => default,
        };
    }

    public Vector2 Size { get; }
    public Rect Area { get; }
    public SliceBorder Border { get; }

    /// <summary>The sizes at which the drawing has been turned into pixels.</summary>
    public List<Raster> Rasters { get; } = [];

    /// <summary>Pays the SVG reader's start-up cost, from any thread.</summary>
    public static void WarmUp()
    {
        using var svg = new SKSvg();
        svg.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><path d="M0 0h2v2z" stroke="#000"/></svg>""");
    }

    public void Paint(SKCanvas canvas, int width, int height, bool silhouette)
    {
        if (svg == null)
        {
            svg = new SKSvg();
            svg.FromSvg(sheet.Extract(element, viewBox, Size));
        }
        if (svg.Picture is not { } picture)
            return;

        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(picture);
        if (silhouette)
            canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
    }

    string? Attribute(string name) => element.Attribute(name)?.Value;

    static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(n => float.Parse(n, CultureInfo.InvariantCulture))];
}
