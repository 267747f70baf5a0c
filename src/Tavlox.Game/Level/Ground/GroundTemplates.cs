using Tavlox.Core;

namespace Tavlox.Level;

/// <summary>The templates of the ground: for each universe, one for each of its themes.</summary>
public static class GroundTemplates
{
    const string ArtFolder = "terrain/";

    // The art sheets of each universe's themes, in order.
    static readonly (Universe Universe, string[] Sheets)[] Themes =
    [
        (Universe.tundo, ["island", "forest", "castle"]),
        (Universe.forest, ["forest", "island", "castle"]),
        (Universe.castle, ["castle", "forest", "island"]),
    ];

    /// <summary>For a level whose universe or theme has no ground of its own.</summary>
    public static SceneObject Fallback => Templates.Require(PathOf(Universe.forest, 0));

    public static SceneObject? Find(Universe universe, int theme) => Templates.Find(PathOf(universe, theme));

    static string PathOf(Universe universe, int theme) => $"Terrains/{universe}/Terrain{theme}";

    [OnBoot]
    internal static void Register()
    {
        foreach (var (universe, sheets) in Themes)
        {
            foreach (var (theme, sheet) in sheets.Index())
                Templates.Register(PathOf(universe, theme), () => Build($"Terrain{theme}", sheet));
        }
    }

    // The order keeps the ground behind the objects that share its layer, and behind the pipes.
    static SceneObject Build(string name, string sheet) =>
        new SceneObject(name)
            .With(new Terrain { Style = new TerrainStyle(ArtFolder + sheet), SortingOrder = -2 }, new LevelGround());
}
