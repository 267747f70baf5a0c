using Tavlox.Level;

namespace Tavlox.Blocks;

/// <summary>One row of the palette's catalogue. Only actions have a tag, which names their section.</summary>
public sealed record BlockStruct(BlockName name, BlockTag tag = BlockTag.Basic, bool godModeOnly = false)
{
    public string description => Localisation.Translate($"helpText_{name}") is { Length: > 0 } help
        ? help
        : $"Help text for \"helpText_{name}\" not set yet!";
}
