/*
 * Each sign is built by a method registered under a template path, and TemplateOf finds it again
 * by that same path, so the two strings must stay equal. FeedbacksManager clones the template
 * under an anchor, then restarts its clip and particles at each showing. Child names are part of
 * the contract, as clips and callers look parts up by them.
 */
using Tavlox.Level;
using Sign = Tavlox.Blocks.ExecuteActions.feedBack;

namespace Tavlox.Blocks;

/// <summary>The templates of the signs: a picture that pops up, floats for a moment and shrinks away.</summary>
static class FeedbackSigns
{
    const string Folder = "Build/FeedBacks/";

    /// <summary>
    /// The scale overshoots to 1.2, rests at 1 and ends at 0, so a finished sign is invisible and
    /// can stay under its anchor for the next replay.
    /// </summary>
    static readonly Clip Pop = new Clip("Pop", 0.9f).Scale("Picture", 0, 1.2f, 1, 1, 1, 1, 0)
        .MoveY("Picture", -0.2f, 0.15f, 0.3f);

    /// <summary>
    /// For a kind without a picture the result is null, and activateFeedbacks then shows nothing.
    /// </summary>
    public static SceneObject? TemplateOf(Sign kind) => kind switch
    {
        Sign.RunAway => Templates.Find(Folder + "RunAwayFeedBack"),
        Sign.Reflect => Templates.Find(Folder + "MirrorFeedBack"),
        Sign.Teleport => Templates.Find(Folder + "TeleportFeedBack"),
        Sign.Eject => Templates.Find(Folder + "EjectFeedBack"),
        Sign.PlaySound => Templates.Find(Folder + "PlaySoundFeedBack"),
        Sign.See => Templates.Find(Folder + "SeeFeedBack"),
        _ => null,
    };

    [Template(Folder + "RunAwayFeedBack")]
    internal static SceneObject RunAway() => Build("run-away");

    [Template(Folder + "MirrorFeedBack")]
    internal static SceneObject Mirror() => Build("reflect");

    [Template(Folder + "TeleportFeedBack")]
    internal static SceneObject Teleport() => Build("teleport").Containing(Sparkles("Sparkles", Theme.Violet, burst: 8));

    /// <summary>
    /// BlockManager.launchEjectParticle looks for the emitter by the name "Circle".
    /// </summary>
    [Template(Folder + "EjectFeedBack")]
    internal static SceneObject Eject() => Build("eject").Containing(Sparkles("Circle", Theme.Sun, burst: 1));

    [Template(Folder + "PlaySoundFeedBack")]
    internal static SceneObject PlaySound() => Build("sound");

    [Template(Folder + "SeeFeedBack")]
    internal static SceneObject See() => Build("see");

    static SceneObject Build(string picture) =>
        new SceneObject("Sign",
                new SceneObject("Picture")
                    .With(new SpriteRenderer("blocks/signs:" + picture) { SortingLayer = SortingLayerNames.Foreground }))
            .With(new ClipPlayer(Pop));

    /// <summary>
    /// Nothing plays on enabling, because activateFeedbacks first sets the sorting order and the
    /// object to mirror, then starts the emitter.
    /// </summary>
    static SceneObject Sparkles(string name, Color colour, int burst) => new SceneObject(name).With<FeedBackPosition>().With(
        new ParticleEmitter
        {
            Sprite = Sprite.Named("fx/particles:sparkle"),
            SortingLayer = SortingLayerNames.Foreground,
            PlayOnEnable = false,
            Burst = burst,
            Color = colour,
            Speed = (1, 2.5f),
            Lifetime = 0.5f,
        });
}
