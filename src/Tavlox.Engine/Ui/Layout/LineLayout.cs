namespace Tavlox.Engine;

/// <summary>What rows and columns share.</summary>
public abstract class LineLayout : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Children that fit their content are stretched across the line.</summary>
    public bool FillAcross { get; set => Change(ref field, value); }

    protected float Gaps(List<UiRect> items) => Math.Max(0, items.Count - 1) * Spacing;
}
