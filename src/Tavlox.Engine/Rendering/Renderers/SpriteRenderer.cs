namespace Tavlox.Engine;

/// <summary>Draws a sprite with its pivot at the object.</summary>
public class SpriteRenderer : Renderer
{
    public SpriteRenderer()
    {
    }

    public SpriteRenderer(string sprite, int order = 0) => (Sprite, SortingOrder) = (Sprite.Named(sprite), order);

    public Sprite? Sprite
    {
        get;
        set => Keep(ref field, value);
    }

    /// <summary>Multiplies the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The light of the surroundings: a second multiplier, so that it survives every change of <see cref="Color"/>.
    /// </summary>
    public Color Ambient { get; set; } = Color.White;

    /// <summary>Covers the picture's shape, as strongly as its alpha says.</summary>
    public Color Flash { get; set; }

    /// <summary>A further tint that changes from the picture's bottom to its top.</summary>
    public (Color Bottom, Color Top)? Gradient { get; set; }

    /// <summary>A picture of light, stretched over the sprite and added to it in the colour of the scene's light.</summary>
    public Sprite? Lightmap { get; set; }

    public bool Additive { get; set; }

    public bool FlipX
    {
        get;
        set => Keep(ref field, value);
    }

    public bool FlipY
    {
        get;
        set => Keep(ref field, value);
    }

    public SpriteMode Mode
    {
        get;
        set => Keep(ref field, value);
    }

    /// <summary>In units, for every mode but the simple one. The pivot keeps its place in proportion.</summary>
    public Vector2 Size
    {
        get;
        set => Keep(ref field, value);
    } = Vector2.One;

    /// <summary>Scrolls a tiled sprite, in tiles.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    [NotCopied]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal override bool KeepsArea => true;

    protected override Rect? LocalArea
    {
        get
        {
            var area = UnflippedArea;
            return area with { X = FlipX ? -area.Right : area.X, Y = FlipY ? -area.Top : area.Y };
        }
    }

    Rect UnflippedArea
    {
        get
        {
            var area = Sprite?.Area ?? default;
            if (!area.IsEmpty)
                return Mode == SpriteMode.Simple ? area : new Rect(area.Min / area.Size * Size, Size);
            if (Sprite?.Exists == false && Graphics.IsDrawing)
                Sprite.ReportMissing();
            return default;
        }
    }

    internal override void ReadAhead()
    {
        Sprite?.Drawing?.ReadAhead();
        Lightmap?.Drawing?.ReadAhead();
    }

    protected override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
            return;

        if (FlipX || FlipY)
            list.Matrix = System.Numerics.Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * list.Matrix;
        list.Additive = Additive;

        var (area, color) = (UnflippedArea, Color * Ambient);
        if (Mode == SpriteMode.Sliced)
            list.NineSlice(sprite, area, color, 1 / sprite.PixelsPerUnit);
        else if (Mode == SpriteMode.Tiled)
            list.Tiled(sprite, area, sprite.Area.Size, color, Scroll);
        else if (Gradient is var (bottom, top))
            list.Sprite(sprite, area, color * bottom, color * top);
        else
            list.Sprite(sprite, area, color);

        if (Flash.A > 0)
            list.Silhouette(sprite, area, Flash.WithAlpha(Flash.A * Color.A));
        if (Lightmap != null)
        {
            list.Additive = true;
            list.Sprite(Lightmap, area, Light.Shine.WithAlpha(Color.A));
        }
    }
}
