using Tavlox.Core;
using Tavlox.Level;
using static Tavlox.Runtime.LayerManager;

namespace Tavlox.Runtime;

/// <summary>
/// Builds the layers of an environment. A layer is drawn as it should look in play and is blown up to make up for its depth,
/// so positions inside a chunk are the art's pixels on the design's screen.
/// </summary>
static class Scenery
{
    const float PlayDistance = 14;
    const float Pixel = 1 / Sprite.ArtPixelsPerUnit;

    /// <summary>Orders within a chunk grow as it is tiled; this keeps the layers apart all the same.</summary>
    const int OrdersPerLayer = 1000;

    /// <summary>The layers come from the back to the front.</summary>
    public static SceneObject Environment(string name, params SceneObject[] layers)
    {
        foreach (var (index, layer) in layers.Index())
            foreach (var chunk in layer.Require<LayerManager>().elementToClip)
                foreach (var renderer in chunk.GetAllInChildren<Renderer>(includeInactive: true))
                    renderer.SortingOrder += index * OrdersPerLayer;
        return new SceneObject(name, layers);
    }

    /// <param name="remoteness">How many times slower than the level the layer slides past.</param>
    public static SceneObject Layer(string name, float remoteness, Positioning mode, params SceneObject[] chunks) =>
        new SceneObject(name).At(0, 0, PlayDistance * (remoteness - 1)).With(new LayerManager
        {
            positionInSpace = mode,
            sortingLayerName = SortingLayerNames.Background,
            elementToClip = [.. chunks.Select(chunk => chunk.Scaled(remoteness))],
        });

    /// <summary>A chunk as large as its sprite, which can be stretched or tiled to a size.</summary>
    public static SceneObject Chunk(SpriteRenderer picture, params SceneObject?[] children) =>
        new SceneObject(picture.Sprite!.Name, children).Tagged(Tags.Layers).With(picture, new GraphicLayer());

    /// <summary>A chunk that is an empty stretch with things standing in it.</summary>
    public static SceneObject Stretch(float width, params SceneObject?[] children) =>
        new SceneObject("Stretch", children).With(
            new BoxCollider { Size = (width * Pixel, 1), Offset = (0, 0.5f), IsTrigger = true },
            new GraphicLayer { isSingleSprite = false });

    public static SpriteRenderer Picture(string path) => new($"ld_background/{path}");

    public static SpriteRenderer Picture(string path, SpriteMode mode, float width, float height) =>
        new($"ld_background/{path}") { Mode = mode, Size = new Vector2(width, height) * Pixel };

    public static SceneObject Prop(Renderer renderer, float x, float y, float scale = 1) =>
        new SceneObject("Prop").At(x * Pixel, y * Pixel).Scaled(scale, MathF.Abs(scale)).With(renderer);

    /// <summary>Specks that drift about a stretch of scenery during play.</summary>
    public static ParticleEmitter Drift(string sprite, Color color, float width, float rate) => new()
    {
        Sprite = Sprite.Named($"fx/particles:{sprite}"),
        Color = color,
        Loop = true,
        Prewarm = true,
        Rate = rate,
        Area = (width * Pixel, 12),
        Lifetime = (4, 7),
        Speed = (0.1f, 0.5f),
        Size = (0.2f, 0.4f),
        FadeIn = 0.3f,
        SortingOrder = 200,
    };
}
