namespace Tavlox.Engine;

/// <summary>A rounded surface with an optional outline, drop shadow and highlight; sharp at any size.</summary>
public class RoundedBox : Graphic
{
    const float ShadowAlpha = 0.35f, GlossWidth = 2.2f, GlossDrop = 5;

    public RoundedBox() => BlocksPointer = true;

    /// <summary>Never more than half the shorter side, so a large one makes a pill or a disc.</summary>
    public float Radius { get; set; } = Theme.CardRadius;

    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Theme.Ink;

    /// <summary>How far the shadow falls below it.</summary>
    public float Shadow { get; set; }

    /// <summary>The alpha of the white line along its top.</summary>
    public float Gloss { get; set; }

    protected internal override Color? Surface => Color.A > 0.5f ? Color : null;

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        DrawShadow(list, rect, alpha);
        DrawBody(list, rect, Color, alpha);
        DrawTrim(list, rect, Gloss, alpha);
    }

    protected void DrawShadow(DrawList list, Rect rect, float alpha)
    {
        if (Shadow > 0)
            DrawBody(list, rect with { Y = rect.Y - Shadow }, Theme.Ink, alpha * ShadowAlpha);
    }

    protected void DrawBody(DrawList list, Rect rect, Color colour, float alpha)
    {
        // Kept under the outline, so that no fringe of the fill shows outside it.
        var body = rect.Grown(-Outline / 2);
        if (colour.A > 0 && body is { Width: > 0, Height: > 0 })
            list.RoundedRect(body, Rounding(body, Radius - Outline / 2), Faded(colour, alpha));
    }

    protected void DrawTrim(DrawList list, Rect rect, float gloss, float alpha)
    {
        var radius = Rounding(rect, Radius);
        if (gloss > 0 && rect.Width > 2 * radius)
        {
            var line =
                new Rect(rect.X + radius, rect.Y + rect.Height - GlossDrop - GlossWidth, rect.Width - 2 * radius, GlossWidth);
            list.RoundedRect(line, GlossWidth / 2, Color.White.WithAlpha(gloss * alpha));
        }
        if (Outline > 0 && rect is { Width: > 0, Height: > 0 })
            list.RoundedOutline(rect, radius, Outline, Faded(OutlineColor, alpha));
    }

    static float Rounding(Rect rect, float radius) => Maths.Clamp(radius, 0, Math.Min(rect.Width, rect.Height) / 2);
}
