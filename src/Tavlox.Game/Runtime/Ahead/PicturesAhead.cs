using Tavlox.Api;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>
/// The pictures of the objects that a level about to be played places, of its ground's edges and of the screen of play,
/// painted on workers while the closing curtain plays, at the size that the level's first view shows them, so that the
/// frame that builds the level only copies them onto the shared pages. One that shows at another size after all is
/// painted as it first shows, as any other.
/// </summary>
public static class PicturesAhead
{
    public static void Paint(LevelData level)
    {
        var universe = level.universe < 0 ? Settings.universe : (Universe)level.universe;
        if (!Texture.PaintsAheadOnceMade || (int)universe >= Served.LevelObjects.Length)
            return;

        var placed = level.objectInstance.SelectMany(layer => layer).Select(entry => entry.BrickParent_idBrickParent).ToHashSet();
        var templates = Served.LevelObjects[(int)universe]
            .Where(entry => entry is { custom: null, templateObject: not null } && placed.Contains(entry.idBrickParent))
            .Select(entry => entry.templateObject!).Distinct();
        // The art's pixels to a screen pixel at the depth of the objects, as the camera starts.
        float shownScale = Screen.Height / (2 * LevelCamera.StartSize) / Sprite.ArtPixelsPerUnit;
        foreach (var template in templates)
            PaintRenderers(template, shownScale);
        var ground = GroundTemplates.Find(universe, level.theme) ?? GroundTemplates.Fallback;
        ground.Get<Terrain>()?.Style?.PaintPiecesAhead(shownScale);
        HudLayout.PaintPicturesAhead();
    }

    static void PaintRenderers(SceneObject template, float shownScale)
    {
        foreach (var renderer in template.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (renderer.Mode != SpriteMode.Simple)
                continue;
            var scale = renderer.Transform.Scale;
            float shown = shownScale * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            renderer.Sprite?.PaintAhead(shown);
            renderer.Lightmap?.PaintAhead(shown);
        }
    }
}
