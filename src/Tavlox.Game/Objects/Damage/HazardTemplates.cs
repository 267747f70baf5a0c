/*
 * Assembles the spikes, the swinging axe and the pusher from pictures, clips, colliders and
 * behaviours. Spikes and axe both hurt through the zone that Harm makes, while the pusher carries
 * an Ecraseur instead. Clips address parts by name, so "Arm", "Front", "Rear" and "Block" must
 * match in both places.
 */
using Tavlox.Core;
using static Tavlox.Objects.Gadget;

namespace Tavlox.Objects;

/// <summary>Objects that hurt or shove.</summary>
static class HazardTemplates
{
    const float SecondsBetweenHits = 1;
    const float SwingDegrees = 60;
    const int SwingSteps = 48;

    /// <summary>
    /// The 49 keys span one full sine, so the loop closes without a jump: key 12 is at 60 degrees,
    /// key 36 at -60, and both ends at about 0.
    /// </summary>
    static readonly Clip Swing = new Clip("Axe_Rotate", 2.8f, loop: true)
        .Turn("Arm", [.. Enumerable.Range(0, SwingSteps + 1).Select(i => SwingDegrees * MathF.Sin(i * MathF.Tau / SwingSteps))]);

    static readonly Clip Trundle = new Clip("Trundle", 0.8f, loop: true)
        .Spin("Front", 360).Spin("Rear", 360).MoveY("Block", 0, 0.03f, 0, 0.03f, 0);

    /// <summary>A zone that takes a heart and throws its victim clear.</summary>
    public static SceneObject Harm(Vector2 size) => Sensor("Harm", size).With(new DamageArea
    {
        MinWaitTimeBetweenTwoHits = SecondsBetweenHits,
        HitForce = 3,
        AdditionalVerticalHitForce = 13,
        sparesTheJustHurt = true,
    });

    /// <summary>
    /// The zone spans heights -0.4 to 0.1 and the solid strip -0.5 to -0.35, so whatever stands on
    /// the strip is inside the zone.
    /// </summary>
    [Template(Prefabs + "Spikes")]
    internal static SceneObject Spikes() => Placed("Spikes", Part("Sprite", "hazards:spikes").At(0, -0.5f))
        .Containing(Harm((0.8f, 0.5f)).At(0, -0.15f))
        .Solid((0.76f, 0.15f), y: -0.425f, Layers.SmoothPlatforms);

    [Template(Prefabs + "Axe")]
    internal static SceneObject SwingingAxe()
    {
        var clips = new ClipPlayer(Swing, new Clip("Axe_Stand", 1));
        // Hung below the arm's pivot, so that turning the arm carries the zone along with the
        // picture.
        var blade = Harm((1.7f, 0.9f)).At(0, -2.8f).With(new Body { IsKinematic = true });
        var arm = Part("Arm", "hazards:axe").Containing(blade);
        var graphics = new SceneObject("Graphics", arm, Part("Mount", "hazards:mount", 1));
        return Placed("Axe", graphics.At(0, 1.5f).With(clips))
            .Solid((0.84f, 0.7f), y: 1.62f, Layers.SmoothPlatforms)
            .With(new Axe { anim = clips, startAnimated = true });
    }

    [Template(Prefabs + "Pusher")]
    internal static SceneObject Pusher() => Placed("Pusher",
            Idling(Trundle, Part("Block", "hazards:pusher"),
                Part("Front", "hazards:wheel", 1).At(-0.33f, -0.73f), Part("Rear", "hazards:wheel", 1).At(0.58f, -0.73f)))
        .Solid((2, 1.96f), y: -0.02f)
        .With(new Ecraseur { force = (-2, 0) });
}
