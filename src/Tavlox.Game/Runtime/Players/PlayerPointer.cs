/*
 * Builds, as a template under TemplatePath, an outlined text 0.75 above the origin and an arrow
 * sprite 0.2 above it, both in the Grid sorting layer.
 */
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>The name tag that floats over each of several players.</summary>
static class PlayerPointer
{
    public const string TemplatePath = "Hud/PlayerPointer";

    [Template(TemplatePath)]
    internal static SceneObject Build() => new("PlayerPointer",
        new SceneObject("Name").At(0, 0.75f)
            .With(new TextRenderer { Size = 24, OutlineWidth = 3, SortingLayer = SortingLayerNames.Grid }),
        new SceneObject("Arrow").At(0, 0.2f)
            .With(new SpriteRenderer("hud/play:pointer") { SortingLayer = SortingLayerNames.Grid }));
}
