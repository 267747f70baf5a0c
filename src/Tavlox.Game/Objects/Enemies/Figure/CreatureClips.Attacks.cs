/*
 * Builds the attack clips, most of them on Blow, which brings the signs, the events and the shared
 * timing: wound up at 0.46, landing at 0.56, held until 0.72 and over at 0.92. Swings, Lunges and
 * Strides all end in Through, which keys one channel of one part at those times, so that the limbs
 * stay in step. Pounce, Swell and Tick keep times of their own. Each helper returns the clip, so
 * calls can be chained.
 */
using static Tavlox.Objects.Bones;

namespace Tavlox.Objects;

static partial class CreatureClips
{
    // At a pace of 1. An attack is over before its program goes on, a second after it began.
    const float WoundUp = 0.46f, Lands = 0.56f, Held = 0.72f, AttackSeconds = 0.92f;

    /// <summary>
    /// The arm is nearly level with its target once wound up and turns only 18 degrees more, so the
    /// stab comes from the lunge.
    /// </summary>
    public static Clip Thrust() => Blow().Swings(ArmFront, 70, 88).Swings(Torso, -14, 4).Lunges(-0.3f, 0.9f).Strides();

    /// <summary>
    /// The arm's angle as the blow lands. From -60, a value of 66 sweeps 126 degrees in a tenth of
    /// a second.
    /// </summary>
    public static Clip Slash(float degrees) =>
        Blow().Swings(ArmFront, -60, degrees).Swings(Torso, -14, 14).Swings(Jaw, 22, 0).Lunges(-0.2f, 0.7f).Strides();

    /// <summary>
    /// The front arm slides instead of turning, which keeps what it holds upright in front of the
    /// body.
    /// </summary>
    public static Clip Bash() =>
        Blow().Swings(Torso, -12, 14).Through(ArmFront, Channel.X, 0, 0.15f, -0.35f).Lunges(-0.35f, 0.9f).Strides();

    /// <summary>
    /// No lunge here: the torso rises by 0.2 and drops to -0.25, so the weight goes straight down.
    /// </summary>
    public static Clip Slam() =>
        Blow().Swings(ArmFront, -135, -4).Swings(Torso, -14, 22).Swings(Head, -12, -10).Swings(ArmBack, 50, 20)
        .Through(Torso, Channel.Y, 0, 0.2f, -0.25f);

    /// <summary>
    /// The scale rests at 1, not 0, or the head would be flat before and after the attack.
    /// </summary>
    public static Clip Spit() => Blow().Swings(Torso, -20, 14).Swings(Head, -10, -34).Swings(Jaw, -14, 34)
        .Through(Head, Channel.ScaleY, 1, 1.3f, 0.95f).On(Lands, events => events.PlayRandomSFXAttack());

    /// <summary>
    /// The name can be changed because MoveSet keeps a spell clip beside the attack, while a caster
    /// may use this as its attack.
    /// </summary>
    public static Clip Cast(string name = "Attack") =>
        Blow(name).Swings(ArmFront, -42, 30).Swings(Torso, -12, 10).Swings(ArmBack, 60, 10)
        .Swings(Jaw, 0, 26).Swings(WingFront, -45, 50).Swings(WingBack, 45, -50);

    /// <summary>For a blow that hurts from the moment it begins.</summary>
    public static Clip Pounce() => new Clip("Attack", 0.7f)
        .Track(Rig, Channel.X, Curve.Linear((0, 0), (0.08f, -1.7f), (0.42f, -1.7f), (0.7f, 0)))
        .Scale(Mane, 1, 1.45f, 1.4f, 1.4f, 1).Turn(Torso, 0, 16, 10, 10, 0).Shown(Strike, 0, 0.3f);

    /// <summary>Puffs itself up until it bursts, just after its fuse has burnt down.</summary>
    public static Clip Swell(float fuseSeconds) => new Clip("Attack", fuseSeconds + 0.1f)
        .Scale(Torso, 1, 1.25f, 1.15f, 1.45f, 1.35f, 1.7f, 1.6f, 2).Turn(Rig, 0, 3, -3, 5, -5, 7, -7, 8, -8, 0)
        .Shown(Alert, 0, fuseSeconds / 2).On(fuseSeconds + 0.05f, events => events.OnAttackValid());

    /// <summary>
    /// The mane turns 180 degrees in the first half and 720 in the second, four times as fast. No
    /// event is raised, so the end of the fuse has to be acted on elsewhere.
    /// </summary>
    public static Clip Tick(float fuseSeconds) => new Clip("Attack", fuseSeconds)
        .Track(Mane, Channel.Angle, Curve.Linear((0, 0), (fuseSeconds / 2, 180), (fuseSeconds, 900)))
        .Scale(Torso, 1, 1.15f, 1, 1.2f, 1.05f, 1.3f, 1.15f, 1.5f).Shown(Alert, 0, fuseSeconds);

    /// <summary>All show: it hurts nobody.</summary>
    public static Clip Bluff() => new Clip("Attack", AttackSeconds).Swings(Torso, -14, 16).Lunges(-0.1f, 0.3f)
        .On(Lands, events => events.PlayRandomSFXAttack());

    /// <summary>
    /// The strike sign shows from the frame of OnAttackValid to that of OnAttackOver; change these
    /// times together.
    /// </summary>
    static Clip Blow(string name = "Attack") => new Clip(name, AttackSeconds)
        .Shown(Alert, 0, WoundUp).Shown(Strike, Lands, Held)
        .On(Lands, events => events.OnAttackValid()).On(Held, events => events.OnAttackOver());

    static Clip Swings(this Clip clip, string bone, float woundUp, float struck) =>
        clip.Through(bone, Channel.Angle, 0, woundUp, struck);

    /// <summary>
    /// Figures face left, so forwards is negative X: -0.3 and 0.9 become 0.3 back and then -0.9.
    /// </summary>
    static Clip Lunges(this Clip clip, float woundUp, float struck) => clip.Through(Rig, Channel.X, 0, -woundUp, -struck);

    static Clip Strides(this Clip clip) => clip.Swings(LegFront, -10, -35).Swings(LegBack, -10, 35);

    /// <summary>
    /// Most of the wind-up is done by half time, then it creeps, then snaps. An arm wound up to -60
    /// and striking at 66 is at -51 after 0.23 seconds, -60 at 0.46, 66 from 0.56 to 0.72 and 0 at
    /// 0.92.
    /// </summary>
    static Clip Through(this Clip clip, string bone, Channel channel, float rest, float woundUp, float struck) =>
        clip.Track(bone, channel, Curve.Linear(
            (0, rest), (WoundUp / 2, Maths.Lerp(rest, woundUp, 0.85f)), (WoundUp, woundUp), (Lands, struck), (Held, struck),
            (AttackSeconds, rest)));

    /// <summary>
    /// The key at -1 hides the part until its time comes, without sharing a moment with the next
    /// key when that is 0.
    /// </summary>
    static Clip Shown(this Clip clip, string bone, float from, float until) =>
        clip.Track(bone, Channel.Active, Curve.Steps((-1, 0), (from, 1), (until, 0)));
}
