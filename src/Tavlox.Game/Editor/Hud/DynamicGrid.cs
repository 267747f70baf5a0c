namespace Tavlox.Editor;

/// <summary>Gives its grid one cell size on a 16:9 screen and another on any other.</summary>
public sealed class DynamicGrid : Component
{
    // 16 / 9, in hundredths and rounded up.
    const int WideRatio = 178;

    public Vector2 size16_9, size4_3;

    protected override void OnUpdate()
    {
        var grid = Require<GridLayout>();
        var size = Maths.CeilToInt(100f * Screen.Width / Screen.Height) == WideRatio ? size16_9 : size4_3;
        if (grid.CellSize != size)
            grid.CellSize = size;
    }
}
