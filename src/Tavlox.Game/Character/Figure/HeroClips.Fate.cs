/*
 * Builds the clips for being hurt, dying, coming back and winning. HeroAnimation starts Dead and
 * Respawn by trigger, but holds Hit and Win for as long as their flags are set, so the length of
 * those two clips does not decide when they end.
 */
using static Tavlox.Character.HeroFigure;

namespace Tavlox.Character;

static partial class HeroClips
{
    static Clip Hit() => new Clip("Hit", 0.3f)
        .Squash(Rig, 0.82f, 1.08f, 1).Turn(Hips, 24, 16, 6).Turn(Head, 16, 8, 0).MoveY(Hat, 0.1f, 0.35f, 0.1f)
        .Turn(Hat, 10, 24, 8)
        .Turn(ArmFront, -90, -60).Turn(ArmBack, 50, 25).Turn(LegFront, 30, 10).Turn(LegBack, 45, 15)
        .Hold(Stick, -45).Turn(Tail, -30, -10).Eyes(Shut, Shut).Ears(30, 20);

    // Tossed up in a spin while the hat flies off, then gone before the level starts again.
    static Clip Dead() => new Clip("Dead", 0.65f)
        .Track(Rig, Channel.Y, Curve.Smooth((0, 0), (0.08f, 0), (0.38f, 1.5f), (0.65f, 1.1f)))
        .Track(Hips, Channel.Angle, Curve.Smooth((0.06f, 20), (0.65f, 400)))
        .Scale(Hips, 1.15f, 1.05f, 1, 0.85f, 0.001f)
        .MoveY(Hat, 0, 0.7f, 1).Spin(Hat, 160).Eyes(Shut, Shut).Ears(34, 34)
        .Hold(ArmFront, -85).Hold(ArmBack, 35).Hold(LegFront, -35).Hold(LegBack, 40);

    /// <summary>
    /// Scales, hat and eyes all finish at their resting values, so Idle can follow without a jump
    /// in the pose.
    /// </summary>
    static Clip Respawn() => new Clip("Respawn", 0.36f)
        .ScaleX(Rig, 0.1f, 0.8f, 1.15f, 1).ScaleY(Rig, 0.3f, 1.3f, 0.9f, 1).MoveY(Hat, 0.6f, 0.4f, -0.05f, 0)
        .Eyes(Shut, Shut, 1, 1);

    /// <summary>
    /// The keys close on their first values, and the tail makes two whole swings, so the cheer
    /// repeats without a seam.
    /// </summary>
    static Clip Win() => new Clip("Win", 0.62f, loop: true)
        .MoveY(Rig, 0, 0.4f, 0.55f, 0.4f, 0).Squash(Rig, 0.86f, 1.1f, 1.02f, 1, 0.86f)
        .Turn(ArmFront, -60, -115, -120, -110, -60).Turn(ArmBack, 15, 48, 54, 44, 15).Turn(Stick, -10, -40, -46, -38, -10)
        .Turn(LegFront, 0, -25, -45, -20, 0).Turn(LegBack, 0, 25, 45, 20, 0)
        .Turn(Head, -3, 8, 10, 6, -3).MoveY(Hat, -0.04f, 0, 0.14f, 0.18f, -0.04f).Sway(Tail, 0, 20, times: 2)
        .Ears(14, 4, -12, -16, 14);
}
