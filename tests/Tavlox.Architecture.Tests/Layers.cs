namespace Tavlox.Architecture.Tests;

/// <summary>
/// The game's folders in layers, from the bottom up. A folder may use every folder below its own layer and the others of
/// its layer; what reaches up, or across a layer of one, is an exception that the list of reaches that stay must name.
/// </summary>
static class Layers
{
    static readonly string[][] bottomUp =
    [
        ["Core"],
        ["Level"],
        ["Api"],
        ["Character", "Objects", "Blocks"],
        ["Runtime", "Editor"],
        ["Menus", "Social", "Learning", "Economy"],
        ["App"],
    ];

    public static readonly IReadOnlyList<string> Folders = [.. bottomUp.SelectMany(layer => layer)];

    /// <summary>The folders that can have no exceptions at all.</summary>
    public static readonly IReadOnlyList<string> Bottom = ["Core", "Level", "Api"];

    public static int LayerOf(string folder) => Array.FindIndex(bottomUp, layer => layer.Contains(folder));

    public static bool MayUse(string from, string to) => LayerOf(to) <= LayerOf(from);
}
