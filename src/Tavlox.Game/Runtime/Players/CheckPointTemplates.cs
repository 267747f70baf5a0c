/*
 * Builds the scene objects for the level start and the checkpoint post. The post's animator begins
 * at Off and is moved on by the trigger that CheckPoint.ChangeState sets, so the part names in the
 * clips must match those given in Post.
 */
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;

namespace Tavlox.Runtime;

/// <summary>The level's start, one cell by two, and the checkpoint's lantern post, one by three.</summary>
static class CheckPointTemplates
{
    /// <summary>
    /// The lowered flag hangs at 1.9 - 1.3 = 0.6, and the raising clip starts its movement from the
    /// same distance below.
    /// </summary>
    const float FlagRise = 1.3f;

    /// <summary>
    /// The cut from any state replays Lighting on every trigger, even when the lantern is already
    /// on; Lighting then runs into the looping On.
    /// </summary>
    static readonly AnimatorGraph Lantern = new AnimatorGraph()
        .State(new Clip("Off", 1).Show("Lit", false).Show("Flag", false).Show("Lowered", true))
        .State(Burning("Lighting", 0.6f, loop: false).MoveY("Flag", -FlagRise, 0.15f, 0).Turn("Lantern", 0, 25, -15, 6, 0))
        .State(Burning("On", 2.4f, loop: true).ScaleX("Flag", 1, 0.88f, 1, 0.92f, 1).Turn("Lantern", 0, 4, 0, -4, 0))
        .Cut(AnimatorGraph.Any, "Lighting", When.Trigger(CheckPoint.OnTrigger))
        .Then("Lighting", "On");

    // It has no trigger: walking back past the start does not give up a checkpoint.
    [Template("Build/Prefab/LOGIC/LevelStart")]
    internal static SceneObject Start() =>
        Placeable.Template("LevelStart", new SceneObject("Marker").At(0, -1).With(new SpriteRenderer("ld_object/start")))
            .Tagged(Tags.Logic).With<CheckPoint>();

    [Template("Build/Prefab/CHECKPOINT/Checkpoint")]
    internal static SceneObject Post()
    {
        // Flag and Lit begin inactive, as in the Off state. Lit sits inside Lantern so that it
        // swings with it.
        var graphics = new SceneObject("Graphics",
                Part("Lowered", "flag_down", 0).At(-0.05f, 1.9f - FlagRise),
                Part("Flag", "flag", 0).At(-0.05f, 1.9f).Inactive(),
                Part("Post", "post", 1),
                Part("Lantern", "lantern", 2).At(0.7f, 2.35f).As(out var lantern)
                    .Containing(Part("Lit", "lantern_lit", 3).Inactive()))
            .At(0, -1.5f).With(new Animator { Graph = Lantern }).As(out Animator animator);

        var post = Placeable.Template("Checkpoint", graphics);
        // The trigger sits on the template's first child, not the root. At 4 high with an offset
        // of 0.5 it spans -1.5 to 2.5: from the foot of the post to one cell above its three.
        post.Children[0].With(
            new BoxCollider { Size = new Vector2(1, 4), Offset = new Vector2(0, 0.5f), IsTrigger = true },
            new CheckPoint { animator = animator, fxTransform = lantern.Transform });
        // On the root, where the checkpoint's search through its parents finds it.
        return post.With(new SFXObject { sfxActivated = AudioClip.Named("level/checkpoint") });
    }

    static Clip Burning(string name, float seconds, bool loop) =>
        new Clip(name, seconds, loop).Show("Lit", true).Show("Flag", true).Show("Lowered", false);

    static SceneObject Part(string name, string sprite, int order) =>
        new SceneObject(name).With(new SpriteRenderer($"ld_object/checkpoint:{sprite}", order));
}
