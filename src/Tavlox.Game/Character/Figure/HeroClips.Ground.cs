/*
 * Builds the clips for a hero on the ground: standing, fidgeting, running, pushing, being pushed,
 * carrying and landing. Looping clips use whole numbers of swings or equal first and last keys, so
 * that they repeat smoothly. The three fidgets share Fidget, which names them by number for
 * HeroAnimation and clears the request that started them.
 */
using static Tavlox.Character.HeroFigure;

namespace Tavlox.Character;

static partial class HeroClips
{
    /// <summary>
    /// Two swings in 3.2 seconds make each breath 1.6 long. The lags let loose parts follow the
    /// chest: 0.15 puts the head 0.24 seconds behind it.
    /// </summary>
    static Clip Idle() => new Clip("Idle", 3.2f, loop: true)
        .Wave(Torso, Channel.Y, -0.012f, 0.018f, times: 2)
        .Sway(Head, 0, 2, lag: 0.15f, times: 2).Sway(Hat, 0, 2.5f, lag: 0.3f, times: 2)
        .Sway(Tail, 0, 9, lag: 0.2f, times: 2)
        .Sway(ArmFront, 0, 4, lag: 0.1f, times: 2).Sway(ArmBack, 0, 4, lag: 0.2f, times: 2)
        .Sway(EarFront, 0, 4, lag: 0.3f, times: 2).Sway(EarBack, 0, -4, lag: 0.3f, times: 2)
        .Blink(at: 2.2f);

    /// <summary>
    /// The request is cleared while the clip still plays; otherwise Idle would start the same
    /// fidget again on return.
    /// </summary>
    static Clip Fidget(int variation, float seconds) => new Clip($"Fidget{variation}", seconds)
        .Event<EventPlayerAnim>(0.1f, figure => figure.resetIdleRand());

    static Clip LookAround() => Fidget(1, 1.8f)
        .Turn(Head, 0, 14, 14, -10, -10, 0).Turn(Torso, 0, 4, 4, -5, -5, 0).Turn(Hat, 0, 8, 3, -8, -3, 0)
        .MoveY(EyeFront, 0, 0.05f, 0.05f, -0.04f, -0.04f, 0).MoveY(EyeBack, 0, 0.05f, 0.05f, -0.04f, -0.04f, 0)
        .Ears(0, -14, 6, -14, 10, -10, 0).Sway(Tail, 0, 16, times: 3).Blink(at: 0.85f);

    /// <summary>
    /// Two full turns look the same as none, so the drop from -720 to 0 within a thousandth of a
    /// second is not seen, and the stick need not unwind.
    /// </summary>
    static Clip TwirlStick() => Fidget(2, 1.4f)
        .Track(Stick, Channel.Angle, Curve.Smooth((0.2f, 0), (1.1f, -720), (1.101f, 0)))
        .Turn(ArmBack, 0, 35, 30, 35, 0).Turn(Head, 0, 8, 10, 6, 0).Turn(ArmFront, 0, -25, -25, -25, 0)
        .Sway(Tail, 0, 12, times: 2);

    static Clip Yawn() => Fidget(3, 2)
        .Squash(Rig, 1, 1.08f, 1.1f, 0.95f, 1).Turn(Head, 0, 16, 20, -6, 0).Turn(Hat, 0, 6, 10, -10, 0)
        .Turn(ArmFront, 0, -95, -105, 5, 0).Turn(ArmBack, 0, 35, 42, -12, 0).Turn(Tail, 0, -18, -22, 14, 0)
        .Eyes(1, Shut, Shut, Shut, 0.5f, 1).Ears(0, 22, 26, 0, 0)
        .Event<EventPlayerAnim>(0.3f, figure => figure.PlaySFXIdle());

    /// <summary>
    /// One loop is a full stride of two steps, so the legs swing once while hips, torso and head
    /// move twice. The front arm opposes its leg: a quarter in, the leg is at 58 and the arm at
    /// -60.
    /// </summary>
    static Clip Run() => new Clip("Run", 0.42f, loop: true)
        .Sway(LegFront, 0, 58).Sway(LegBack, -4, -58)
        .Wave(Hips, Channel.Y, 0.03f, 0.055f, lag: 0.25f, times: 2)
        .Sway(Torso, -10, 2.5f, times: 2).Sway(Head, 5, 3, lag: 0.4f, times: 2).Sway(Hat, 7, 5, lag: 0.6f, times: 2)
        .Sway(ArmFront, -8, -52).Sway(ArmBack, 2, 16)
        .Sway(Tail, 14, 11, lag: 0.55f, times: 2)
        .Sway(EarFront, 12, 9, lag: 0.6f, times: 2).Sway(EarBack, 10, 9, lag: 0.6f, times: 2);

    // Played faster or slower to keep pace with what is pushed.
    static Clip Push() => new Clip("Push", 1.3f, loop: true)
        .MoveX(Rig, -0.34f, -0.34f).Sway(Torso, -17, 2, times: 2).Hold(Head, 20).Hold(Hat, 8)
        .Sway(LegFront, -24, 26).Sway(LegBack, -24, -26).Wave(Hips, Channel.Y, -0.04f, 0.015f, times: 2)
        .Hold(ArmFront, 118).MoveX(ArmFront, 0.3f, 0.3f).Hold(ArmBack, 34).Hold(Stick, 14)
        .Eyes(0.45f, 0.45f).Ears(18, 18).Sway(Tail, -10, 7, times: 2);

    static Clip Pushed() => new Clip("Pushed", 0.4f, loop: true)
        .Hold(Torso, 10).Hold(LegFront, 20).Hold(LegBack, 26).Sway(ArmFront, -55, 25).Sway(ArmBack, 15, 15).Eyes(1.2f, 1.2f);

    /// <summary>
    /// The hat is pressed to 0.4 of its height because another player stands on it.
    /// </summary>
    static Clip Hold() => new Clip("Hold", 0.5f, loop: true)
        .Squash(Rig, 0.92f, 0.9f, 0.92f).ScaleY(Hat, 0.4f, 0.4f).Sway(ArmFront, -110, 3, times: 2).Hold(ArmBack, 45)
        .Sway(LegFront, -10, 3, times: 3).Sway(LegBack, 10, 3, times: 3).Eyes(0.4f, 0.4f).Ears(28, 28);

    /// <summary>
    /// Every track ends at rest, ready for Idle, though a run may take over sooner.
    /// </summary>
    static Clip Land() => new Clip("Land", 0.2f)
        .Squash(Rig, 0.85f, 0.92f, 1.04f, 1).MoveY(Hat, -0.08f, -0.04f, 0.03f, 0).Ears(26, 14, -6, 0)
        .Turn(ArmFront, -45, -15, 0).Turn(ArmBack, -18, -6, 0).Turn(Tail, 22, 10, 0).Eyes(0.5f, 1, 1);
}
