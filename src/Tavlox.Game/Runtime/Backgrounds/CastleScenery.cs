/*
 * Assembles the castle as an environment of two layers, a wall and a row of pillars, each a
 * stretch of props. The wall's stretch is one bay wide and stacks its storeys by calling Storey
 * with a rising floor height, which in turn places the torches. GeneralLayerManager finds the
 * result by its template path, clones it and takes its layers over.
 */
using Tavlox.Objects;
using static Tavlox.Runtime.LayerManager;
using static Tavlox.Runtime.Scenery;

namespace Tavlox.Runtime;

/// <summary>The castle's hall: a wall of windows and torches, storey upon storey, behind a row of pillars.</summary>
static class CastleScenery
{
    /// <summary>
    /// Floors rise in steps of StoreyHeight: with six storeys the lowest is at 330 and the highest
    /// at 330 + 5 × 576 = 3210.
    /// </summary>
    const float BayWidth = 768, StoreyHeight = 576, FirstStorey = 330;
    const int Storeys = 6;
    const float HallHeight = 6000, PillarGap = 1150;

    // The wall starts below its line, for a camera that is zoomed far out.
    const float Foundation = 576;

    [Template("background/CastleEnvironment")]
    internal static SceneObject Build() =>
        Environment("castle",
            Layer("Wall", 2, Positioning.BOTTOM,
                Stretch(BayWidth,
                [
                    Prop(Picture("castle:wall", SpriteMode.Tiled, BayWidth, HallHeight), 0, -Foundation),
                    .. Enumerable.Range(0, Storeys).SelectMany(storey => Storey(FirstStorey + storey * StoreyHeight)),
                ])),
            Layer("Pillars", 1.45f, Positioning.BOTTOM,
                Stretch(PillarGap,
                    Prop(Picture("castle:pillar", SpriteMode.Tiled, 120, HallHeight), -60, -Foundation),
                    Prop(Drift("glow", Color.Hex(0xFFD9A0, 0.5f), PillarGap, rate: 4), 0, 500))));

    static SceneObject[] Storey(float floor) =>
    [
        Prop(Picture("castle:ledge", SpriteMode.Tiled, BayWidth, 32), 0, floor - 100),
        Prop(Picture("castle:window"), -BayWidth / 4, floor),
        Prop(Picture("castle:banner"), BayWidth / 4, floor + 290),
        Torch(0, floor + 110),
        Torch(BayWidth / 2 - 1, floor + 110),
    ];

    /// <summary>
    /// The flame must be the torch's child, because BackgroundLayer reads the sorting order of its
    /// parent's sprite and adds 100 to it.
    /// </summary>
    static SceneObject Torch(float x, float y) =>
        Prop(Picture("castle:torch"), x, y).Containing(
            Prop(Picture("castle:flame"), 0, 0).With(new AnimNotification { minAngle = -5, maxAngle = 5, speed = 45 },
                new BackgroundLayer { nbLayerToAdd = 100 }));
}
