namespace Tavlox.Engine;

/// <summary>A rounded track that fills from the left.</summary>
public sealed class GaugeBar : RoundedBox
{
    public Color FillColor { get; set; } = Theme.Sun;

    public float Fill { get; set => field = Maths.Clamp01(value); }

    protected override void Draw(DrawList list, Rect rect, float alpha)
    {
        DrawBody(list, rect, Color, alpha);
        if (Fill > 0)
            DrawBody(list, new Rect(rect.X, rect.Y, Maths.Lerp(rect.Height, rect.Width, Fill), rect.Height), FillColor, alpha);
        DrawTrim(list, rect, Gloss, alpha);
    }
}
