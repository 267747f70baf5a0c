namespace Tavlox.Engine;

/// <summary>A tinted picture, or a plain rectangle of colour when it has none.</summary>
public class Image : Graphic, IMeasured
{
    public Sprite? Sprite { get; set => Change(ref field, value); }
    public ImageMode Mode { get; set; }

    /// <summary>The share shown in the filled modes, from 0 to 1.</summary>
    public float Fill { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The size of a sliced picture's borders, against the size they were drawn at.</summary>
    public float BorderScale { get; set; } = 1;

    public float PreferredWidth => Sprite?.Size.X ?? 0;

    public float HeightFor(float width) =>
        Sprite is { Size: { X: > 0 } size } ? (Mode == ImageMode.Contained ? width * size.Y / size.X : size.Y) : 0;

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        var tint = Faded(Color, alpha);
        if (tint.A <= 0)
            return;

        var part = ShownPart(rect);
        if (Sprite is null)
            list.Fill(PartOf(rect, part), tint);
        else if (Mode == ImageMode.Sliced)
            list.NineSlice(Sprite, rect, tint, BorderScale);
        else if (Mode == ImageMode.FilledRound)
            list.Radial(Sprite, rect, Fill, tint);
        else if (Mode == ImageMode.Contained)
            list.Icon(Sprite, PartOf(rect, Inscribed(Sprite.Size, rect.Size)), tint);
        else
            list.SpritePart(Sprite, Mode == ImageMode.Covering ? PartOf(rect, Enlarged(part)) : rect, part, tint);
    }

    static Rect PartOf(Rect whole, Rect part) => new(
        whole.X + part.X * whole.Width, whole.Y + part.Y * whole.Height, part.Width * whole.Width, part.Height * whole.Height);

    /// <summary>The whole, as shares of a part of it.</summary>
    static Rect Enlarged(Rect part) => new(-part.Min / part.Size, Vector2.One / part.Size);

    /// <summary>The largest centred part of the outer shape that has the inner's proportions, as shares of the outer.</summary>
    static Rect Inscribed(Vector2 inner, Vector2 outer)
    {
        var ratio = inner.X * outer.Y / Math.Max(inner.Y * outer.X, 1e-3f);
        var (width, height) = ratio > 1 ? (1, 1 / ratio) : (ratio, 1f);
        return new Rect((1 - width) / 2, (1 - height) / 2, width, height);
    }

    Rect ShownPart(Rect rect) => Mode switch
    {
        ImageMode.FilledAcross => new Rect(0, 0, Fill, 1),
        ImageMode.FilledUp => new Rect(0, 0, 1, Fill),
        ImageMode.Covering when Sprite is not null => Inscribed(rect.Size, Sprite.Size),
        _ => new Rect(0, 0, 1, 1),
    };
}
