using static Tavlox.Objects.Bones;

namespace Tavlox.Objects;

static partial class CreatureClips
{
    /// <summary>Is knocked onto its back and fades away.</summary>
    public static Clip Topple() => Limp(1).Turn(Rig, 0, -70, -88, -82, -85, -85).MoveY(Rig, 0, 0.7f, 0.35f, 0.45f, 0.35f, 0.35f)
        .On(0.25f, events => events.PlayFadeColorOnDeath());

    /// <summary>Stretches, is squashed flat and goes in a puff.</summary>
    public static Clip Pop() => Limp(0.4f).Squash(Rig, 0.8f, 1.3f, 1.25f, 0.65f).On(0.35f, events => events.animDeathExplosion());

    public static Clip Vanish() => Limp(0.1f).On(0, events => events.animDeathExplosion());

    /// <summary>For a flyer that its behaviour brings down.</summary>
    public static Clip Fold() => Limp(0.9f).On(0.3f, events => events.PlayFadeColorOnDeath());

    /// <summary>A boss staggers for a while before its <paramref name="end"/>.</summary>
    public static Clip Collapse(Action<AnimationEventReceiver> end) => Limp(1.8f)
        .Turn(Rig, 0, -8, 6, -8, 6, -10, 8, -12, -30, -45).MoveX(Rig, 0, 0.1f, -0.1f, 0.1f, -0.1f, 0.15f, -0.1f, 0.2f, 0.3f, 0.4f)
        .On(1, events => events.PlayFadeColorOnDeath()).On(1.3f, end);

    // Holds every limb, so that the gait below does not go on.
    static Clip Limp(float seconds) => new Clip("Die", seconds)
        .Turn(Torso, -6, -6).Turn(Head, -18, -22).Turn(Jaw, 25, 25).Turn(ArmFront, -40, -60).Turn(ArmBack, 70, 90)
        .Turn(LegFront, -40, -30).Turn(LegBack, -20, -45).Turn(WingFront, 50, 60).Turn(WingBack, -50, -60);
}
