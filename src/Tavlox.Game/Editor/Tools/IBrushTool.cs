namespace Tavlox.Editor;

/// <summary>A tool whose size the player chooses.</summary>
interface IBrushTool
{
    /// <summary>Lays the squares for the present size.</summary>
    void ShowBrush();
}
