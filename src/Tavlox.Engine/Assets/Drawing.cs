using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tavlox.Engine;

/// <summary>The vector picture behind a sprite. Its size is known at once; its shapes are read when first painted.</summary>
sealed class Drawing
{
    readonly Sheet sheet;
    readonly string id;
    readonly string? idAttribute;
    readonly string viewBox;
    readonly Lock reading = new();
    SKPicture? picture;
    bool isReadAhead;

    /// <summary>The drawing of the element read with its sheet, which it looks up by <paramref name="id"/> when painted.</summary>
    public Drawing(Sheet sheet, string id, XElement element)
    {
        (this.sheet, this.id) = (sheet, id);
        string? Attribute(string name) => element.Attribute(name)?.Value;
        idAttribute = Attribute("id");
        viewBox = Attribute("viewBox") ?? $"0 0 {Attribute("width") ?? "0"} {Attribute("height") ?? "0"}";
        if (Numbers(viewBox) is not [var left, var top, var width, var height])
            throw new FormatException($"\"{viewBox}\" is not a view box.");

        const float unit = Sprite.ArtPixelsPerUnit;
        Size = new Vector2(width, height);
        Area = new Rect(left / unit, -(top + height) / unit, width / unit, height / unit);
        IsSoft = Attribute("data-soft") != null;
        Border = Numbers(Attribute("data-slice") ?? "") switch
        {
            [var all] => new SliceBorder(all),
            [var l, var t, var r, var b] => new SliceBorder(l, t, r, b),
            _ => default,
        };
    }

    /// <summary>Tells this drawing, as it now reads, from any other.</summary>
    public string Identity => $"{sheet.Hash}#{idAttribute}";

    public Vector2 Size { get; }
    public Rect Area { get; }
    public SliceBorder Border { get; }

    /// <summary>A picture without edges, such as a glow, is always painted at its own size and stretched.</summary>
    public bool IsSoft { get; }

    public float LongSide => MathF.Max(Size.X, Size.Y);

    /// <summary>The scale that it was last shown at without having a raster of it.</summary>
    public (float Scale, int SinceFrame) Wanted { get; set; }

    /// <summary>The raster that was last asked for, while it is still held.</summary>
    public Raster? LastUsed { get; set; }

    /// <summary>The sizes at which the drawing has been turned into pixels.</summary>
    public List<Raster> Rasters { get; } = [];

    /// <summary>Pays the SVG reader's start-up cost, from any thread.</summary>
    public static void WarmUp()
    {
        using var svg = new SKSvg();
        svg.FromSvg("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><path d="M0 0h2v2z" stroke="#000"/></svg>""");
    }

    /// <summary>
    /// Reads the shapes on another thread, so that a frame that shows many pictures for the first time paints them sooner.
    /// Whichever thread comes first reads them, and the other waits for it.
    /// </summary>
    public void ReadAhead()
    {
        if (isReadAhead || Volatile.Read(ref picture) != null)
            return;

        isReadAhead = true;
        ThreadPool.UnsafeQueueUserWorkItem(static drawing =>
        {
            try
            {
                _ = drawing.Picture;
            }
            catch (Exception)
            {
                // A failure is not kept: the frame that paints the picture reads it again and reports what it meets.
            }
        }, this, preferLocal: false);
    }

    public void Paint(SKCanvas canvas, int width, int height, bool silhouette)
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(Picture);
        if (silhouette)
            canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
    }

    SKPicture Picture
    {
        get
        {
            if (Volatile.Read(ref picture) is { } read)
                return read;
            lock (reading)
            {
                read = picture ?? Record();
                Volatile.Write(ref picture, read);
                return read;
            }
        }
    }

    // The reader's own model of a picture weighs many times as much as the strokes, so only those are kept.
    SKPicture Record()
    {
        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
        if (svg.FromSvg(sheet.Extract(id, viewBox, Size)) is { } shapes)
            canvas.DrawPicture(shapes);
        return recorder.EndRecording();
    }

    static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(n => float.Parse(n, CultureInfo.InvariantCulture))];
}
