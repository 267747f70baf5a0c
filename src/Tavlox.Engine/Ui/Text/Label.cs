namespace Tavlox.Engine;

/// <summary>A text in a rectangle: either literal, or the translation of a term that follows the language.</summary>
public class Label : Graphic, IMeasured
{
    static readonly TextLayout Ruler = new();

    readonly TextLayout layout = new();
    [Copied] string text = "";
    [Copied] string? term;
    int translatedVersion = -1;
    (string Text, TextStyle Style, Vector2 Box) fitted;

    public Label() => Tone = Tone.Text;

    /// <summary>Setting it drops the term.</summary>
    public string Text
    {
        get
        {
            if (term is not null && translatedVersion != Localisation.Version)
                (text, translatedVersion) = (Localisation.TranslateOrTerm(term), Localisation.Version);
            return text;
        }
        set
        {
            term = null;
            Change(ref text, value ?? "");
        }
    }

    public string? Term
    {
        get => term;
        set
        {
            translatedVersion = -1;
            Change(ref term, value);
        }
    }

    public Font Font { get; set => Change(ref field, value); } = Font.SemiBold;
    public float FontSize { get; set => Change(ref field, value); } = Theme.BodySize;
    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>Obeys the b, i, color and size tags. Never for a player's text.</summary>
    public bool Rich { get; set => Change(ref field, value); }

    public Vector2 Alignment { get; set; } = Anchor.Left;

    /// <summary>Shrinks, down to <see cref="MinFontSize"/>, until it fits; a line that still does not ends in "…".</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 10;
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Theme.Ink;

    /// <summary>Bends the text into an arch of this radius, or a bowl if it is negative. 0 is straight.</summary>
    public float CurveRadius { get; set; }

    /// <summary>How many characters show, for a text that is typed out.</summary>
    public int VisibleLength { get; set; } = int.MaxValue;

    /// <summary>The size it is drawn at in its present rectangle.</summary>
    public float FittedSize => LaidOut(UiRect.Size).Style.Size;

    public virtual float PreferredWidth => MathF.Ceiling(Ruler.Set(Text, Style).Size.X);

    public float PreferredHeight => HeightFor(UiRect.Width);

    /// <summary>Whether a line that is too long is shortened instead of running over.</summary>
    protected virtual bool EndsInEllipsis => false;

    TextStyle Style => new(Font, FontSize)
    {
        Align = (TextAlign)((int)(2 - 2 * Alignment.Y) * 3 + (int)(2 * Alignment.X)),
        Wrap = Wrap,
        Rich = Rich,
    };

    public float HeightFor(float width) => MathF.Ceiling(Ruler.Set(Text, Style, width).Size.Y);

    /// <summary>The largest size between two at which the text fits its rectangle, or else the least.</summary>
    public float SizeToFit(float least, float most) => Ruler.FitSize(Text, Style with { Size = most }, UiRect.Size, least);

    protected TextLayout LaidOut(Vector2 box)
    {
        // Rounding in a layout must not wrap a line that was measured to fit.
        box += new Vector2(0.5f, 0.5f);
        if (!BestFit)
            return layout.Set(Text, Style with { Ellipsis = EndsInEllipsis }, box.X);

        if (fitted != (Text, Style, box))
            layout.FitSize(Text, Style with { Ellipsis = true }, box, Math.Min(MinFontSize, FontSize));
        fitted = (Text, Style, box);
        return layout;
    }

    protected override void Draw(DrawList list, Rect rect, float alpha) =>
        list.Text(LaidOut(rect.Size), rect, Faded(Color, alpha), Outline, OutlineColor, VisibleLength, CurveRadius);
}
