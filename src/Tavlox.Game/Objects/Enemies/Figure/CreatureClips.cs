/*
 * Builds the clips for standing, moving, jumping, taunting and being hit, which MoveSet places in
 * its graph. Walking and Flying are looping bases, to which Move and Soar add a lean or events. In
 * a loop each list of values ends on the one it began with, or the part would jump at every
 * repeat.
 */
using static Tavlox.Objects.Bones;

namespace Tavlox.Objects;

/// <summary>
/// The clips that creatures share. They face left, so a positive turn leans a body forwards, nods a head and brings a
/// raised weapon down.
/// </summary>
static partial class CreatureClips
{
    /// <summary>
    /// A flyer hovers with the same beat as it travels, only slower and without the lean.
    /// </summary>
    public static Clip Idle(Gait gait) => gait == Gait.Fly
        ? Flying("Idle", 0.7f)
        : new Clip("Idle", 1.6f, loop: true).Squash(Torso, 1, 1.045f, 1).Turn(Head, 0, -3, 0, 2, 0).Turn(Jaw, 0, 7, 0)
            .Turn(ArmFront, 0, -4, 0).Turn(ArmBack, 0, 7, 0).Turn(Tail, -4, 6, -4).Turn(Mane, -3, 3, -3)
            .Turn(WingFront, 0, -7, 0);

    /// <summary>
    /// A stomp is heard at 0 and 0.35, the two ends of the leg swing in a cycle of 0.7; a new
    /// length needs new event times. OnStep comes once a cycle, with the second step.
    /// </summary>
    public static Clip Move(Gait gait) => gait switch
    {
        Gait.Fly => Flying("Move", 0.45f).Turn(Rig, 7, 7),
        Gait.Hop => new Clip("Move", 0.4f, loop: true).MoveY(Rig, 0, 0.2f, 0.26f, 0.1f, 0)
            .Squash(Torso, 0.84f, 1.12f, 1.05f, 1, 0.84f)
            .Turn(LegFront, 0, -30, 0).Turn(LegBack, 0, 35, 0).Turn(Tail, 10, -14, 10).Turn(Mane, 6, -6, 6),
        Gait.Stomp => Walking(0.7f).On(0, events => events.PlaySFXStep()).On(0.35f, events => events.PlaySFXStep())
            .On(0.35f, events => events.OnStep()),
        _ => Walking(0.45f),
    };

    /// <summary>
    /// The same value twice holds the lean throughout. MoveSet also uses the name as that of the
    /// state.
    /// </summary>
    public static Clip Soar(string name, float lean) => Flying(name, 0.4f).Turn(Rig, lean, lean);

    /// <summary>
    /// Only a pose: nothing here lifts the figure, so the height must come from the creature's own
    /// movement.
    /// </summary>
    public static Clip Jump() => new Clip("Jump", 0.6f).Squash(Rig, 0.8f, 1.18f, 1.05f, 1, 1.06f, 0.85f, 1)
        .Turn(LegFront, 0, -35, -35, 0).Turn(LegBack, 0, 35, 35, 0).Turn(ArmBack, 0, 70, 70, 0).Turn(Tail, 0, -20, 20, 0);

    /// <summary>
    /// Two hops with a sound for each: the events play the first and second entries of sfxTaunt.
    /// </summary>
    public static Clip Taunt() => new Clip("Taunt", 0.95f).MoveY(Rig, 0, 0.25f, 0, 0.25f, 0, 0).Turn(Torso, 0, -9, 6, -9, 6, 0)
        .Turn(Head, 0, -14, 0, -14, 0, 0).Turn(Jaw, 0, 24, 4, 24, 4, 0).Turn(ArmFront, 0, -30, -8, -30, -8, 0)
        .Turn(ArmBack, 0, 100, 60, 100, 60, 0).Turn(WingFront, 0, -30, 20, -30, 20, 0).Turn(WingBack, 0, 30, -20, 30, -20, 0)
        .On(0.05f, events => events.PlaySFXTauntFast()).On(0.45f, events => events.PlaySFXTauntMedium());

    /// <summary>
    /// Begins at its strongest, so the blow is felt at once, and ends at full size and upright, so
    /// that going back to rest shows no jump.
    /// </summary>
    public static Clip Hit() => new Clip("Hit", 0.25f).Squash("", 0.82f, 1.1f, 0.97f, 1).Turn("", -9, -4, 2, 0);

    /// <summary>
    /// The length covers two steps. The legs swing against each other once in that time, while the
    /// torso bobs twice, once for each step.
    /// </summary>
    static Clip Walking(float seconds) => new Clip("Move", seconds, loop: true)
        .Turn(LegFront, -28, 28, -28).Turn(LegBack, 28, -28, 28).MoveY(Torso, -0.02f, 0.06f, -0.02f, 0.06f, -0.02f)
        .Turn(Torso, 5, 1, 5).Turn(Head, -3, 2, -3).Turn(ArmFront, 6, -6, 6).Turn(ArmBack, -12, 16, -12)
        .Turn(Tail, 4, 14, 4, 14, 4).Turn(Mane, 4, -4, 4);

    /// <summary>
    /// The wings turn with opposite signs, and the arms drift against each other.
    /// </summary>
    static Clip Flying(string name, float seconds) => new Clip(name, seconds, loop: true)
        .MoveY(Rig, -0.04f, 0.08f, -0.04f).Turn(WingFront, -24, 38, -24).Turn(WingBack, 24, -38, 24).Turn(Tail, -3, 8, -3)
        .MoveY(ArmFront, 0.04f, -0.03f, 0.04f).MoveY(ArmBack, -0.03f, 0.04f, -0.03f);

    /// <summary>
    /// Each lambda receives the AnimationEventReceiver that Creature puts on the figure beside the
    /// animator.
    /// </summary>
    static Clip On(this Clip clip, float seconds, Action<AnimationEventReceiver> raise) => clip.Event(seconds, raise);
}
