/*
 * Builds the objects that AmbienceManager clones for its rain ambience: one steady rainfall and
 * two strokes of lightning, registered under template paths. Both strokes come from Lightning and
 * differ only in position and facing. The rain's area and rate are left to Rainfall, which sets
 * them on every update.
 */
using Tavlox.Level;

namespace Tavlox.App;

/// <summary>The rain and its strokes of lightning.</summary>
static class WeatherTemplates
{
    public const string RainPath = "Weather/Rain";
    const string LeftPath = "Weather/LightningLeft", RightPath = "Weather/LightningRight";

    /// <summary>
    /// A stroke is picked from this list, so a new variant needs an entry here besides its
    /// template.
    /// </summary>
    public static readonly string[] LightningPaths = [LeftPath, RightPath];

    [Template(RainPath)]
    internal static SceneObject Rain() => new SceneObject("Rain").With(new Rainfall(), new ParticleEmitter
    {
        Sprite = Sprite.Named("fx/particles:streak"),
        SortingLayer = SortingLayerNames.Foreground,
        Color = Color.Hex(0xE4F2FF, 0.6f),
        Loop = true,
        Prewarm = true,
        WorldSpace = true,
        FaceVelocity = true,
        MaxParticles = 900,
        Direction = 256,
        Spread = 3,
        Speed = (15, 21),
        Lifetime = (0.4f, 0.6f),
        Size = (0.6f, 1.1f),
        FadeIn = 0.15f,
        FadeOut = 0.15f,
    });

    [Template(LeftPath)]
    internal static SceneObject Left() => Lightning(x: -6, facing: 1);

    /// <summary>
    /// The negative facing becomes a negative x scale, which mirrors the picture of the left
    /// stroke.
    /// </summary>
    [Template(RightPath)]
    internal static SceneObject Right() => Lightning(x: 7, facing: -1);

    static SceneObject Lightning(float x, float facing)
    {
        // In front of the peaks and the clouds, behind the hills.
        const int order = 2900;
        // The bolt's order is one higher, 2901 against 2900, to draw it over its glare.
        var picture = new SceneObject("Picture",
            new SceneObject("Glare").Scaled(70).With(new SpriteRenderer("fx/particles:glow", order)
            {
                SortingLayer = SortingLayerNames.Background,
                Color = Color.Hex(0xDCE6FF, 0.45f),
            }),
            new SceneObject("Bolt")
                .With(new SpriteRenderer("fx/lightning", order + 1) { SortingLayer = SortingLayerNames.Background }));
        // Only the picture starts inactive. LightningFX sits on the active parent, so its routine
        // can run and switch the picture on with the first flicker.
        return new SceneObject("Lightning", picture.At(x, 8).Scaled(facing, 1).Inactive())
            .With(new LightningFX { picture = picture });
    }
}
