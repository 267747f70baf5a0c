/*
 * Assembles the two bouncers from pictures, clips, a collider, a sound and the component that does
 * the throwing. The spring is intangible and thrown by Jumper, which fires the "bump" trigger of
 * the Recoil graph. The mushroom is solid and thrown by ChampiBumper, which plays its two clips by
 * name.
 */
using Tavlox.Core;
using static Tavlox.Objects.Gadget;

namespace Tavlox.Objects;

/// <summary>The spring, which throws the hero seven tiles high, and the mushroom, which throws five.</summary>
static class BouncerTemplates
{
    const float CoilHeight = 0.42f;

    /// <summary>
    /// The pad rides on the coil: a stretch of 2 lifts it by (2 - 1) * 0.42 = 0.42, and 0.3 lowers
    /// it by 0.294. Ending on 1 brings both back to rest.
    /// </summary>
    static readonly float[] CoilStretch = [0.3f, 2, 0.6f, 1.35f, 0.85f, 1];

    static readonly AnimatorGraph Recoil = new AnimatorGraph()
        .State("Idle")
        .State(new Clip("Bump", 0.45f).ScaleY("Coil", CoilStretch)
            .MoveY("Pad", [.. CoilStretch.Select(by => (by - 1) * CoilHeight)]))
        .Cut(AnimatorGraph.Any, "Bump", When.Trigger("bump"));

    [Template(Prefabs + "Spring")]
    internal static SceneObject Spring() => Placed("Spring",
            Animated(Recoil,
                Part("Coil", "bouncers:spring_coil").At(0, 0.17f),
                Part("Base", "bouncers:spring_base", 1),
                Part("Pad", "bouncers:spring_pad", 1).At(0, 0.71f)).At(0, -0.5f))
        .Intangible((0.8f, 0.76f), y: -0.08f)
        .Sounding(AudioClip.Named("gadget/spring"))
        .With(new Jumper { JumpPlatformBoost = 4.7f, cooldown = 0.1f });

    [Template(Prefabs + "Mushroom")]
    internal static SceneObject Mushroom()
    {
        // ChampiBumper looks these clips up by name, so renaming one here breaks the bounce there.
        var clips = new ClipPlayer(
            new Clip("Bumper_Idle", 0.1f).Squash("Stem", 1, 1),
            new Clip("Bump", 0.45f).Squash("Stem", 0.65f, 1.25f, 0.85f, 1.08f, 1));
        var stem = Part("Stem", "bouncers:stem").Containing(Part("Cap", "bouncers:cap", 1).At(0, 0.46f));
        return Placed("Mushroom", new SceneObject("Graphics", stem).At(0, -0.5f).With(clips))
            .Solid((1.8f, 1), layer: Layers.SmoothPlatforms)
            .Sounding(AudioClip.Named("gadget/mushroom"))
            .With(new ChampiBumper { anim = clips, JumpPlatformBoost = 4.3f });
    }
}
