namespace Tavlox.Engine;

/// <summary>How a text is set.</summary>
public readonly record struct TextStyle(Font Font, float Size)
{
    public TextAlign Align { get; init; }

    /// <summary>Whether lines break to stay within the width.</summary>
    public bool Wrap { get; init; }

    /// <summary>Whether the b, i, color and size tags are obeyed. Never for a player's text.</summary>
    public bool Rich { get; init; }

    /// <summary>Whether a line that is too wide, and may not wrap, is cut short with "…".</summary>
    public bool Ellipsis { get; init; }

    public float LineSpacing { get; init; } = 1;
}
