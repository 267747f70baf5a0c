/*
 * Builds the templates for day, night, twilight and rain. Each of them passes its art sheet, sun,
 * cloud count and particles to Landscape, which stacks the layers from the sky at the back to the
 * giants in front, with Band, Clouds, Leaves and Fireflies making the contents. Sizes are in art
 * pixels, which Scenery turns into units and blows up by each layer's remoteness. In play
 * LayerManager repeats the chunks under the camera, except for the clouds, whose FREE layer is not
 * tiled.
 */
using Tavlox.Objects;
using static Tavlox.Runtime.LayerManager;
using static Tavlox.Runtime.Scenery;

namespace Tavlox.Runtime;

/// <summary>The four environments under the open sky: one landscape, each from its own sheet.</summary>
static class OutdoorScenery
{
    const float BandWidth = 1280, SkyWidth = 2800, GladeWidth = 2100;
    const float CloudRemoteness = 4;

    // In units: beyond what any camera inside a level can see.
    const float SkyLeft = -80, SkyRight = 240;

    [Template("background/IslandEnvironment")]
    internal static SceneObject Day() => Landscape("day", sun: (-280, 225), clouds: 46, Leaves(Color.Hex(0x84D046)));

    [Template("background/NightAmbience")]
    internal static SceneObject Night() => Landscape("night", sun: (260, 205), clouds: 20, Fireflies(), starry: true);

    [Template("background/TwilightAmbience")]
    internal static SceneObject Twilight() => Landscape("twilight", sun: (130, 105), clouds: 38, Leaves(Color.Hex(0xFFA866)));

    /// <summary>
    /// Without a sun, Landscape leaves out the sun prop and also gives the peaks their lit picture.
    /// </summary>
    [Template("background/RainAmbience")]
    internal static SceneObject Rain() => Landscape("rain", sun: null, clouds: 110, Leaves(Color.Hex(0x5C8287)));

    /// <summary>
    /// The order of the layers, not their remoteness, decides what covers what: the clouds, at 4,
    /// are drawn behind the hills, at 6.
    /// </summary>
    static SceneObject Landscape(string sheet, Vector2? sun, int clouds, ParticleEmitter specks, bool starry = false) =>
        Environment(sheet,
            Layer("Sky", 60, Positioning.CENTER,
                Chunk(Picture($"{sheet}:sky", SpriteMode.Stretched, SkyWidth, 760),
                    starry ? Prop(Picture("night:stars", SpriteMode.Tiled, SkyWidth, 440), 0, 160) : null,
                    sun is var (x, y) ? Prop(Picture($"{sheet}:sun"), x, y) : null)),
            Layer("Peaks", 12, Positioning.BOTTOM, Band(sheet, "peaks", lit: sun == null)),
            Layer("Clouds", CloudRemoteness, Positioning.FREE, Stretch(BandWidth, [.. Clouds(sheet, clouds)])),
            Layer("Hills", 6, Positioning.BOTTOM, Band(sheet, "hills")),
            Layer("Woods", 3.2f, Positioning.BOTTOM, Band(sheet, "woods")),
            Layer("Thicket", 2.3f, Positioning.BOTTOM, Band(sheet, "thicket")),
            Layer("Giants", 1.6f, Positioning.BOTTOM,
                Stretch(GladeWidth, Prop(Picture($"{sheet}:giant"), -190, 0), Prop(specks, 0, 500))));

    /// <summary>A strip of landscape, with its colour carried on downwards for cameras that see below it.</summary>
    static SceneObject Band(string sheet, string name, bool lit = false)
    {
        var band = Chunk(Picture($"{sheet}:{name}"),
            Prop(Picture($"{sheet}:{name}-below", SpriteMode.Stretched, BandWidth, 500), 0, 2));
        return lit ? band.With(new LightHandler { lightmapThunder = Sprite.Named($"ld_background/{sheet}:{name}-lit") }) : band;
    }

    // Spread evenly, with no two in line, over the sky that a climbing player can reach.
    static IEnumerable<SceneObject> Clouds(string sheet, int count) => Enumerable.Range(0, count).Select(i =>
    {
        // Undoes both later scalings, so that x and y are units of the level: 240 becomes 60 units
        // in Prop, and the layer's scale of 4 makes it 240 again.
        const float pixelsPerUnit = Sprite.ArtPixelsPerUnit / CloudRemoteness;
        // The fractional parts of these multiples scatter the clouds the same way at each build:
        // cloud 0 stands at (-80, 19), cloud 1 at about (161.6, 52.6).
        float x = Maths.Lerp(SkyLeft, SkyRight, i * 0.7548777f % 1), y = Maths.Lerp(19, 78, i * 0.5698403f % 1);
        float size = Maths.Lerp(0.5f, 1.05f, i * 0.618034f % 1);
        var cloud = Picture($"{sheet}:cloud");
        cloud.Alpha = MathF.Min(size, 0.92f);
        // Odd clouds get a negative size, which Prop applies to the width alone, so they are
        // mirrored but stay upright.
        return Prop(cloud, x * pixelsPerUnit, y * pixelsPerUnit, i % 2 == 0 ? size : -size)
            .With(new CloudsMovement { restartX = SkyLeft, maxLevelSize = SkyRight });
    });

    static ParticleEmitter Leaves(Color color)
    {
        var leaves = Drift("leaf", color.WithAlpha(0.8f), GladeWidth, rate: 2.5f);
        (leaves.Gravity, leaves.Drag, leaves.Angle, leaves.Spin) = ((-0.7f, -0.8f), 1, (0, 360), (-120, 120));
        return leaves;
    }

    static ParticleEmitter Fireflies()
    {
        var fireflies = Drift("glow", Color.Hex(0xE8FF9A), GladeWidth, rate: 9);
        fireflies.Additive = true;
        return fireflies;
    }
}
